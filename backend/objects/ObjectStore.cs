using System.Globalization;
using System.Text;

namespace Rimfall.Backend;

/// <summary>Named objects in buckets. A name is only ever a key, never a path.</summary>
internal sealed class ObjectStore(Database database, TimeProvider time)
{
    /// <summary>About what the times, hashes and keys of one object take beside its name and content.</summary>
    private const int RecordBytes = 128;

    /// <summary>The usage row of the whole store: no account has an empty id.</summary>
    private const string Everyone = "";

    /// <summary>Each owner's sum, and everyone's, are kept beside the objects, so that an upload costs the same however full the store is.</summary>
    public const string Schema = """
        CREATE TABLE IF NOT EXISTS objects (
            bucket TEXT NOT NULL, name TEXT NOT NULL, created TEXT NOT NULL, updated TEXT NOT NULL,
            md5 TEXT NOT NULL, crc32c TEXT NOT NULL, content BLOB NOT NULL,
            PRIMARY KEY (bucket, name));
        CREATE TABLE IF NOT EXISTS object_usage (owner TEXT PRIMARY KEY, bytes INTEGER NOT NULL)
        """;

    private bool _isCounted;

    /// <summary>
    /// Nothing is written unless the answer is <see cref="PutResult.Stored"/>. <paramref name="isLive"/> tells, in the same
    /// transaction, whether the uploader's session still lives: a deletion that came first has taken the account's objects
    /// already, and none may come after it. The body is copied in from its file a chunk at a time.
    /// </summary>
    public PutResult Put(string bucket, string name, UploadBody body, string owner, BackendSettings settings, Func<bool> isLive) =>
        database.InTransaction(() =>
    {
        if (!isLive())
        {
            return PutResult.SessionEnded;
        }

        var (fits, growth) = Fits(bucket, name, owner, body.Length, settings);
        if (fits != PutResult.Stored)
        {
            return fits;
        }

        var now = time.GetUtcNow().UtcDateTime.ToString("yyyy-MM-ddTHH:mm:ss.fffZ", CultureInfo.InvariantCulture);
        database.Execute(
            """
            INSERT INTO objects VALUES ($1, $2, $3, $3, $4, $5, zeroblob($6))
            ON CONFLICT DO UPDATE SET updated = $3, md5 = $4, crc32c = $5, content = zeroblob($6)
            """,
            bucket, name, now, body.Md5, body.Crc32C, body.Length);
        var rowId = database.Query("SELECT rowid FROM objects WHERE bucket = $1 AND name = $2", row => row.GetInt64(0), bucket, name)[0];
        body.File.Position = 0;
        database.WriteBlob("objects", "content", rowId, body.File);
        AddUsage(owner, growth);
        AddUsage(Everyone, growth);
        return PutResult.Stored;
    });

    /// <summary>
    /// Whether an object of <paramref name="size"/> bytes may take the place of what the name holds, beside what uploads under
    /// way may add to the owner's objects (<paramref name="ownerHeld"/>) and to all (<paramref name="allHeld"/>). Answers what
    /// it would add, which is less than nothing where it is the smaller.
    /// </summary>
    public (PutResult Result, long Growth) Fits(
        string bucket, string name, string owner, long size, BackendSettings settings, long ownerHeld = 0, long allHeld = 0) =>
        database.InTransaction(() =>
    {
        CountOnce();
        var previous = database.Query(
            "SELECT length(content) FROM objects WHERE bucket = $1 AND name = $2", row => row.GetInt64(0), bucket, name) is [var stored]
            ? Charge(name, stored)
            : 0;
        var growth = Charge(name, size) - previous;
        var result = UsageOf(owner) + ownerHeld + growth > settings.StoreQuotaBytes ? PutResult.OverQuota
            : growth > 0 && UsageOf(Everyone) + allHeld + growth > settings.StoreTotalBytes ? PutResult.StoreFull
            : PutResult.Stored;
        return (result, growth);
    });

    /// <summary>Every object of the account, in any bucket, and nothing of another's whose name holds its id further down.</summary>
    public void DeleteOwnedBy(string owner) => database.InTransaction(() =>
    {
        CountOnce();
        var owned = database.Query(
            "SELECT bucket, name FROM objects WHERE name GLOB $1",
            row => (Bucket: row.GetString(0), Name: row.GetString(1)), $"{StoreAccess.Prefix}*/{owner}/*")
            .Where(stored => StoreAccess.OwnerOf(stored.Name) == owner);
        foreach (var (bucket, name) in owned)
        {
            database.Execute("DELETE FROM objects WHERE bucket = $1 AND name = $2", bucket, name);
        }

        AddUsage(Everyone, -UsageOf(owner));
        return database.Execute("DELETE FROM object_usage WHERE owner = $1", owner);
    });

    /// <summary>The object's content to read a chunk at a time, or null when there is none.</summary>
    public Database.BlobReading? Content(string bucket, string name) =>
        database.ReadBlob("objects", "content", "SELECT rowid FROM objects WHERE bucket = $1 AND name = $2", bucket, name);

    /// <summary>Flat texts under the keys that the client reads.</summary>
    public Dictionary<string, string>? Metadata(string bucket, string name) => database
        .Query(
            """
            SELECT name, bucket, created AS timeCreated, updated, length(content) AS size, md5 AS md5Hash, crc32c
            FROM objects WHERE bucket = $1 AND name = $2
            """,
            row => Enumerable.Range(0, row.FieldCount).ToDictionary(row.GetName, row.GetString), bucket, name)
        .SingleOrDefault();

    private long UsageOf(string owner) =>
        database.Query("SELECT bytes FROM object_usage WHERE owner = $1", row => row.GetInt64(0), owner).FirstOrDefault();

    private void AddUsage(string owner, long bytes) => database.Execute(
        "INSERT INTO object_usage VALUES ($1, $2) ON CONFLICT DO UPDATE SET bytes = bytes + $2", owner, bytes);

    /// <summary>A store from before the sums is counted once, at its first change.</summary>
    private void CountOnce()
    {
        if (_isCounted || database.Query("SELECT 1 FROM object_usage WHERE owner = $1", row => 1, Everyone) is [_])
        {
            _isCounted = true;
            return;
        }

        var stored = database.Query(
            "SELECT name, length(content) FROM objects", row => (Owner: StoreAccess.OwnerOf(row.GetString(0)), Charge: Charge(row.GetString(0), row.GetInt64(1))));
        foreach (var owner in stored.Where(one => one.Owner != null).GroupBy(one => one.Owner!))
        {
            AddUsage(owner.Key, owner.Sum(one => one.Charge));
        }

        AddUsage(Everyone, stored.Sum(one => one.Charge));
        _isCounted = true;
    }

    /// <summary>What an object costs of its owner's quota: its name and its record as well, so that tiny objects are not free.</summary>
    private static long Charge(string name, long size) => size + Encoding.UTF8.GetByteCount(name) + RecordBytes;
}
