using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Engine.Animation;

/// <summary>A field or property read and written as up to four numbers, without boxing.</summary>
/// <param name="Parts">A letter for each of its numbers.</param>
/// <param name="IsSwitch">Whether it is a truth value, which cannot be faded.</param>
/// <param name="Read">Gets it from an object or component.</param>
/// <param name="Write">Sets it.</param>
internal sealed record AnimatedMember(string Parts, bool IsSwitch, Func<object, Vector4> Read, Action<object, Vector4> Write)
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly | BindingFlags.IgnoreCase;

    private static readonly ConcurrentDictionary<MemberInfo, AnimatedMember?> Known = new();

    /// <summary>
    /// A settable property of that name, or else an authored field. An object's placement is always its local one.
    /// </summary>
    public static AnimatedMember? Find(Type? type, string name)
    {
        if (type == typeof(SceneObject) && name is "position" or "rotation" or "scale" or "tilt")
        {
            name = "Local" + name;
        }

        for (; type is not null; type = type.BaseType)
        {
            if (type.GetProperty(name, Declared) is { CanRead: true, CanWrite: true } property)
            {
                return Known.GetOrAdd(property, Compile, property.PropertyType);
            }

            if (type.GetField(name, Declared) is { IsInitOnly: false } field && field.IsDefined(typeof(AuthoredAttribute)))
            {
                return Known.GetOrAdd(field, Compile, field.FieldType);
            }
        }

        return null;
    }

    private static AnimatedMember? Compile(MemberInfo member, Type type) => type switch
    {
        _ when type == typeof(float) => Of<float>(member, "x", value => new Vector4(value), parts => parts.X),
        _ when type == typeof(int) => Of<int>(member, "x", value => new Vector4(value), parts => Scalar.RoundToInt(parts.X)),
        _ when type == typeof(bool) => Of<bool>(member, "x", value => new Vector4(value ? 1 : 0), parts => parts.X >= 0.5f),
        _ when type == typeof(Vector2) => Of<Vector2>(member, "xy", value => value.AsVector4(), parts => parts.AsVector2()),
        _ when type == typeof(Vector3) => Of<Vector3>(member, "xyz", value => value.AsVector4(), parts => parts.AsVector3()),
        _ when type == typeof(Color) =>
            Of<Color>(member, "rgba", c => new Vector4(c.R, c.G, c.B, c.A), p => new Color(p.X, p.Y, p.Z, p.W)),
        _ => null,
    };

    private static AnimatedMember Of<T>(MemberInfo member, string parts, Func<T, Vector4> spread, Func<Vector4, T> gather)
    {
        var target = Expression.Parameter(typeof(object));
        var value = Expression.Parameter(typeof(T));
        var access = Expression.MakeMemberAccess(Expression.Convert(target, member.DeclaringType!), member);
        var get = Expression.Lambda<Func<object, T>>(access, target).Compile();
        var set = Expression.Lambda<Action<object, T>>(Expression.Assign(access, value), target, value).Compile();
        return new AnimatedMember(parts, typeof(T) == typeof(bool), from => spread(get(from)), (to, numbers) => set(to, gather(numbers)));
    }
}
