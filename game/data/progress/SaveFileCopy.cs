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
}
