namespace Engine.Devices;

/// <summary>What stands at a path, as a notice to the player names it.</summary>
public enum EntryKind
{
    Nothing,
    File,
    Folder,

    /// <summary>A link whose end is missing.</summary>
    LinkToNowhere,

    /// <summary>A named pipe, or a link to one.</summary>
    Pipe,

    /// <summary>A device, or a link to one, such as a link to an endless source of zeros.</summary>
    Device,

    /// <summary>Anything else that is no file: a socket, say.</summary>
    Other,
}
