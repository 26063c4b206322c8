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

    public static async Task<IDataServiceLoader> Create<TDataCenter>(string? folderName) where TDataCenter : class, new()
    {
        if (!string.IsNullOrEmpty(folderName))
        {
            Path = DataFolder.Path + "/" + folderName;
            var folder = Directory.CreateDirectory(Path);
            var files = Resources.LoadAll<TextAsset>(folderName).ToDictionary(asset => asset.Name + ".csv", asset => asset.Bytes);

            // One trip to a worker for all files: a wait for each would cost a frame a table.
            await Background.Run(() =>
            {
                NotUsedFileDelete(folder, files.Keys);
                foreach (var (name, bytes) in files)
                {
                    File.WriteAllBytes(System.IO.Path.Combine(folder.FullName, name), bytes);
                }
            });
        }

        return new DataServiceLoadImpl<TDataCenter>();
    }

    /// <summary>For tables that a server hands over: copies nothing.</summary>
    public static IDataServiceLoader CreateFromOrdwell<TDataCenter>() where TDataCenter : class, new() =>
        new DataServiceLoadImpl<TDataCenter>();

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

    private sealed class DataServiceLoadImpl<TDataCenter> : IDataServiceLoader where TDataCenter : class, new()
    {
        public Task<LoadResult> LoadAsync(IDataLoader loader, bool isForceLoad) =>
            DataService<TDataCenter>.LoadAll(loader, isForceLoad);

        public Task<IDataLoader> GetLoaderPathAsync() => DataLoaderFactory.CreateFromCsvAsync();

        public IDataLoader GetLoaderPath() => DataLoaderFactory.CreateFromCsv();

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
