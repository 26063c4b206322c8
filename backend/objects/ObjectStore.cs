using System.Buffers.Binary;
using System.Globalization;
using System.Numerics;
using System.Security.Cryptography;
using System.Text;

namespace Rimfall.Backend;

/// <summary>Named objects in buckets. A name is only ever a key, never a path.</summary>
internal sealed class ObjectStore(Database database, TimeProvider time)
{
    /// <summary>About what the times, hashes and keys of one object take beside its name and content.</summary>
    private const int RecordBytes = 128;

    public const string Schema = """
        CREATE TABLE IF NOT EXISTS objects (
            bucket TEXT NOT NULL, name TEXT NOT NULL, created TEXT NOT NULL, updated TEXT NOT NULL,
            md5 TEXT NOT NULL, crc32c TEXT NOT NULL, content BLOB NOT NULL,
            PRIMARY KEY (bucket, name))
        """;

    /// <summary>False, and nothing written, when the owner's objects would come to more than the quota with this one.</summary>
    public bool Put(string bucket, string name, byte[] content, string owner, long quota) => database.InTransaction(() =>
    {
        // The pattern also matches names that merely hold the owner's id deeper down, which are another account's.
        var others = database.Query(
            "SELECT name, length(content) FROM objects WHERE name GLOB $1 AND NOT (bucket = $2 AND name = $3)",
            row => (Name: row.GetString(0), Size: row.GetInt64(1)), $"{StoreAccess.Prefix}*/{owner}/*", bucket, name)
            .Where(stored => StoreAccess.OwnerOf(stored.Name) == owner)
            .Sum(stored => Charge(stored.Name, stored.Size));
        if (others + Charge(name, content.Length) > quota)
        {
            return false;
        }

        var now = time.GetUtcNow().UtcDateTime.ToString("yyyy-MM-ddTHH:mm:ss.fffZ", CultureInfo.InvariantCulture);
        database.Execute(
            """
            INSERT INTO objects VALUES ($1, $2, $3, $3, $4, $5, $6)
            ON CONFLICT DO UPDATE SET updated = $3, md5 = $4, crc32c = $5, content = $6
            """,
            bucket, name, now, Convert.ToBase64String(MD5.HashData(content)), Crc32C(content), content);
        return true;
    });

    public byte[]? Content(string bucket, string name) => database
        .Query("SELECT content FROM objects WHERE bucket = $1 AND name = $2", row => (byte[])row[0], bucket, name)
        .SingleOrDefault();

    /// <summary>Flat texts under the keys that the client reads.</summary>
    public Dictionary<string, string>? Metadata(string bucket, string name) => database
        .Query(
            """
            SELECT name, bucket, created AS timeCreated, updated, length(content) AS size, md5 AS md5Hash, crc32c
            FROM objects WHERE bucket = $1 AND name = $2
            """,
            row => Enumerable.Range(0, row.FieldCount).ToDictionary(row.GetName, row.GetString), bucket, name)
        .SingleOrDefault();

    /// <summary>What an object costs of its owner's quota: its name and its record as well, so that tiny objects are not free.</summary>
    private static long Charge(string name, long size) => size + Encoding.UTF8.GetByteCount(name) + RecordBytes;

    private static string Crc32C(byte[] content)
    {
        Span<byte> bytes = stackalloc byte[sizeof(uint)];
        BinaryPrimitives.WriteUInt32BigEndian(bytes, ~content.Aggregate(uint.MaxValue, BitOperations.Crc32C));
        return Convert.ToBase64String(bytes);
    }
}
