using System.Reflection;

namespace Tarvex.Table.LittleCsv;

/// <summary>What all columns share. Only the first cell of a column's range is ever read.</summary>
internal abstract class Column(PropertyInfo property, IColumn? parent) : IColumn
{
    public string Name => property.Name;

    public IColumn? Parent => parent;

    public virtual bool IsArray => false;

    public IReadOnlyList<IColumn> Children { get; protected init; } = [];

    public void Setter(object row, ReadOnlySpan<string> cells)
    {
        if (Convert(row, cells[0]) is { } value)
        {
            property.SetValue(row, value);
        }
    }

    public virtual object? GetInstantiateObject() => throw new NotSupportedException($"{Name} is a scalar column.");

    /// <summary>Null leaves the property at its default.</summary>
    protected abstract object? Convert(object row, string cell);

    protected object? ReportUnparsed<T>(string cell)
    {
        InvalidValueCapture.TryParseFailed(this.GetFullPath(), typeof(T), cell);
        return null;
    }
}
