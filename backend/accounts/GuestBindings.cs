using System.Security.Cryptography;
using System.Text;

namespace Rimfall.Backend;

/// <summary>
/// A device id is no secret, so a guest is known by a secret of its installation as well. The first login that presents one
/// binds the device to it (accounts from before the binding bind at their next login); from then on only that secret logs in
/// as the device's guest, even after the account's deletion. Only a hash is kept.
/// </summary>
internal sealed class GuestBindings(Database database, TimeProvider time)
{
    public const string Schema = """
        CREATE TABLE IF NOT EXISTS guest_bindings (
            game INTEGER NOT NULL, uuid TEXT NOT NULL, hash BLOB NOT NULL, bound TEXT NOT NULL, PRIMARY KEY (game, uuid))
        """;

    /// <summary>Refuses another or no secret for a bound device; binds an unbound one to the secret it presents.</summary>
    public void Admit(Identity guest, string? secret)
    {
        var known = database.Query(
            "SELECT hash FROM guest_bindings WHERE game = $1 AND uuid = $2", row => row.GetFieldValue<byte[]>(0), guest.GameId, guest.UserId)
            .FirstOrDefault();
        if (known != null)
        {
            if (secret == null || !CryptographicOperations.FixedTimeEquals(known, Hash(secret)))
            {
                throw new RefusalException(ResultCode.InvalidPlatformCredentials);
            }

            return;
        }

        if (secret != null)
        {
            database.Execute(
                "INSERT INTO guest_bindings VALUES ($1, $2, $3, $4)", guest.GameId, guest.UserId, Hash(secret),
                time.GetUtcNow().UtcDateTime.ToString("O"));
        }
    }

    private static byte[] Hash(string secret) => SHA256.HashData(Encoding.UTF8.GetBytes(secret));
}
