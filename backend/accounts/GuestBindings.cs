using System.Security.Cryptography;
using System.Text;

namespace Rimfall.Backend;

/// <summary>
/// A device id is no secret, so a guest is known by a secret of its installation as well, and a login without one is refused.
/// A device is bound to the first secret that logs in as its guest while no account holds that guest; a device whose guest is
/// older than the binding is bound only by a renewal of that guest's account, which carries the secret as well, since only its
/// installation holds the refresh token. From then on that secret logs in as the device's guest, even after the account's
/// deletion. Any other secret is another guest: it reaches the identity made of the device id and that secret's hash, bound to
/// that hash alone, so an installation that lost its secret goes on as a fresh guest and one that knows only the device id
/// reaches nothing of the device's. Only hashes are kept.
/// </summary>
internal sealed class GuestBindings(Database database, TimeProvider time)
{
    public const string Schema = """
        CREATE TABLE IF NOT EXISTS guest_bindings (
            game INTEGER NOT NULL, uuid TEXT NOT NULL, hash BLOB NOT NULL, bound TEXT NOT NULL, PRIMARY KEY (game, uuid))
        """;

    // Long enough that two secrets of one device never share an identity by chance.
    private const int DerivedHashBytes = 8;
    private const char DerivedSeparator = '~';

    /// <summary>
    /// The identity that <paramref name="secret"/> logs in as: the device's own when the secret binds or is bound to it, else
    /// the one derived from its hash. <paramref name="isHeld"/> tells whether an account holds an identity already.
    /// </summary>
    public Identity Admit(Identity guest, string? secret, Func<Identity, bool> isHeld)
    {
        var hash = secret == null ? throw new RefusalException(ResultCode.InvalidPlatformCredentials) : Hash(secret);
        if (Claims(guest, hash, isHeld))
        {
            return guest;
        }

        var derived = guest with { UserId = $"{guest.UserId}{DerivedSeparator}{Convert.ToHexStringLower(hash[..DerivedHashBytes])}" };
        return Claims(derived, hash, isHeld) ? derived : throw new RefusalException(ResultCode.InvalidPlatformCredentials);
    }

    /// <summary>Binds a device whose guest is the renewed account's and bound to nothing yet: the renewal is the proof.</summary>
    public void BindRenewed(Identity guest, string secret)
    {
        if (HashOf(guest) == null)
        {
            Bind(guest, Hash(secret));
        }
    }

    /// <summary>
    /// Whether <paramref name="guest"/> is bound to <paramref name="hash"/>, binding it if it is bound to none and no account
    /// holds it: one from before the binding is bound by its own renewal alone.
    /// </summary>
    private bool Claims(Identity guest, byte[] hash, Func<Identity, bool> isHeld)
    {
        if (HashOf(guest) is { } known)
        {
            return CryptographicOperations.FixedTimeEquals(known, hash);
        }

        if (isHeld(guest))
        {
            return false;
        }

        Bind(guest, hash);
        return true;
    }

    private void Bind(Identity guest, byte[] hash) => database.Execute(
        "INSERT INTO guest_bindings VALUES ($1, $2, $3, $4)", guest.GameId, guest.UserId, hash, time.GetUtcNow().UtcDateTime.ToString("O"));

    private byte[]? HashOf(Identity guest) => database.Query(
        "SELECT hash FROM guest_bindings WHERE game = $1 AND uuid = $2", row => row.GetFieldValue<byte[]>(0), guest.GameId, guest.UserId)
        .FirstOrDefault();

    private static byte[] Hash(string secret) => SHA256.HashData(Encoding.UTF8.GetBytes(secret));
}
