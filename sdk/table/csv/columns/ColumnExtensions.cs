using System.Reflection;

namespace Tarvex.Table.LittleCsv;

/// <summary>Names columns in messages.</summary>
internal static class ColumnExtensions
{
    /// <summary>An element column has the path of its array.</summary>
    public static string GetFullPath(this IColumn column) =>
        Join(column.Parent is { IsArray: true } array ? array.Parent : column.Parent, column.Name);

    public static string GetFullPathWith(this IColumn? column, PropertyInfo property) => Join(column, property.Name);

    private static string Join(IColumn? parent, string name) => parent == null ? name : $"{parent.GetFullPath()}.{name}";
}
