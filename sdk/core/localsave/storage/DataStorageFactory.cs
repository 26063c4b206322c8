using System.Reflection;

namespace Tarvex.Scripting.LocalSave;

/// <summary>Opens storages. Nothing is read until the storage is loaded.</summary>
public static class DataStorageFactory
{
    public static DataStorage<TValue> Create<TValue>(
        TValue? value = default, string? name = null, string? directory = null, CryptoSettings crypto = default) =>
        Registered(new DataStorage<TValue>(name, directory, crypto) { Value = value });

    /// <summary>A storage on the caller's stream writes in place, so an interrupted save can damage its file.</summary>
    public static DataStorage<TValue> Create<TValue>(TValue? value, FileStream stream, CryptoSettings crypto = default) =>
        Registered(new DataStorage<TValue>(stream, crypto) { Value = value });

    /// <summary>For a value type known only at run time. The manager does not list this storage.</summary>
    public static IDataStorage Create(Type type, object? value, string? name, string? directory, CryptoSettings crypto)
    {
        const BindingFlags Constructor = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.DoNotWrapExceptions;
        var storageType = typeof(DataStorage<>).MakeGenericType(type);
        var storage = (IDataStorage)Activator.CreateInstance(storageType, Constructor, null, [name, directory, null, crypto], null)!;
        storage.Value = value;
        return storage;
    }

    private static DataStorage<TValue> Registered<TValue>(DataStorage<TValue> storage)
    {
        DataStorageManager.Internal_Regist(storage);
        return storage;
    }
}
