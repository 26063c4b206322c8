/*
 * Turns files or byte arrays into a loader that serves table texts from memory. Each entry point
 * builds a dictionary from table name to text and hands it to Serve, and the asynchronous ones do
 * this through Background.Run. Two inputs with the same table name raise while the dictionary is
 * built.
 */
namespace Tarvex.Table;

/// <summary>Builds table sources. This half reads plain files and bytes.</summary>
public static partial class DataLoaderFactory
{
    private const string CsvPattern = "*.csv";

    public static Task<IDataLoader> CreateFromCsvAsync()
    {
        // The folder is listed before the background work starts, so a missing folder raises at
        // the call and not through the task.
        var files = Directory.GetFiles(DataServiceLoader.Path, CsvPattern);
        return Background.Run(() => Serve(ReadFiles(files, File.ReadAllText)));
    }

    public static IDataLoader CreateFromCsv() =>
        Serve(ReadFiles(Directory.GetFiles(DataServiceLoader.Path, CsvPattern), File.ReadAllText));

    /// <summary>
    /// Names become keys unchanged, so they must come without an extension.
    /// </summary>
    public static IDataLoader CreateDataLoaderFromDecryptedFiles(IEnumerable<(string Name, byte[] Bytes)> files) =>
        Serve(files.ToDictionary(file => file.Name, file => System.Text.Encoding.UTF8.GetString(file.Bytes)));

    public static Task<IDataLoader> GetDictionaryFromBytes((string Name, byte[] Bytes)[] files) => Background.Run(() => CreateFromBytes(files));

    /// <summary>Each file's text under its name without the extension, as a folder of them would be read.</summary>
    public static IDataLoader CreateFromBytes((string Name, byte[] Bytes)[] files) =>
        Serve(files.ToDictionary(file => TableName(file.Name), file => ReadText(file.Bytes)));

    private static IDataLoader Serve(Dictionary<string, string> tables) => new InMemoryDataLoader(tables);

    private static string TableName(string path) => Path.GetFileNameWithoutExtension(path);

    /// <summary>
    /// Files are read in parallel, so the read function must bear simultaneous calls.
    /// </summary>
    private static Dictionary<string, string> ReadFiles(string[] files, Func<string, string> read) =>
        files.AsParallel().Select(file => KeyValuePair.Create(TableName(file), read(file))).ToDictionary();

    /// <summary>UTF-8, unless a byte-order mark says otherwise.</summary>
    private static string ReadText(byte[] bytes)
    {
        using var reader = new StreamReader(new MemoryStream(bytes));
        return reader.ReadToEnd();
    }
}
