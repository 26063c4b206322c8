namespace Tarvex.Table.Data;

/// <summary>
/// This array is read side by side with the array column <see cref="Column"/>, an entry for each of its entries, so the two must be
/// equally long. Only the table checks read it.
/// </summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class PairsWithAttribute(string column) : Attribute
{
    public string Column { get; } = column;
}
