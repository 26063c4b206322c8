/*
 * Builds loaders from encrypted zip archives and CSV folders, decrypting the tables in memory.
 * Most entry points expect Base64 text and go through Base64Decrypter, while
 * DecryptZipStreamToDataLoaderWithKeyAsync expects raw cipher bytes. EncryptVersion affects both
 * the key and the cipher call, so it must be set before a loader is created.
 */
using System.Text;
using Tarvex.Scripting;

namespace Tarvex.Table;

// Encrypted archives and folders. The key is derived from the project's id, a version text and the table settings.
public static partial class DataLoaderFactory
{
    private const int LegacyKeyLength = 32;

    public static byte EncryptVersion
    {
        get => HostLocal<CryptoState>.Value.Version;
        set => HostLocal<CryptoState>.Value.Version = value;
    }

    public static IDataLoader CreateFromEncryptZipFile(string fullName, string projectId) =>
        Serve(CreateDictionaryFromEncryptZipFile(fullName, projectId));

    public static IDataLoader CreateFromEncryptStream(Stream stream, string fileName, string projectId) =>
        Serve(CreateDictionaryFromStream(stream, fileName, projectId));

    public static async Task<IDataLoader> CreateFromEncryptStreamAsync(Stream stream, string fileName, string projectId) =>
        Serve(await CreateDictionaryFromStreamAsync(stream, fileName, projectId));

    public static Dictionary<string, string> CreateDictionaryFromEncryptZipFile(string fullName, string projectId) =>
        CreateDictionaryFromStream(File.OpenRead(fullName), Path.GetFileName(fullName), projectId);

    public static Dictionary<string, string> CreateDictionaryFromStream(Stream stream, string fileName, string projectId)
    {
        // The file name, extension included, serves as the version text of the key, so it must be
        // the name the archive was encrypted under.
        var decrypt = Base64Decrypter(projectId, fileName);
        // An entry without bytes becomes an empty text and never reaches the cipher.
        return ReadEntries(stream)
            .ToDictionary(entry => TableName(entry.Name), entry => entry.Bytes.Length == 0 ? "" : decrypt(ReadText(entry.Bytes)));
    }

    public static Task<Dictionary<string, string>> CreateDictionaryFromStreamAsync(Stream stream, string fileName, string projectId)
    {
        var decrypt = Base64Decrypter(projectId, fileName);
        return Background.Run(() => ConvertEntries(stream, bytes => decrypt(ReadText(bytes))));
    }

    /// <summary>For an archive whose entries are raw cipher bytes rather than Base64 text.</summary>
    public static Task<IDataLoader> DecryptZipStreamToDataLoaderWithKeyAsync(Stream stream, string version, string gcpProjectId)
    {
        var key = GetKey(gcpProjectId, version);
        // Copied before the work starts, so that a later change of EncryptVersion does not reach
        // entries still being converted.
        var cryptoVersion = EncryptVersion;
        return Background.Run(() => Serve(ConvertEntries(stream, bytes =>
        {
            // The plain bytes are released when the lambda returns, so the string has to be built
            // from them first.
            using var plain = AesCryptoService.NonAllocDecryptBytes(bytes, key, cryptoVersion);
            return Encoding.UTF8.GetString(plain.AsSpan());
        })));
    }

    public static IDataLoader CreateFromCsvEncrypt(string folderPath, string projectId)
    {
        var decrypt = FolderDecrypter(folderPath, projectId);
        return Serve(ReadFiles(Directory.GetFiles(folderPath, CsvPattern), decrypt));
    }

    public static Task<IDataLoader> CreateFromCsvEncryptAsync(string path, string projectId)
    {
        var decrypt = FolderDecrypter(path, projectId);
        return Background.Run(() => Serve(Directory.GetFiles(path, CsvPattern).ToDictionary(TableName, decrypt)));
    }

    internal static string GetKey(string projectId, string version)
    {
        var key = $"{projectId}.{version}.{TarvexTableSetting.Instance.BaseKey}";
        // Version 0 keeps only the first 32 characters: a key of 40 loses its last 8, and one of
        // 32 or fewer stays whole. Other versions use the full key.
        return EncryptVersion == 0 && key.Length > LegacyKeyLength ? key[..LegacyKeyLength] : key;
    }

    private static Func<string, string> Base64Decrypter(string projectId, string version)
    {
        var key = GetKey(projectId, version);
        var cryptoVersion = EncryptVersion;
        // A null from the cipher is raised here, so that it does not pass for a table's text.
        return text => AesCryptoService.DecryptBase64String(text, key, cryptoVersion)
            ?? throw new InvalidDataException("A table could not be decrypted.");
    }

    private static Func<string, string> FolderDecrypter(string folder, string projectId)
    {
        // The folder's own name is the version text. Without the trim, a path such as data/tables/
        // would give an empty name and so a different key.
        var decrypt = Base64Decrypter(projectId, Path.GetFileNameWithoutExtension(Path.TrimEndingDirectorySeparator(folder)));
        return file => decrypt(File.ReadAllText(file));
    }

    private sealed class CryptoState
    {
        public byte Version { get; set; }
    }
}
