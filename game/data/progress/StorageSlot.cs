using Tarvex.Scripting.LocalSave;

namespace Rimfall.Progress;

/// <summary>The place of one save file. It is empty until the storage is acquired.</summary>
internal abstract class StorageSlot(string name)
{
    public string Name => name;

    public IDataStorage? Storage { get; set; }

    /// <summary>Fills an empty slot without reading the file.</summary>
    public abstract IDataStorage Acquire();

    /// <summary>Reads the file without the checksum test. An unreadable one leaves an empty record.</summary>
    public abstract void Load();

    /// <summary>The record in the bytes of such a save file, or null when they hold none.</summary>
    public abstract object? Parse(byte[] file);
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
        storage.Load(checkCrc: false);
        storage.Value ??= new T();
    }

    public override object? Parse(byte[] file) => DataStorageService.Load<T>(new MemoryStream(file), CryptoSettings.None).Value;
}
