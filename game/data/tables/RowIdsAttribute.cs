namespace Rimfall.Tables;

/// <summary>
/// Says which table's rows the ids that content writes into this field name: the field's own ids, or for a list of records those in
/// each record's <see cref="Member"/>. With <see cref="Kind"/> only rows whose column of that type holds that value count, and with
/// <see cref="ListsEvery"/> each of those rows must be listed. The content checks hold every shipped template to it.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class RowIdsAttribute(Type table) : Attribute
{
    public Type Table { get; } = table;

    public string? Member { get; set; }

    public object? Kind { get; set; }

    public bool ListsEvery { get; set; }
}
