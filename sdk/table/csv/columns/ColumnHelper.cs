namespace Tarvex.Table.LittleCsv;

/// <summary>Questions about property types and cells that columns and reference binding share.</summary>
internal static class ColumnHelper
{
    public static bool IsReadOnlyListType(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(IReadOnlyList<>);

    public static bool IsSequence(Type type) => type.IsArray || IsReadOnlyListType(type);

    /// <summary>An array's or read-only list's element type; any other type answers itself.</summary>
    public static Type GetUnwrappedElementType(Type type) =>
        IsReadOnlyListType(type) ? type.GenericTypeArguments[0] : type.GetElementType() ?? type;

    public static string WithoutQuotes(string cell) => cell.Replace("\"", "", StringComparison.Ordinal);
}
