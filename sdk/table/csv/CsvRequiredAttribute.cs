namespace Tarvex.Table.LittleCsv;

/// <summary>Tells authors that a column should be filled. The reader does not enforce it.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class CsvRequiredAttribute(bool required = true) : Attribute
{
    public bool Required { get; } = required;
}
