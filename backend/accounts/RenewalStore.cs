using System.Security.Cryptography;
using System.Text;

namespace Rimfall.Backend;

/// <summary>
/// Refresh tokens. Each serves one renewal, which gives the next token of its chain; a token used twice ends its chain, as a
/// stolen one would be. Only hashes are kept.
/// </summary>
internal sealed class RenewalStore(Database database, TimeProvider time, BackendSettings settings)
{
    /// <summary>Tokens of the table before chains have no issue time: they count as issued when this server first meets them.</summary>
    public const string Schema = """
        CREATE TABLE IF NOT EXISTS refresh_tokens (
            id INTEGER PRIMARY KEY, hash BLOB NOT NULL, account TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE);
        CREATE TABLE IF NOT EXISTS renewals (
            id INTEGER PRIMARY KEY, hash BLOB NOT NULL UNIQUE, account TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE,
            chain INTEGER NOT NULL, issued INTEGER NOT NULL, used INTEGER);
        CREATE INDEX IF NOT EXISTS renewals_chain ON renewals (chain)
        """;

    private const int TokenLength = 64;
    private const int ChainsPerAccount = 32;

    private readonly Dictionary<string, Repeat> _recent = [];
    private bool _isUpgraded;

    private long Now => time.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>One for each login. Answers its first token.</summary>
    public string StartChain(string accountId) => database.InTransaction(() =>
    {
        Upgrade();
        var token = Insert(accountId, chain: null);
        database.Execute(
            """
            DELETE FROM renewals WHERE account = $1
            AND chain NOT IN (SELECT DISTINCT chain FROM renewals WHERE account = $1 ORDER BY chain DESC LIMIT $2)
            """,
            accountId, ChainsPerAccount);
        return token;
    });

    /// <summary>
    /// Spends the token and answers what <paramref name="answer"/> makes of the next one; null when the token does not renew.
    /// The same device asking again within the grace gets the same answer.
    /// </summary>
    public object? Renew(string accountId, string refreshToken, string uuid, Func<string, object> answer) => database.InTransaction(() =>
    {
        Upgrade();
        var hash = Hash(refreshToken);
        var (now, key) = (Now, Convert.ToHexString(hash));
        if (Find(accountId, hash) is not var (id, chain, issued, used))
        {
            return null;
        }

        if (used != null)
        {
            if (_recent.TryGetValue(key, out var repeat) && repeat.Uuid == uuid && now - repeat.At <= settings.RenewalGrace.TotalSeconds)
            {
                return repeat.Answer;
            }

            database.Execute("DELETE FROM renewals WHERE chain = $1", chain);
            return null;
        }

        if (now - issued > settings.RefreshTokenLifetime.TotalSeconds)
        {
            database.Execute("DELETE FROM renewals WHERE id = $1", id);
            return null;
        }

        database.Execute("UPDATE renewals SET used = $1 WHERE id = $2", now, id);
        var renewed = answer(Insert(accountId, chain));
        Remember(key, new Repeat(uuid, now, renewed));
        return renewed;
    });

    public void EndAll(string accountId) => database.Execute("DELETE FROM renewals WHERE account = $1", accountId);

    private static byte[] Hash(string refreshToken) => SHA256.HashData(Encoding.UTF8.GetBytes(refreshToken));

    private (long Id, long Chain, long Issued, long? Used)? Find(string accountId, byte[] hash) => database.Query(
        "SELECT id, chain, issued, used FROM renewals WHERE account = $1 AND hash = $2",
        row => ((long, long, long, long?)?)(row.GetInt64(0), row.GetInt64(1), row.GetInt64(2), row.IsDBNull(3) ? null : row.GetInt64(3)),
        accountId, hash).FirstOrDefault();

    /// <summary>A new chain is named after its first token.</summary>
    private string Insert(string accountId, long? chain)
    {
        var token = RandomNumberGenerator.GetHexString(TokenLength);
        database.Execute(
            "INSERT INTO renewals (hash, account, chain, issued) VALUES ($1, $2, coalesce($3, 0), $4)", Hash(token), accountId, chain, Now);
        if (chain == null)
        {
            database.Execute("UPDATE renewals SET chain = id WHERE id = last_insert_rowid()");
        }

        // Past its lifetime a token neither renews nor tells of a theft.
        database.Execute("DELETE FROM renewals WHERE issued < $1", Now - (long)settings.RefreshTokenLifetime.TotalSeconds);
        return token;
    }

    /// <summary>The answers of the grace, in memory only: they hold tokens.</summary>
    private void Remember(string key, Repeat repeat)
    {
        foreach (var stale in _recent.Where(entry => repeat.At - entry.Value.At > settings.RenewalGrace.TotalSeconds).ToList())
        {
            _recent.Remove(stale.Key);
        }

        _recent[key] = repeat;
    }

    /// <summary>Each earlier token starts a chain of its own, with negative names so that they never meet the new ones.</summary>
    private void Upgrade()
    {
        if (!_isUpgraded)
        {
            database.Execute(
                "INSERT OR IGNORE INTO renewals (hash, account, chain, issued) SELECT hash, account, -id, $1 FROM refresh_tokens", Now);
            database.Execute("DELETE FROM refresh_tokens");
            _isUpgraded = true;
        }
    }

    private sealed record Repeat(string Uuid, long At, object Answer);
}
