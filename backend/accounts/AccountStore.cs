using System.Security.Cryptography;

namespace Rimfall.Backend;

/// <summary>Accounts, the identities that lead to them, the devices they were used on, and their chains of renewals.</summary>
internal sealed class AccountStore(
    Database database, TimeProvider time, RenewalStore renewals, GuestBindings guests, ObjectStore objects, AccountPace pace,
    BackendSettings settings)
{
    public const string Schema = """
        CREATE TABLE IF NOT EXISTS accounts (id TEXT PRIMARY KEY, game INTEGER NOT NULL, created TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS identities (
            game INTEGER NOT NULL, platform TEXT NOT NULL, user TEXT NOT NULL,
            account TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE, linked TEXT NOT NULL,
            PRIMARY KEY (game, platform, user));
        CREATE TABLE IF NOT EXISTS devices (
            id INTEGER PRIMARY KEY, uuid TEXT NOT NULL, account TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE,
            created TEXT NOT NULL, UNIQUE (uuid, account));
        CREATE INDEX IF NOT EXISTS devices_of_account ON devices (account);
        CREATE TABLE IF NOT EXISTS device_use (
            device INTEGER PRIMARY KEY REFERENCES devices ON DELETE CASCADE, used TEXT NOT NULL)
        """;

    private const int AccountIdLength = 20;

    private string Now => time.GetUtcNow().UtcDateTime.ToString("O");

    /// <summary>
    /// A guest's secret decides which guest identity it is (see <see cref="GuestBindings"/>); other identities come verified.
    /// A new account, or a device new to the account, counts against the pace of <paramref name="address"/>.
    /// </summary>
    public (string AccountId, string RefreshToken, Session Session, bool IsNew) LogIn(
        Identity identity, string uuid, string? guestSecret, string address) => database.InTransaction(() =>
    {
        if (identity.Platform == Identity.Guest)
        {
            identity = guests.Admit(identity, guestSecret, held => HolderOf(held) != null);
        }

        var known = HolderOf(identity)?.AccountId;

        // A guest starts with empty progress, which must not become the backup of an account that has been linked since.
        if (known != null && identity.Platform == Identity.Guest && PlatformsOf(known).Count > 1)
        {
            known = null;
        }

        var accountId = known ?? Create(identity, address);
        if (database.Query("SELECT 1 FROM devices WHERE uuid = $1 AND account = $2", row => 1, uuid, accountId) is [] && known != null)
        {
            pace.Take(address);
        }

        // A player who has an account comes in on a new device even when the store is full, since that is how a backup is
        // restored; the account keeps only its latest devices, so that its rows stay bounded.
        database.Execute("INSERT OR IGNORE INTO devices (uuid, account, created) VALUES ($1, $2, $3)", uuid, accountId, Now);
        database.Execute(
            "INSERT OR REPLACE INTO device_use SELECT id, $3 FROM devices WHERE uuid = $1 AND account = $2", uuid, accountId, Now);
        ForgetDevicesPast(accountId);
        var (refreshToken, session) = renewals.StartChain(accountId);
        return (accountId, refreshToken, session, known == null);
    });

    /// <summary>A renewal from an installation binds the device to its secret, if the device's guest is this account.</summary>
    public void BindRenewed(string accountId, string uuid, string secret) => database.InTransaction(() =>
    {
        if (GameOf(accountId) is { } game && new Identity(game, Identity.Guest, uuid) is var guest && HolderOf(guest)?.AccountId == accountId)
        {
            guests.BindRenewed(guest, secret);
        }

        return 0;
    });

    public int? GameOf(string accountId) =>
        database.Query<int?>("SELECT game FROM accounts WHERE id = $1", row => row.GetInt32(0), accountId).FirstOrDefault();

    /// <summary>In the order they were linked.</summary>
    public List<string> PlatformsOf(string accountId) =>
        database.Query("SELECT platform FROM identities WHERE account = $1 ORDER BY rowid", row => row.GetString(0), accountId);

    public List<(string Id, string AccountId, string Created)> AccountsOf(string uuid, int gameId) => database.Query(
        "SELECT d.id, d.account, d.created FROM devices d JOIN accounts a ON a.id = d.account WHERE d.uuid = $1 AND a.game = $2 ORDER BY d.id",
        row => (row.GetString(0), row.GetString(1), row.GetString(2)), uuid, gameId);

    /// <summary>An identity new to the server counts against the pace of <paramref name="address"/>.</summary>
    public void Link(string accountId, Identity identity, bool mayTakeOver, string address) => database.InTransaction(() =>
    {
        var held = HolderOf(identity);
        if (!mayTakeOver && held is var (holder, linkedDate) && holder != accountId)
        {
            const ResultCode Code = ResultCode.DuplicatePlatform;
            throw new RefusalException(Code, new { code = Code, accountId = holder, linkedDate });
        }

        if (held == null)
        {
            database.RefuseGrowthWhenFull("links of new identities");
            pace.Take(address);
        }

        return Assign(identity, accountId);
    });

    public void Unlink(string accountId, string platform) => database.InTransaction(() =>
    {
        var platforms = PlatformsOf(accountId);
        if (!platforms.Contains(platform))
        {
            throw new RefusalException(ResultCode.NotFoundPlatform);
        }

        if (platforms.TrueForAll(linked => linked == platform))
        {
            throw new RefusalException(ResultCode.LastPlatform);
        }

        return database.Execute("DELETE FROM identities WHERE account = $1 AND platform = $2", accountId, platform);
    });

    /// <summary>Its chains of renewals, and so every token of it, end with it, and its objects go with it.</summary>
    public void Delete(string accountId) => database.InTransaction(() =>
    {
        renewals.EndAll(accountId);
        objects.DeleteOwnedBy(accountId);
        return database.Execute("DELETE FROM accounts WHERE id = $1", accountId);
    });

    /// <summary>The account that holds the identity, if another does.</summary>
    public string? OtherHolderOf(Identity identity, string accountId) =>
        HolderOf(identity)?.AccountId is { } holder && holder != accountId ? holder : null;

    private Holder? HolderOf(Identity identity) => database.Query(
        "SELECT account, linked FROM identities WHERE game = $1 AND platform = $2 AND user = $3",
        row => new Holder(row.GetString(0), row.GetString(1)), identity.GameId, identity.Platform, identity.UserId).FirstOrDefault();

    private string Create(Identity identity, string address)
    {
        database.RefuseGrowthWhenFull("new accounts");
        pace.Take(address);
        var accountId = RandomNumberGenerator.GetHexString(AccountIdLength, lowercase: true);
        database.Execute("INSERT INTO accounts VALUES ($1, $2, $3)", accountId, identity.GameId, Now);
        Assign(identity, accountId);
        return accountId;
    }

    private void ForgetDevicesPast(string accountId)
    {
        var forgotten = database.Query(
            """
            SELECT d.id FROM devices d LEFT JOIN device_use u ON u.device = d.id WHERE d.account = $1
            ORDER BY coalesce(u.used, d.created) DESC, d.id DESC LIMIT -1 OFFSET $2
            """,
            row => row.GetInt64(0), accountId, settings.DevicesPerAccount);
        foreach (var device in forgotten)
        {
            database.Execute("DELETE FROM device_use WHERE device = $1", device);
            database.Execute("DELETE FROM devices WHERE id = $1", device);
        }
    }

    private int Assign(Identity identity, string accountId) => database.Execute(
        "INSERT OR REPLACE INTO identities VALUES ($1, $2, $3, $4, $5)", identity.GameId, identity.Platform, identity.UserId, accountId, Now);

    private sealed record Holder(string AccountId, string LinkedDate);
}
