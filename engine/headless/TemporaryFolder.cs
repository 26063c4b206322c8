namespace Engine.Headless;

/// <summary>A folder that is deleted with all it holds when disposed.</summary>
public sealed class TemporaryFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("scenario-").FullName;

    /// <summary>Writes a text file, making its folders, and answers its full path.</summary>
    public string Write(string name, string text)
    {
        var file = System.IO.Path.Join(Path, name);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
        return file;
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
            // A straggling writer only leaves litter in the temporary folder.
        }
    }
}
