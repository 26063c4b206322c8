namespace Tarvex.Scripting.LocalSave;

/// <summary>One value bound to one open save file. The texts about the file are empty once it is closed.</summary>
public interface IDataStorage : IDisposable
{
    string Name { get; }

    string Extension { get; }

    string Directory { get; }

    /// <summary>The full path.</summary>
    string FileName { get; }

    CryptoSettings CryptoSettings { get; }

    /// <summary>The header last written or read.</summary>
    Metadata Metadata { get; }

    /// <summary>The open file. A save replaces it, so do not hold it across a wait.</summary>
    FileStream? Stream { get; }

    bool IsClose { get; }

    object? Value { get; set; }

    ErrorCode Save();

    /// <summary>What the last save caught, for a save that answered <see cref="ErrorCode.Unknown"/>; null after any other.</summary>
    Exception? SaveError { get; }

    /// <summary>Holds whatever was read, even when that is nothing or fails the checksum test. Never changes the file.</summary>
    ErrorCode Load(bool checkCrc = false);

    /// <summary>Saves, then disposes.</summary>
    void Close();

    /// <summary>Empties the file and keeps the value.</summary>
    void Clear();

    /// <summary>Swaps the whole file for other bytes, as safely as a save does. The value stays until the next load.</summary>
    void ReplaceFile(ReadOnlySpan<byte> content);
}

/// <summary>The typed value of a storage.</summary>
public interface IDataStorage<TValue>
{
    TValue? Value { get; set; }
}
