namespace Rimfall.Progress;

/// <summary>Why progress last failed to reach its files, and the file that could not be written.</summary>
public sealed record SaveFault(DiskFault Kind, string Path)
{
    /// <summary>A failure that came without an error to judge by is none that the player can mend.</summary>
    public static SaveFault Of(string path, Exception? error) => new(error == null ? DiskFault.Other : DiskFaults.Of(error), path);
}
