namespace Rimfall.Progress;

/// <summary>Why a save file could not be read.</summary>
public enum SaveFileProblem
{
    /// <summary>It holds bytes, but no record, or not the one that was saved.</summary>
    Damaged,

    /// <summary>A folder stands in its place.</summary>
    NotAFile,

    /// <summary>The game may not open it, or not replace it.</summary>
    NoPermission,
}
