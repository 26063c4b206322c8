/*
 * Holds a typed value in memory beside an open FileStream and moves it between the two through
 * DataStorageService. A storage opened by name saves by closing its stream, replacing the file
 * through AtomicFile and opening it again; one built on a caller's stream overwrites that stream
 * in place. Metadata keeps the header of the last save or load, and SaveIfDirty and the load test
 * compare against its checksum. A null stream means closed: Dispose sets it and takes the storage
 * off DataStorageManager's list.
 */
namespace Tarvex.Scripting.LocalSave;

/// <summary>One value bound to one open save file. Made by <see cref="DataStorageFactory"/>; main thread only.</summary>
public class DataStorage<TValue> : IDataStorage<TValue>, IDataStorage
{
    public const string DefaultExtension = ".tarvex";

    private readonly bool _writesInPlace;
    private FileStream? _stream;
    private TValue? _value;
    private bool _disposed;

    internal DataStorage(string? name = null, string? directory = null, CryptoSettings crypto = default)
        : this(name, directory, null, crypto)
    {
    }

    internal DataStorage(FileStream stream, CryptoSettings crypto) : this(null, null, stream, crypto)
    {
    }

    /// <summary>
    /// DataStorageFactory also calls this constructor by reflection with these four arguments in
    /// this order, so a changed parameter list fails there at run time, not at build time.
    /// </summary>
    internal DataStorage(string? name, string? directory, FileStream? stream, CryptoSettings cryptoSettings)
    {
        CryptoSettings = cryptoSettings;
        _writesInPlace = stream != null;
        _stream = stream ?? Open(PreparePath(name, directory));
    }

    public static string DefaultDirectoryPath => DataFolder.Path;

    public TValue? Value
    {
        get => _value;
        set => _value = value;
    }

    object? IDataStorage.Value
    {
        get => _value;
        // Null becomes the default, so a storage of int takes 0 instead of failing to unbox; a
        // value of another type throws InvalidCastException.
        set => _value = value is null ? default : (TValue)value;
    }

    public string FileName => _stream?.Name ?? "";
    public string Name => Path.GetFileName(FileName);
    public string Extension => Path.GetExtension(FileName);
    public string Directory => Path.GetDirectoryName(FileName) ?? "";
    public CryptoSettings CryptoSettings { get; }
    public Metadata Metadata { get; private set; }
    public FileStream? Stream => _stream;
    public bool IsClose => _stream == null;
    public Exception? SaveError { get; private set; }

    public ErrorCode Save()
    {
        SaveError = null;
        // A save that replaces the file whole needs no right to write the one open, only to replace it.
        if (_stream == null || (_writesInPlace && !_stream.CanWrite))
        {
            return ErrorCode.Closed_Stream;
        }

        // Stops only null. An int of 0 passes here, but SaveTo then answers EmptyValue without
        // calling ReplaceFile.
        if (_value is null)
        {
            return ErrorCode.EmptyValue;
        }

        try
        {
            var result = DataStorageService.SaveTo(ReplaceFile, _value, CryptoSettings);
            // Set after the write, because ReplaceFile clears Metadata.
            Metadata = result.Metadata;
            return result.Error;
        }
        catch (Exception error)
        {
            Logger.Log(LogLevel.Error, error.Message);
            Metadata = default;
            SaveError = error;
            return ErrorCode.Unknown;
        }
    }

    public ErrorCode SaveIfDirty()
    {
        // The value is compared by checksum with the last header. After a clear or a failed save
        // that header is empty, its checksum is 0, and any value with a checksum other than 0 is
        // saved.
        var crc = CrcProvider.GetCrc32cWithSerialize(_value);
        if (crc == 0)
        {
            return ErrorCode.EmptyValue;
        }

        return crc == Metadata.Crc ? ErrorCode.SameValue : Save();
    }

    public ErrorCode Load(bool checkCrc = false)
    {
        if (_stream is not { CanRead: true })
        {
            return ErrorCode.Closed_Stream;
        }

        if (_stream.Length == 0)
        {
            return ErrorCode.EmptyValue;
        }

        (_value, Metadata, var error) = DataStorageService.InternalLoad<TValue>(_stream, CryptoSettings);
        // Value and Metadata have been overwritten by now, so a failed load leaves the default
        // value, not the earlier one.
        if (error == ErrorCode.Failed_Load)
        {
            return error;
        }

        return checkCrc ? TestChecksum() : ErrorCode.Success;
    }

    public void ReplaceFile(ReadOnlySpan<byte> content)
    {
        ObjectDisposedException.ThrowIf(_stream == null, this);
        // Cleared before the write, so that if it fails no old checksum can make SaveIfDirty
        // answer SameValue.
        Metadata = default;
        if (_writesInPlace)
        {
            DataStorageService.Overwrite(_stream, content, flush: true);
            return;
        }

        // Closed first, because not every system can rename over an open file.
        var path = _stream.Name;
        _stream.Dispose();
        try
        {
            AtomicFile.Write(path, content);
        }
        finally
        {
            // Runs after a failed write too, so the storage stays open for another try.
            _stream = Open(path);
        }
    }

    public void Clear()
    {
        if (_stream != null)
        {
            DataStorageService.Overwrite(_stream, [], flush: true);
        }

        Metadata = default;
    }

    public void Close()
    {
        // Save catches write errors and returns a code, so Dispose still runs; the code is dropped
        // here and SaveError keeps the exception.
        Save();
        Dispose();
    }

    public void Dispose()
    {
        _stream?.Dispose();
        _stream = null;
        DataStorageManager.Internal_Remove(this);
        Metadata = default;

        // Once only, or this would give up another storage's reference to the same key.
        if (!_disposed)
        {
            _disposed = true;
            CryptoSettings.Dispose();
        }
    }

    private static string PreparePath(string? name, string? directory)
    {
        var folder = string.IsNullOrWhiteSpace(directory) ? DefaultDirectoryPath : directory;
        System.IO.Directory.CreateDirectory(folder);
        // A given name is used as it is, with no extension added: "slot1" stays "slot1", while a
        // blank name for an Int32 storage gives "Int32.tarvex".
        return $"{folder}/{(string.IsNullOrWhiteSpace(name) ? typeof(TValue).Name + DefaultExtension : name)}";
    }

    /// <summary>
    /// A file that may be read but not written is opened to be read; whether it may be replaced shows at the save. A new one is
    /// the user's alone, as is one that an older build left open to others.
    /// </summary>
    private static FileStream Open(string path)
    {
        try
        {
            var stream = new FileStream(path, OwnerOnly.Options(path, FileMode.OpenOrCreate, FileAccess.ReadWrite));
            OwnerOnly.Keep(path);
            return stream;
        }
        catch (UnauthorizedAccessException) when (File.Exists(path))
        {
            return new(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
        }
    }

    private ErrorCode TestChecksum()
    {
        // Zero stands for no checksum; Metadata also yields it when the header's line is missing
        // or not a number.
        if (Metadata.Crc == 0)
        {
            return ErrorCode.NotFound_Crc;
        }

        var crc = CrcProvider.GetCrc32cWithSerialize(_value);
        if (crc == 0)
        {
            return ErrorCode.EmptyValue;
        }

        return crc == Metadata.Crc ? ErrorCode.Success : ErrorCode.NotMatched_Crc;
    }
}
