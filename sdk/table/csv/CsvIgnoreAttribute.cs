namespace Tarvex.Table.LittleCsv;

/// <summary>Marks a settable property that is not a column.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class CsvIgnoreAttribute : Attribute;
