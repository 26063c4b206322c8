namespace Tarvex.Table.LittleCsv;

/// <summary>The columns of a row type, and how to make an empty row.</summary>
internal sealed record DataTypeMapper(Type DataType, Func<object> Creator, IReadOnlyList<IColumn> Columns)
{
    public static DataTypeMapper Create(Type rowType) =>
        new(rowType, new Allocator(rowType).MakeElement, ColumnFactory.CreateAll(rowType, parent: null));
}
