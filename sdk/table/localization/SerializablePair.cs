namespace Tarvex.Table.Extension.Localization.Dto;

/// <summary>A key and its value, as JSON names them.</summary>
public sealed record SerializablePair<TKey, TValue>(TKey Key, TValue Value);
