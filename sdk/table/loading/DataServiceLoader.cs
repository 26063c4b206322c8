using Tarvex.Table.Data;

namespace Tarvex.Table;

/// <summary>The table system's front: copies the packaged tables into the data folder and hands out a loading front.</summary>
public static class DataServiceLoader
{
    /// <summary>The folder that holds the copies; empty until the first <see cref="Create"/>.</summary>
    public static string Path
    {
        get => HostLocal<State>.Value.Path;
        private set => HostLocal<State>.Value.Path = value;
    }

    /// <summary>
    /// Copies the packaged tables of the folder into the data folder, for the loading front to read back. The copy is of the
    /// game's own content and nothing else: where it cannot be made whole, the front serves the packaged tables instead.
    /// </summary>
    public static async Task<IDataServiceLoader> Create<TDataCenter>(string? folderName) where TDataCenter : class, new()
    {
        if (string.IsNullOrEmpty(folderName))
        {
            return new DataServiceLoadImpl<TDataCenter>(null);
        }

        var path = Path = DataFolder.Path + "/" + folderName;
        var files = Resources.LoadAll<TextAsset>(folderName).ToDictionary(asset => asset.Name + ".csv", asset => asset.Bytes);

        // One trip to a worker for all files: a wait for each would cost a frame a table.
        var refusal = await Background.Run(() => Copy(path, files));
        if (refusal == null)
        {
            return new DataServiceLoadImpl<TDataCenter>(null);
        }

        TableLog.Warning($"The tables cannot be copied to {path}, so the game's own are read: {refusal}");
        return new DataServiceLoadImpl<TDataCenter>([.. files.Select(file => (file.Key, file.Value))]);
    }

    /// <summary>For tables that a server hands over: copies nothing.</summary>
    public static IDataServiceLoader CreateFromOrdwell<TDataCenter>() where TDataCenter : class, new() =>
        new DataServiceLoadImpl<TDataCenter>(null);

    /// <summary>
    /// Answers why the copy could not be made whole, or null. What stands in the place of the folder or of a copy but is not
    /// one (a file, a link that leads nowhere or to a device, a pipe) is moved aside first, as no write could replace it.
    /// </summary>
    private static string? Copy(string path, Dictionary<string, byte[]> files)
    {
        try
        {
            StrayEntry.SetAsideUnlessFolder(path);
            var folder = Directory.CreateDirectory(path);
            foreach (var file in files.Keys.Select(name => System.IO.Path.Combine(folder.FullName, name)))
            {
                // One that stays, a locked pipe say, would hold its write for ever, and a link would take it elsewhere.
                if (!StrayEntry.SetAsideUnlessOwnFile(file) && StrayEntry.IsNotOwnFile(file))
                {
                    throw new IOException($"{file} is not a file, and cannot be moved aside.");
                }
            }

            NotUsedFileDelete(folder, files.Keys);
            foreach (var (name, bytes) in files)
            {
                File.WriteAllBytes(System.IO.Path.Combine(folder.FullName, name), bytes);
            }

            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return error.Message;
        }
    }

    private static void NotUsedFileDelete(DirectoryInfo folder, ICollection<string> packaged)
    {
        foreach (var file in folder.GetFiles().Where(file => packaged.Count > 0 && !packaged.Contains(file.Name)))
        {
            file.Delete();
        }
    }

    private sealed class State
    {
        public string Path { get; set; } = "";
    }

    /// <summary>Holds the packaged tables only where their copy could not be made, to serve them in its place.</summary>
    private sealed class DataServiceLoadImpl<TDataCenter>((string Name, byte[] Bytes)[]? uncopied) : IDataServiceLoader
        where TDataCenter : class, new()
    {
        public Task<LoadResult> LoadAsync(IDataLoader loader, bool isForceLoad) =>
            DataService<TDataCenter>.LoadAll(loader, isForceLoad);

        public Task<IDataLoader> GetLoaderPathAsync() =>
            uncopied == null ? DataLoaderFactory.CreateFromCsvAsync() : DataLoaderFactory.GetDictionaryFromBytes(uncopied);

        public IDataLoader GetLoaderPath() =>
            uncopied == null ? DataLoaderFactory.CreateFromCsv() : DataLoaderFactory.CreateFromBytes(uncopied);

        public Task<IDataLoader> GetLoaderAsync(Stream stream) => DataLoaderFactory.CreateFromZipStreamAsync(stream);

        public IDataLoader GetLoader(Stream stream) => DataLoaderFactory.CreateFromZipStream(stream);

        public Task<IDataLoader> GetLoaderFromOrdwellAsync((string Name, byte[] Bytes)[] files) =>
            DataLoaderFactory.GetDictionaryFromBytes(files);

        public IDataLoader GetLoaderEncrypt(Stream stream, string fileName, string projectId) =>
            DataLoaderFactory.CreateFromEncryptStream(stream, fileName, projectId);

        public Task<IDataLoader> GetLoaderPathEncryptAsync(string path, string projectId) =>
            DataLoaderFactory.CreateFromCsvEncryptAsync(path, projectId);

        public IDataLoader GetLoaderPathEncrypt(string path, string projectId) =>
            DataLoaderFactory.CreateFromCsvEncrypt(path, projectId);

        public Task<IDataLoader> GetLoaderEncryptAsync(Stream stream, string fileName, string projectId) =>
            DataLoaderFactory.CreateFromEncryptStreamAsync(stream, fileName, projectId);
    }
}
