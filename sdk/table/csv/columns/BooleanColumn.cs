using System.Reflection;

namespace Tarvex.Table.LittleCsv;

/// <summary>"1" or "true" in any case; anything else is silently false.</summary>
internal sealed class BooleanColumn(PropertyInfo property, IColumn? parent) : Column(property, parent)
{
    protected override object Convert(object row, string cell) => cell.ToLowerInvariant() is "1" or "true";
}
