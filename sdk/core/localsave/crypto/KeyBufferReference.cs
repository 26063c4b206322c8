using System.Text;

namespace Tarvex.Scripting.LocalSave;

/// <summary>Shares the bytes of a key among the settings that use it. Main thread only.</summary>
internal static class KeyBufferReference
{
    private static List<RefCount> Buffers => HostLocal<List<RefCount>>.Value;

    public static byte[] GetOrCreateBuffer(string key, byte version)
    {
        var entry = Find(key.GetHashCode(), version);
        if (entry == null)
        {
            entry = new RefCount(key.GetHashCode(), version, Encoding.UTF8.GetBytes(key));
            Buffers.Add(entry);
        }

        entry.Count++;
        return entry.Buffer;
    }

    public static void Remove(int hash, byte version)
    {
        if (Find(hash, version) is not { } entry)
        {
            Logger.Log(LogLevel.Warning, "Unknown reference hash");
        }
        else if (--entry.Count == 0)
        {
            Buffers.Remove(entry);
        }
    }

    public static RefCount? Find(int hash, byte version) => Buffers.Find(entry => entry.Hash == hash && entry.Version == version);

    /// <summary>One pooled key and the number of its holders.</summary>
    internal sealed record RefCount(int Hash, byte Version, byte[] Buffer)
    {
        public int Count { get; set; }
    }
}
