using System.IO.Compression;
using Tarvex.Scripting.LocalSave;

namespace Rimfall.Progress;

/// <summary>The cloud backup's format: a zip archive with each save file, byte for byte, under its storage's name.</summary>
internal static class BackupPack
{
    private const uint ZipCrcPolynomial = 0xEDB88320;

    /// <summary>Copies without waiting, because another save would swap a storage's stream under a pending copy.</summary>
    public static MemoryStream Write(IEnumerable<IDataStorage> storages) => Write(storages.Select(static storage =>
    {
        var file = new MemoryStream();
        storage.Stream!.Position = 0;
        storage.Stream.CopyTo(file);
        return (storage.Name, file.ToArray());
    }));

    public static MemoryStream Write(IEnumerable<(string Name, byte[] File)> files)
    {
        var pack = new MemoryStream();
        using var archive = new ZipArchive(pack, ZipArchiveMode.Create, leaveOpen: true);
        foreach (var (name, file) in files)
        {
            using var entry = archive.CreateEntry(name).Open();
            entry.Write(file);
        }

        return pack;
    }

    /// <summary>
    /// The same archive with only the named entries, byte for byte. One that is damaged comes back whole, for
    /// <see cref="Read"/> to refuse.
    /// </summary>
    public static byte[] Only(byte[] pack, IReadOnlyCollection<string> names)
    {
        try
        {
            using var source = new ZipArchive(new MemoryStream(pack));
            using var kept = new MemoryStream();
            using (var archive = new ZipArchive(kept, ZipArchiveMode.Create, leaveOpen: true))
            {
                foreach (var entry in source.Entries.Where(entry => names.Contains(entry.Name)))
                {
                    using var to = archive.CreateEntry(entry.Name).Open();
                    to.Write(Extract(entry));
                }
            }

            return kept.ToArray();
        }
        catch (Exception error) when (error is InvalidDataException or IOException or NotSupportedException)
        {
            return pack;
        }
    }

    /// <summary>The record for each slot that has an entry, or null when the archive or any of those entries is damaged.</summary>
    public static Dictionary<StorageSlot, object>? Read(byte[] pack, StorageSlot[] slots)
    {
        try
        {
            using var archive = new ZipArchive(new MemoryStream(pack));
            var records = new Dictionary<StorageSlot, object>();
            foreach (var entry in archive.Entries)
            {
                if (Array.Find(slots, slot => slot.Name == entry.Name) is { } slot)
                {
                    records[slot] = slot.Parse(Extract(entry)) ?? throw new InvalidDataException($"{entry.Name} holds no record.");
                }
            }

            return records;
        }
        catch (Exception error) when (error is InvalidDataException or IOException or NotSupportedException)
        {
            HostLog.Warning("The backup cannot be read: " + error.Message);
            return null;
        }
    }

    // The zip reader does not test checksums, and a flipped bit can inflate to valid JSON with other numbers in it.
    private static byte[] Extract(ZipArchiveEntry entry)
    {
        using var source = entry.Open();
        using var content = new MemoryStream();
        source.CopyTo(content);
        var bytes = content.ToArray();
        return Crc32(bytes) == entry.Crc32 ? bytes : throw new InvalidDataException($"{entry.Name} fails its checksum.");
    }

    private static uint Crc32(byte[] bytes)
    {
        var crc = uint.MaxValue;
        foreach (var next in bytes)
        {
            crc ^= next;
            for (var bit = 0; bit < 8; bit++)
            {
                crc = (crc >> 1) ^ ((crc & 1) * ZipCrcPolynomial);
            }
        }

        return ~crc;
    }
}
