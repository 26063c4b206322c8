/*
 * Represents a list property as a column with one child for its element type, and is the base of
 * ArrayColumn.
 */
using System.Collections;
using System.Reflection;

namespace Tarvex.Table.LittleCsv;

/// <summary>A read-only list. It claims its header cells but is always left empty.</summary>
internal class ListColumn : Column
{
    private IList? lastList;

    public ListColumn(Type elementType, PropertyInfo property, IColumn? parent) : base(property, parent)
    {
        Allocator = new Allocator(elementType);
        // The child shares the list's property and so its name; GetFullPath skips the list as
        // parent to avoid writing that name twice.
        Children = [ColumnFactory.Create(elementType, property, this)];
    }

    public override bool IsArray => true;

    protected Allocator Allocator { get; }

    public override object? GetInstantiateObject() => lastList;

    protected override object Convert(object row, string cell) => StartList();

    protected IList StartList() => lastList = Allocator.MakeList();
}
