namespace Rimfall.Progress;

/// <summary>What became of the bytes of a save file that could not be read, which the player may want back.</summary>
public enum SaveFileCopy
{
    /// <summary>They were kept aside, beside the file's own name.</summary>
    Kept,

    /// <summary>There were none: the file was empty.</summary>
    Empty,

    /// <summary>No copy could be written, so they are lost once the file is replaced.</summary>
    NotKept,

    /// <summary>There were none: a pipe stood in the file's place, and was moved aside as it was.</summary>
    Pipe,

    /// <summary>There were none: a link that leads nowhere stood in the file's place, and was moved aside as it was.</summary>
    LinkToNowhere,

    /// <summary>There were none: a device, or a link to one, stood in the file's place, and was moved aside as it was.</summary>
    Device,

    /// <summary>There were none: something else that is no file stood in the file's place, and was moved aside as it was.</summary>
    Other,
}
