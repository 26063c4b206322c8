/*
 * Returns the cell unchanged, so an empty cell assigns an empty string over the property's
 * default.
 */
using System.Reflection;

namespace Tarvex.Table.LittleCsv;

/// <summary>The cell as it stands.</summary>
internal sealed class StringColumn(PropertyInfo property, IColumn? parent) : Column(property, parent)
{
    protected override object Convert(object row, string cell) => cell;
}
