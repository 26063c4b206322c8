namespace Rimfall.Backend;

/// <summary>
/// Where the bodies of uploads under way wait until they are whole: a folder beside the database, the user's alone, so that a
/// body costs the server a small buffer however large it is. Each file goes when its upload ends; what a killed server left
/// goes at the next start, and what a stopped one left as it stops.
/// </summary>
internal sealed class UploadFolder : IDisposable
{
    private const UnixFileMode OwnerOnlyFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const UnixFileMode OwnerOnlyFolder = OwnerOnlyFile | UnixFileMode.UserExecute;

    private readonly string _path;
    private readonly Warnings _warnings;

    public UploadFolder(Database database, Warnings warnings)
    {
        _path = Path.Combine(database.Folder, BackendServer.UploadsFolderName);
        _warnings = warnings;
        Clear();
    }

    /// <summary>A new file for one body, removed when it is disposed.</summary>
    public UploadBody Create()
    {
        // Whatever stands in its place, a link above all, is removed rather than followed.
        if (File.Exists(_path) || new DirectoryInfo(_path).LinkTarget != null)
        {
            File.Delete(_path);
        }

        var options = new FileStreamOptions
        {
            Mode = FileMode.CreateNew,
            Access = FileAccess.ReadWrite,
            Options = FileOptions.DeleteOnClose | FileOptions.Asynchronous,
            BufferSize = 0,
        };
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(_path);
        }
        else
        {
            Directory.CreateDirectory(_path, OwnerOnlyFolder);
            if (File.GetUnixFileMode(_path) != OwnerOnlyFolder)
            {
                File.SetUnixFileMode(_path, OwnerOnlyFolder);
            }

            options.UnixCreateMode = OwnerOnlyFile;
        }

        return new UploadBody(new FileStream(Path.Combine(_path, $"{Guid.NewGuid():N}.part"), options));
    }

    public void Dispose() => Clear();

    private void Clear()
    {
        try
        {
            if (Directory.Exists(_path) && new DirectoryInfo(_path).LinkTarget == null)
            {
                Directory.Delete(_path, recursive: true);
            }
            else if (File.Exists(_path) || new DirectoryInfo(_path).LinkTarget != null)
            {
                File.Delete(_path);
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            _warnings.Once(nameof(UploadFolder), $"The uploads left in {_path} cannot be removed: {error.Message}");
        }
    }
}
