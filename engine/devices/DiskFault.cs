namespace Engine.Devices;

/// <summary>Why a file could not be written, as far as the player can do something about it.</summary>
public enum DiskFault
{
    /// <summary>Neither of the others: the disk failed, or something the player cannot mend.</summary>
    Other,

    /// <summary>The disk, or the user's share of it, has no room left. Freeing space mends it.</summary>
    Full,

    /// <summary>
    /// The game may not write that file or its folder: no permission, a file made immutable, a disk mounted read-only.
    /// Only changing what the game is allowed mends it; freeing space would not.
    /// </summary>
    Refused,
}
