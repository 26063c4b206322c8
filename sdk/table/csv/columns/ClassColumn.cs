using System.Reflection;

namespace Tarvex.Table.LittleCsv;

/// <summary>A nested record. It claims one header cell for each of its columns but is always left at its defaults.</summary>
internal sealed class ClassColumn : Column
{
    private readonly Allocator allocator;
    private object? lastObject;

    public ClassColumn(Type recordType, PropertyInfo property, IColumn? parent) : base(property, parent)
    {
        allocator = new Allocator(recordType);
        Children = ColumnFactory.CreateAll(recordType, this);
    }

    public override object? GetInstantiateObject() => lastObject;

    protected override object Convert(object row, string cell) => lastObject = allocator.MakeElement();
}
