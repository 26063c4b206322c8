namespace Tarvex.Assets;

/// <summary>Walks class hierarchies.</summary>
public static class TypeExtensions
{
    /// <summary>From the type towards its root, without <see cref="object"/>.</summary>
    public static IEnumerable<Type> EnumerateWithBaseTypes(this Type type, bool includeSelf = true)
    {
        for (var current = includeSelf ? type : type.BaseType; current != null && current != typeof(object); current = current.BaseType)
        {
            yield return current;
        }
    }
}
