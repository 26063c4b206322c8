/*
 * Builds the tree of columns for a row type from its properties. ListColumn and ClassColumn call
 * back into this class from their constructors, so one CreateAll call builds nested levels too. A
 * record type that leads back to itself needs CsvIgnoreAttribute on the way, or the building would
 * not end.
 */
using System.Reflection;

namespace Tarvex.Table.LittleCsv;

/// <summary>Chooses the kind of column for a property's type.</summary>
internal static class ColumnFactory
{
    public static IColumn[] CreateAll(Type recordType, IColumn? parent) =>
    [
        .. TypeMembers.Properties(recordType)
            .Where(property => property.CanWrite && !property.IsDefined(typeof(CsvIgnoreAttribute)))
            .Select(property => Create(property.PropertyType, property, parent)),
    ];

    /// <summary>
    /// Order matters: an enum reports its underlying number's type code, and arrays are classes
    /// too, so both are tested before the broader arms. Types such as double or int? match nothing
    /// and raise.
    /// </summary>
    public static IColumn Create(Type type, PropertyInfo property, IColumn? parent) => Type.GetTypeCode(type) switch
    {
        _ when type.IsEnum => new EnumColumn(type, property, parent),
        TypeCode.Int32 => new Int32Column(property, parent),
        TypeCode.Int64 => new Int64Column(property, parent),
        TypeCode.Single => new SingleColumn(property, parent),
        TypeCode.String => new StringColumn(property, parent),
        TypeCode.DateTime => new DateTimeColumn(property, parent),
        TypeCode.Boolean => new BooleanColumn(property, parent),
        _ when ColumnHelper.IsReadOnlyListType(type) => new ListColumn(type.GenericTypeArguments[0], property, parent),
        _ when type.IsArray => new ArrayColumn(type.GetElementType()!, property, parent),
        _ when type.IsClass => new ClassColumn(type, property, parent),
        _ => throw ThrowHelper.UnexpectedColumnType(parent.GetFullPathWith(property), type),
    };
}
