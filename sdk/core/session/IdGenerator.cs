using System.Security.Cryptography;

namespace Tarvex.Authentications.AuthSessionManagement;

/// <summary>Ids of 16 hexadecimal digits that sort by the time they were made.</summary>
public static class IdGenerator
{
    private const int RandomBits = 23;

    private static readonly DateTime _epoch = new(2024, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public static string GenerateSortableId()
    {
        var milliseconds = (long)(Clock.UtcNow - _epoch).TotalMilliseconds;

        // Not the game's dice: starting a session must not change how a run plays.
        return (milliseconds << RandomBits | (uint)RandomNumberGenerator.GetInt32(1 << RandomBits)).ToString("X16");
    }
}
