using Tarvex.Scripting.LocalSave;

namespace Rimfall.Progress;

/// <summary>The place of one save file. It is empty until the storage is acquired.</summary>
internal abstract class StorageSlot(string name)
{
    /// <summary>What an unreadable file is kept as, beside its own name, until the player's next such file replaces it.</summary>
    public const string SetAsideExtension = ".damaged";

    public string Name => name;

    public IDataStorage? Storage { get; set; }

    /// <summary>The last load found bytes in the file but no record in them. The bytes were kept aside first.</summary>
    public bool IsUnreadable { get; private set; }

    /// <summary>The file holds something, which a device that never saved this record would not have.</summary>
    public bool HasContent => Storage?.Stream is { Length: > 0 };

    /// <summary>Fills an empty slot without reading the file.</summary>
    public abstract IDataStorage Acquire();

    /// <summary>Reads the file without the checksum test and writes nothing to it. An unreadable one leaves an empty record.</summary>
    public abstract void Load();

    /// <summary>The whole save file that holds the record.</summary>
    public abstract byte[] ToFile(object record);

    /// <summary>The record in the bytes of such a save file, or null when they hold none.</summary>
    public abstract object? Parse(byte[] file);

    protected void Note(IDataStorage storage, ErrorCode loaded)
    {
        IsUnreadable = loaded != ErrorCode.EmptyValue && storage.Value is null;
        if (IsUnreadable)
        {
            SetAside(storage);
        }
    }

    private static void SetAside(IDataStorage storage)
    {
        var stream = storage.Stream!;
        var bytes = new byte[stream.Length];
        stream.Position = 0;
        stream.ReadExactly(bytes);
        try
        {
            AtomicFile.Write(storage.FileName + SetAsideExtension, bytes);
            HostLog.Warning($"{storage.Name} could not be read; it has been kept as {storage.Name}{SetAsideExtension}.");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            HostLog.Warning($"{storage.Name} could not be read, nor kept aside: {error.Message}");
        }
    }
}

/// <summary>The slot of one kind of record.</summary>
internal sealed class StorageSlot<T>(string name) : StorageSlot(name) where T : class, new()
{
    /// <summary>The live record, or a throw-away empty one while the slot is empty.</summary>
    public T Record => Storage?.Value as T ?? new T();

    public override IDataStorage Acquire() => Storage ??= UserDataManager.GetOrCreateStorageValue<T>(Name);

    public override void Load()
    {
        var storage = Acquire();
        Note(storage, storage.Load(checkCrc: false));
        storage.Value ??= new T();
    }

    public override byte[] ToFile(object record) => DataStorageService.ToFile((T)record, CryptoSettings.None);

    public override object? Parse(byte[] file) => DataStorageService.Load<T>(new MemoryStream(file), CryptoSettings.None).Value;
}
