using System.Reflection;

namespace Tarvex.Table;

/// <summary>Reflection with a promised order, and calls that raise what the callee raised.</summary>
internal static class TypeMembers
{
    /// <summary>Instance properties in declaration order, a base class's first.</summary>
    public static IEnumerable<PropertyInfo> Properties(Type type, BindingFlags visibility = BindingFlags.Public)
    {
        var inherited = type.BaseType == null ? [] : Properties(type.BaseType, visibility);
        var declared = type.GetProperties(visibility | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Where(property => property.GetIndexParameters().Length == 0)
            .OrderBy(property => property.MetadataToken);
        return inherited.Concat(declared).DistinctBy(property => property.Name);
    }

    public static object? Call(this MethodInfo method, object? target, params object?[] arguments) =>
        method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, arguments, null);
}
