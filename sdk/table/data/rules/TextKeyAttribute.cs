namespace Tarvex.Table.Data;

/// <summary>
/// This text column holds keys of the localisation table, each of which must have a text; with <see cref="Optional"/> an empty cell
/// names none. Only the table checks read it.
/// </summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class TextKeyAttribute : Attribute
{
    public bool Optional { get; set; }
}
