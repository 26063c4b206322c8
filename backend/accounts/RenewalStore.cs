using System.Security.Cryptography;
using System.Text;

namespace Rimfall.Backend;

/// <summary>
/// Sessions and their refresh tokens. Each login starts a chain; each refresh token serves one renewal, which gives the next
/// token of its chain. A token used twice ends its chain, as a stolen one would be, and with it every token that came from the
/// chain: access, id, custom and cloud. Cloud tokens rotate the same way. Only hashes of refresh tokens are kept, and of each
/// chain only its latest token and the one spent for it: the access token that comes with a renewal names its chain, so an
/// older token of a live chain, shown again, is known for a spent one without its row.
/// </summary>
internal sealed class RenewalStore(Database database, TimeProvider time, BackendSettings settings, TokenSigner signer)
{
    /// <summary>
    /// Tokens of the table before chains have no issue time: they count as issued when this server first meets them. A chain's
    /// number is never given again, since the tokens of an ended chain name it.
    /// </summary>
    public const string Schema = """
        CREATE TABLE IF NOT EXISTS refresh_tokens (
            id INTEGER PRIMARY KEY, hash BLOB NOT NULL, account TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE);
        CREATE TABLE IF NOT EXISTS renewals (
            id INTEGER PRIMARY KEY, hash BLOB NOT NULL UNIQUE, account TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE,
            chain INTEGER NOT NULL, issued INTEGER NOT NULL, used INTEGER, spender BLOB);
        CREATE INDEX IF NOT EXISTS renewals_chain ON renewals (chain);
        CREATE INDEX IF NOT EXISTS renewals_account ON renewals (account, chain);
        CREATE INDEX IF NOT EXISTS renewals_issued ON renewals (issued);
        CREATE TABLE IF NOT EXISTS chains (
            id INTEGER PRIMARY KEY AUTOINCREMENT, account TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE,
            cloud INTEGER NOT NULL DEFAULT 0, cloud_spender BLOB);
        CREATE INDEX IF NOT EXISTS chains_account ON chains (account)
        """;

    private const int TokenLength = 64;
    private const int ChainsPerAccount = 32;

    // Lapsed rows are cleared a few at a time, with each new one, so that clearing costs the same however many there are.
    private const int LapsedPerInsert = 4;

    private bool _isUpgraded;

    private long Now => time.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>One for each login. Answers its first token.</summary>
    public (string RefreshToken, Session Session) StartChain(string accountId) => database.InTransaction(() =>
    {
        Upgrade();
        database.Execute("INSERT INTO chains (account) VALUES ($1)", accountId);
        var chain = database.Query("SELECT last_insert_rowid()", row => row.GetInt64(0))[0];
        var token = RandomNumberGenerator.GetHexString(TokenLength);
        Insert(accountId, chain, token);
        database.Execute(
            """
            DELETE FROM renewals WHERE account = $1
            AND chain NOT IN (SELECT DISTINCT chain FROM renewals WHERE account = $1 ORDER BY chain DESC LIMIT $2)
            """,
            accountId, ChainsPerAccount);
        database.Execute(
            "DELETE FROM chains WHERE account = $1 AND NOT EXISTS (SELECT 1 FROM renewals WHERE chain = chains.id)", accountId);
        return (token, new Session(chain));
    });

    /// <summary>
    /// Spends the token and answers what <paramref name="answer"/> makes of the next one; null when the token does not renew.
    /// <paramref name="presented"/> is the session that the access token beside it names. The installation that spent a token
    /// (by its <paramref name="secret"/>) may show it again for as long as the token that answered it has not served: the answer
    /// may have been lost on its way, or before the installation could store it, and it gets the same next token again.
    /// Anyone else, or a repeat once that next token has served, ends the chain.
    /// </summary>
    public object? Renew(string accountId, string refreshToken, string? secret, Session? presented, Func<string, Session, object> answer) =>
        database.InTransaction(() =>
    {
        Upgrade();
        var now = Now;
        if (Find(accountId, Hash(refreshToken)) is not var (id, chain, issued, used, spender))
        {
            // A live chain's token that it no longer keeps is one that was spent before the latest renewal.
            if (presented != null && IsLive(accountId, presented))
            {
                End(presented.Chain);
            }

            return null;
        }

        var next = Successor(refreshToken);
        if (used != null)
        {
            if (IsBy(spender, secret) && UnusedAfter(chain, id) is { } successor)
            {
                // A successor issued before successors were derived is given its derived form, which is what the answer holds.
                database.Execute("UPDATE renewals SET hash = $1 WHERE id = $2", Hash(next), successor);
                return answer(next, new Session(chain));
            }

            End(chain);
            return null;
        }

        if (now - issued > settings.RefreshTokenLifetime.TotalSeconds)
        {
            database.Execute("DELETE FROM renewals WHERE id = $1", id);
            return null;
        }

        database.Execute("UPDATE renewals SET used = $1, spender = $2 WHERE id = $3", now, secret == null ? null : Hash(secret), id);
        database.Execute("DELETE FROM renewals WHERE chain = $1 AND id < $2", chain, id);
        Insert(accountId, chain, next);
        return answer(next, new Session(chain));
    });

    /// <summary>Whether the session is alive: its chain not ended, and for a cloud token, that chain's latest cloud token.</summary>
    public bool IsLive(string accountId, Session? session, bool isCloud = false) =>
        session != null && CloudOf(accountId, session.Chain) is { } cloud && (!isCloud || session.Cloud == cloud);

    /// <summary>A sign-in to the cloud: the session's cloud tokens so far are spent. Null when the session has ended.</summary>
    public Session? StartCloud(string accountId, Session? session) => database.InTransaction(() =>
    {
        Upgrade();
        return session != null && CloudOf(accountId, session.Chain) is { } cloud ? NextCloud(session.Chain, cloud, spender: null) : null;
    });

    /// <summary>
    /// A cloud token serves one renewal. The installation that spent it (by its <paramref name="secret"/>) may show it again
    /// while the token that answered it has not renewed: the answer may have been lost, and it gets a token of that same
    /// number. Any other spent one shown again ends its chain, as a spent refresh token does.
    /// </summary>
    public Session? RenewCloud(string accountId, Session? session, string? secret) => database.InTransaction(() =>
    {
        Upgrade();
        if (session == null || CloudSpentOf(accountId, session.Chain) is not var (cloud, spender))
        {
            return null;
        }

        if (session.Cloud == cloud)
        {
            return NextCloud(session.Chain, cloud, secret == null ? null : Hash(secret));
        }

        if (session.Cloud == cloud - 1 && IsBy(spender, secret))
        {
            return new Session(session.Chain, cloud);
        }

        End(session.Chain);
        return null;
    });

    public void EndAll(string accountId) => database.InTransaction(() =>
    {
        database.Execute("DELETE FROM renewals WHERE account = $1", accountId);
        return database.Execute("DELETE FROM chains WHERE account = $1", accountId);
    });

    private static byte[] Hash(string text) => SHA256.HashData(Encoding.UTF8.GetBytes(text));

    /// <summary>The session's next cloud token; <paramref name="spender"/> is the hashed secret of the installation that renewed.</summary>
    private Session NextCloud(long chain, long cloud, byte[]? spender)
    {
        database.Execute("UPDATE chains SET cloud = $1, cloud_spender = $2 WHERE id = $3", cloud + 1, spender, chain);
        return new Session(chain, cloud + 1);
    }

    /// <summary>The number of the chain's latest cloud token; null once the chain has ended or outlived its last refresh token.</summary>
    private long? CloudOf(string accountId, long chain) => database.Query<long?>(
        "SELECT cloud FROM chains WHERE id = $1 AND account = $2 AND EXISTS (SELECT 1 FROM renewals WHERE chain = $1)",
        row => row.GetInt64(0), chain, accountId).FirstOrDefault();

    /// <summary>As <see cref="CloudOf"/>, with the hashed secret that spent the cloud token before it, where a renewal did.</summary>
    private (long Cloud, byte[]? Spender)? CloudSpentOf(string accountId, long chain) => database.Query(
        "SELECT cloud, cloud_spender FROM chains WHERE id = $1 AND account = $2 AND EXISTS (SELECT 1 FROM renewals WHERE chain = $1)",
        row => ((long, byte[]?)?)(row.GetInt64(0), row.IsDBNull(1) ? null : row.GetFieldValue<byte[]>(1)), chain, accountId)
        .FirstOrDefault();

    private void End(long chain)
    {
        database.Execute("DELETE FROM renewals WHERE chain = $1", chain);
        database.Execute("DELETE FROM chains WHERE id = $1", chain);
    }

    /// <summary>A repeat counts as the first renewal's own only with the same installation secret; without one, never.</summary>
    private static bool IsBy(byte[]? spender, string? secret) =>
        spender != null && secret != null && CryptographicOperations.FixedTimeEquals(spender, Hash(secret));

    private (long Id, long Chain, long Issued, long? Used, byte[]? Spender)? Find(string accountId, byte[] hash) => database.Query(
        "SELECT id, chain, issued, used, spender FROM renewals WHERE account = $1 AND hash = $2",
        row => ((long, long, long, long?, byte[]?)?)(row.GetInt64(0), row.GetInt64(1), row.GetInt64(2),
            row.IsDBNull(3) ? null : row.GetInt64(3), row.IsDBNull(4) ? null : row.GetFieldValue<byte[]>(4)),
        accountId, hash).FirstOrDefault();

    /// <summary>The token that answered the spent one <paramref name="id"/>, while it has not served.</summary>
    private long? UnusedAfter(long chain, long id) => database.Query<long?>(
        "SELECT id FROM renewals WHERE chain = $1 AND id > $2 AND used IS NULL ORDER BY id LIMIT 1", row => row.GetInt64(0), chain, id)
        .FirstOrDefault();

    /// <summary>
    /// The next token follows from the one it renews, under the installation's key, so that a renewal asked again gets the
    /// same one without the server keeping it.
    /// </summary>
    private string Successor(string refreshToken) => Convert.ToHexString(signer.Mac($"renewal {refreshToken}"));

    private void Insert(string accountId, long chain, string token)
    {
        database.Execute("INSERT INTO renewals (hash, account, chain, issued) VALUES ($1, $2, $3, $4)", Hash(token), accountId, chain, Now);

        // Past its lifetime a token neither renews nor tells of a theft.
        database.Execute(
            "DELETE FROM renewals WHERE id IN (SELECT id FROM renewals WHERE issued < $1 ORDER BY issued LIMIT $2)",
            Now - (long)settings.RefreshTokenLifetime.TotalSeconds, LapsedPerInsert);
    }

    /// <summary>
    /// Each earlier token starts a chain of its own, with negative names so that they never meet the new ones; chains from
    /// before their own table get their record there, which also keeps their numbers from being given again.
    /// </summary>
    private void Upgrade()
    {
        if (!_isUpgraded)
        {
            if (!database.Query("SELECT name FROM pragma_table_info('renewals')", row => row.GetString(0)).Contains("spender"))
            {
                database.Execute("ALTER TABLE renewals ADD COLUMN spender BLOB");
            }

            if (!database.Query("SELECT name FROM pragma_table_info('chains')", row => row.GetString(0)).Contains("cloud_spender"))
            {
                database.Execute("ALTER TABLE chains ADD COLUMN cloud_spender BLOB");
            }

            database.Execute(
                "INSERT OR IGNORE INTO renewals (hash, account, chain, issued) SELECT hash, account, -id, $1 FROM refresh_tokens", Now);
            database.Execute("DELETE FROM refresh_tokens");
            database.Execute("INSERT OR IGNORE INTO chains (id, account) SELECT DISTINCT chain, account FROM renewals");
            _isUpgraded = true;
        }
    }
}
