/*
 * Keeps a host-local list of the storages that DataStorageFactory registers, and finds, releases
 * or deletes them. A storage leaves the list when its own Dispose calls back into Internal_Remove,
 * so Release, ReleaseAll and Delete only dispose it.
 */
namespace Tarvex.Scripting.LocalSave;

/// <summary>The open storages, in the order they were made.</summary>
public static class DataStorageManager
{
    private static List<IDataStorage> Open => HostLocal<Registry>.Value.Storages;

    public static DataStorage<TValue>? GetStorage<TValue>() =>
        (DataStorage<TValue>?)GetStorage(storage => storage.GetType() == typeof(DataStorage<TValue>));

    public static DataStorage<TValue>? GetStorage<TValue>(string name)
    {
        // Progress is read through here many times a frame, so no closure and no substring.
        foreach (var storage in Open)
        {
            // An exact, case-sensitive match on the name with its extension: "Score" does not find
            // "Score.tarvex". The oldest match wins, and the cast throws if it holds another value
            // type.
            if (Path.GetFileName(storage.FileName.AsSpan()).SequenceEqual(name))
            {
                return (DataStorage<TValue>)storage;
            }
        }

        return null;
    }

    public static IDataStorage? GetStorage(Predicate<IDataStorage> predicate) => Open.Find(predicate);

    /// <summary>The live list, or null when nothing is open.</summary>
    public static List<IDataStorage>? GetStorages() => Open.Count > 0 ? Open : null;

    public static List<IDataStorage>? GetStorages(Predicate<IDataStorage> predicate) => GetStorages()?.FindAll(predicate);

    public static void Release(IDataStorage storage, bool beforeSave = false)
    {
        ArgumentNullException.ThrowIfNull(storage);
        if (storage.IsClose)
        {
            throw new ArgumentException(nameof(storage.IsClose));
        }

        if (beforeSave)
        {
            storage.Save();
        }

        storage.Dispose();
    }

    public static void ReleaseAll()
    {
        // Each Dispose removes the first entry, so the list shrinks to nothing; a foreach would
        // throw on the changed list.
        while (Open.Count > 0)
        {
            Open[0].Dispose();
        }
    }

    /// <summary>Disposes the storage and removes its file; false when it was closed already.</summary>
    public static bool Delete(IDataStorage storage)
    {
        if ((storage ?? throw new NullReferenceException(nameof(storage))).IsClose)
        {
            return false;
        }

        // Read first, because FileName is empty once the storage is disposed.
        var fileName = storage.FileName;
        storage.Dispose();
        File.Delete(fileName);
        return true;
    }

    internal static void Internal_Regist(IDataStorage storage)
    {
        if (!Open.Contains(storage))
        {
            Open.Add(storage);
        }
    }

    internal static void Internal_Remove(IDataStorage storage) => Open.Remove(storage);

    private sealed class Registry : IDisposable
    {
        public List<IDataStorage> Storages { get; } = [];

        /// <summary>
        /// Closes only the files. A full storage Dispose calls Internal_Remove, and ForEach throws
        /// if its list changes underway.
        /// </summary>
        public void Dispose() => Storages.ForEach(storage => storage.Stream?.Dispose());
    }
}
