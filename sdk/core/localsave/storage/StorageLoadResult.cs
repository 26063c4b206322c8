namespace Tarvex.Scripting.LocalSave;

/// <summary>What a load read, and how it ended.</summary>
public readonly record struct StorageLoadResult<T>(T? Value, Metadata Metadata, ErrorCode Error);
