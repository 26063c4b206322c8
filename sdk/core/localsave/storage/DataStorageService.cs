/*
 * Converts between a value and the bytes of a save file. Every save goes through SaveTo, which
 * builds header and payload in memory and hands them to a callback that decides the target: a
 * replaced file, an overwritten stream or an array. Every load goes through InternalLoad, which
 * reads the whole stream, splits off the header and passes files without a usable one to
 * LoadLegacy. Neither keeps state between calls.
 */
using Tarvex.Scripting.Json.Converters;

namespace Tarvex.Scripting.LocalSave;

/// <summary>Writes a value as a save file (header lines, then JSON, plain or encrypted) and reads it back.</summary>
public static class DataStorageService
{
    public static string ApplicationVersion => App.Version;

    public static StorageSaveResult Save<T>(string fileName, T? value, CryptoSettings cryptoSettings = default) =>
        SaveTo(content => AtomicFile.Write(fileName, content), value, cryptoSettings);

    /// <summary>The whole save file that would hold the value, header and all; empty for no value.</summary>
    public static byte[] ToFile<T>(T? value, CryptoSettings cryptoSettings = default)
    {
        byte[] file = [];
        // Copied, because the span points into SaveTo's buffer and cannot outlive the callback.
        SaveTo(content => file = content.ToArray(), value, cryptoSettings);
        return file;
    }

    public static StorageLoadResult<T> Load<T>(string fileName, CryptoSettings cryptoSettings = default)
    {
        if (!File.Exists(fileName))
        {
            return new(default, default, ErrorCode.EmptyValue);
        }

        // Sharing for writing lets this open succeed while a storage holds the same file open to
        // write.
        using var stream = new FileStream(fileName, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return InternalLoad<T>(stream, cryptoSettings);
    }

    public static StorageLoadResult<T> Load<T>(Stream stream, CryptoSettings cryptoSettings = default) =>
        InternalLoad<T>(stream, cryptoSettings);

    internal static StorageSaveResult InternalSave<T>(Stream stream, T? value, CryptoSettings settings, bool flush) =>
        SaveTo(content => Overwrite(stream, content, flush), value, settings);

    /// <summary>Builds the whole file in memory first, so that a value that cannot be written leaves the target alone.</summary>
    internal static StorageSaveResult SaveTo<T>(Action<ReadOnlySpan<byte>> write, T? value, CryptoSettings settings)
    {
        // The default of T counts as no value, so 0 or false is answered with EmptyValue and the
        // callback never runs.
        if (EqualityComparer<T>.Default.Equals(value, default))
        {
            return new(default, ErrorCode.EmptyValue);
        }

        // Serialized without crypto even for an encrypted file, since the checksum must cover the
        // plain text; encryption follows as a separate step.
        using var json = TarvexJsonConverter.Internal_Serialize(value, CryptoSettings.None, null);
        var metadata = Metadata.Create(ApplicationVersion, json, settings);
        using var file = new MemoryStream();
        Metadata.WriteMetadata(file, metadata);
        if (settings.UseCrypto)
        {
            using var encrypted = AesCryptoService.NonAllocEncryptBytes(json.AsSpan(), settings.KeyBuffer, settings.Version);
            file.Write(encrypted.AsSpan());
        }
        else
        {
            file.Write(json.AsSpan());
        }

        // The buffer may be longer than what was written, so it is cut to Length.
        write(file.GetBuffer().AsSpan(0, (int)file.Length));
        return new(metadata, ErrorCode.Success);
    }

    internal static void Overwrite(Stream stream, ReadOnlySpan<byte> content, bool flush)
    {
        // Truncated first, so shorter content leaves no tail of the old bytes behind.
        stream.SetLength(0);
        stream.Position = 0;
        stream.Write(content);
        if (flush)
        {
            stream.Flush();
            (stream as FileStream)?.Flush(flushToDisk: true);
        }
    }

    internal static unsafe StorageLoadResult<T> InternalLoad<T>(Stream stream, CryptoSettings settings)
    {
        // Needs a stream that can seek. Errors up to the end of the read reach the caller; only
        // those from parsing or decrypting become Failed_Load.
        stream.Position = 0;
        if (stream.Length == 0)
        {
            return new(default, default, ErrorCode.EmptyValue);
        }

        Logger.Log(LogLevel.Verbose, $"Read position : {stream.Position} ~ {stream.Length}");
        using var file = new NativeAlloc<byte>(stream.Length);
        stream.ReadExactly(file.AsSpan());

        Metadata metadata = default;
        var headerSize = Metadata.ReadMetadata(file.ToPointer(), file.Length, ref metadata);
        // For "#version 1.0", "#crypto_version -1" and "#crc 123" the lines take 13, 19 and 9
        // bytes, so the payload starts at 41. A file of just those 41 bytes has no payload and
        // counts as legacy.
        var hasHeader = headerSize >= 0 && !metadata.Empty && headerSize < file.Length;
        try
        {
            // The caller's settings, not the header's crypto version, decide whether the payload
            // is decrypted.
            return hasHeader
                ? new(TarvexJsonConverter.Internal_Deserialize<T>(file.AsSpan()[headerSize..], settings, null), metadata, ErrorCode.Success)
                : LoadLegacy<T>(file, settings.UseCrypto);
        }
        catch (Exception error)
        {
            Logger.Log(LogLevel.Error, error.Message);
            return new(default, hasHeader ? metadata : default, ErrorCode.Failed_Load);
        }
    }

    /// <summary>Files from before the header are plain, or encrypted under the default key as it stands.</summary>
    private static StorageLoadResult<T> LoadLegacy<T>(NativeAlloc<byte> file, bool encrypted)
    {
        Logger.Log(LogLevel.Verbose, "Convert legacy file ..");
        using var crypto = encrypted ? CryptoSettings.V1 : CryptoSettings.None;
        using var decrypted =
            crypto.UseCrypto ? AesCryptoService.NonAllocDecryptBytes(file.AsSpan(), crypto.KeyBuffer, crypto.Version) : default;
        // Only another name for one of the two buffers, which are freed elsewhere, so it must not
        // be disposed here.
        var json = encrypted ? decrypted : file;
        var value = TarvexJsonConverter.Internal_Deserialize<T>(json.AsSpan(), CryptoSettings.None, null);
        // The header is made up from the old text, so a later SaveIfDirty has a checksum to
        // compare with.
        return new(value, Metadata.Create(ApplicationVersion, json, crypto), ErrorCode.Success);
    }
}
