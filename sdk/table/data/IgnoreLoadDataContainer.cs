namespace Tarvex.Table.Data;

/// <summary>Keeps a container property of a data center out of loading.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class IgnoreLoadDataContainer : Attribute;
