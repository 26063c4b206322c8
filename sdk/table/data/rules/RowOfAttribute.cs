namespace Tarvex.Table.Data;

/// <summary>
/// Every id in this column names a row of the table of <see cref="Table"/>, or of <see cref="Or"/>: a number or an enumeration value
/// by its <c>Id</c>, a text by its <c>StringId</c>. With <see cref="ZeroIsNone"/> a 0 names none on purpose. <see cref="When"/> and
/// <see cref="Is"/> hold the rule to the rows whose column <see cref="When"/> holds <see cref="Is"/>, and <see cref="At"/> to one
/// entry of an array. Only the table checks read it.
/// </summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class RowOfAttribute(Type table) : Attribute
{
    public Type Table { get; } = table;

    public Type? Or { get; set; }

    public bool ZeroIsNone { get; set; }

    public string? When { get; set; }

    public object? Is { get; set; }

    /// <summary>The place of the one entry that names a row; -1, for all of them.</summary>
    public int At { get; set; } = -1;
}
