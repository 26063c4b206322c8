namespace Tarvex.Scripting.LocalSave;

/// <summary>The header that a save wrote, and how it ended.</summary>
public readonly record struct StorageSaveResult(Metadata Metadata, ErrorCode Error);
