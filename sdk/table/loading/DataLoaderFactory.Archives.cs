using System.IO.Compression;

namespace Tarvex.Table;

// Zip archives of tables. Every source closes the stream it is given.
public static partial class DataLoaderFactory
{
    public static IDataLoader CreateFromZipFile(string path) => CreateFromZipStream(File.OpenRead(path));

    public static IDataLoader CreateFromZipStream(Stream stream) =>
        Serve(ReadEntries(stream).ToDictionary(entry => entry.Name.Replace(".csv", ""), entry => ReadText(entry.Bytes)));

    public static Task<IDataLoader> CreateFromZipStreamAsync(Stream stream) =>
        Background.Run(() => Serve(ConvertEntries(stream, ReadText)));

    private static List<(string Name, byte[] Bytes)> ReadEntries(Stream stream)
    {
        using (stream)
        {
            using var archive = new ZipArchive(stream);
            return [.. archive.Entries.Select(entry => (entry.Name, ReadAll(entry)))];
        }
    }

    /// <summary>The archive has one stream, so its entries are read in turn and only converted in parallel.</summary>
    private static Dictionary<string, string> ConvertEntries(Stream stream, Func<byte[], string> convert) =>
        ReadEntries(stream).AsParallel()
            .Where(entry => entry.Name.Length > 0)
            .Select(entry => KeyValuePair.Create(TableName(entry.Name), convert(entry.Bytes)))
            .ToDictionary();

    private static byte[] ReadAll(ZipArchiveEntry entry)
    {
        using var source = entry.Open();
        using var content = new MemoryStream();
        source.CopyTo(content);
        return content.ToArray();
    }
}
