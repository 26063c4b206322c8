/*
 * Converts YAML nodes to typed values by recursion. Read picks a conversion from the wanted type
 * and the node's form, and Fill sets the members of an existing object through Assign, which calls
 * Read again for each value. Lists, maps, nested objects and constructor arguments go back through
 * Read too, so one set of rules holds at any depth. The origin is where lookups of objects and
 * method calls start, and reading such a reference without it fails.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;

namespace Engine.Assets;

/// <summary>Turns YAML into values of the types that members declare.</summary>
internal sealed class ValueBinder(SceneObject? origin)
{
    private const string TypeKey = "type";

    public void Fill(object target, YamlValue fields, string? skipped = null)
    {
        var type = target.GetType();
        var shape = TypeShape.Of(type);
        // A scalar or list goes whole to the shorthand member. A null node passes by with no
        // entries, so that only the check for required fields applies to it.
        if (!fields.IsMapping && !fields.IsNull)
        {
            var shorthand = type.GetCustomAttribute<ShorthandAttribute>()
                ?? throw fields.Error($"{type.Name} is written as a mapping of its fields");
            Assign(target, shape.Find(shorthand.Member)!, fields);
        }

        foreach (var (key, value) in fields.Entries)
        {
            if (key != skipped)
            {
                Assign(target, shape.Find(key) ?? throw value.Error($"{type.Name} has no field '{key}'"), value);
            }
        }

        // Comes last, because it judges the target as it stands after all entries are assigned.
        if (Array.Find(shape.Members, member => member.IsRequiredButUnset(target)) is { } unset)
        {
            throw fields.Error($"{type.Name} needs its field '{unset.Name}'");
        }
    }

    public object? Read(YamlValue value, Type type)
    {
        // Precedes the null check, so a member of this type receives the null node itself, with
        // its file and line, and not a null reference.
        if (type == typeof(YamlValue))
        {
            return value;
        }

        if (value.IsNull)
        {
            // An int becomes 0, while an int? becomes null, as creating an empty Nullable boxes to
            // null.
            return type.IsValueType ? Activator.CreateInstance(type) : null;
        }

        type = Nullable.GetUnderlyingType(type) ?? type;
        var shape = TypeShape.Of(type);
        // The first match wins, so the order matters. A type's own FromYaml goes before the asset,
        // list and object rules. An asset written as a scalar is loaded by name, but one written
        // as a mapping falls through to ReadObject.
        return type switch
        {
            _ when type.IsEnum => ReadEnum(value, type),
            _ when type.IsPrimitive || type == typeof(string) => Convert.ChangeType(value.Text, type, CultureInfo.InvariantCulture),
            _ when type == typeof(Vector2) => Numbers(value, 2, 2) is var n ? new Vector2(n[0], n[1]) : null,
            _ when type == typeof(Vector3) => Numbers(value, 2, 3) is var n ? new Vector3(n[0], n[1], n.ElementAtOrDefault(2)) : null,
            _ when type == typeof(MethodCall) => References.FindCall(Origin(value), value),
            _ when shape.FromYaml is { } custom => Call(custom, value),
            _ when type.IsAssignableTo(typeof(Asset)) && value.IsScalar =>
                Resources.Load(type, value.Text) ?? throw value.Error($"there is no {type.Name} '{value.Text}'"),
            _ when shape.ItemType is { } itemType => ReadList(value, type, itemType),
            _ when type.IsAssignableTo(typeof(IDictionary)) => ReadMap(value, type),
            _ when type.IsAssignableTo(typeof(SceneElement)) || (type.IsInterface && value.IsScalar) => References.Find(Origin(value), value, type),
            _ when value.IsScalar && shape.Parse is { } parse => Call(parse, value.Text),
            _ when value.IsMapping => ReadObject(value, type),
            _ => Construct(value, type),
        };
    }

    /// <summary>
    /// Unwrapped exceptions let a ContentException from the called method reach Assign as itself,
    /// with its own position.
    /// </summary>
    private static object? Call(MethodInfo method, object argument) => method.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [argument], null);

    private static object ReadEnum(YamlValue value, Type type)
    {
        // A list [a, b] becomes "a,b", which Enum.TryParse combines as flags. Hyphens are dropped,
        // so "top-left" matches TopLeft, unless the text starts with one, which keeps a negative
        // number such as -1 readable.
        var text = string.Join(',', value.AsList().Select(item => item.Text));
        return Enum.TryParse(type, text is ['-', ..] ? text : text.Replace("-", ""), ignoreCase: true, out var parsed)
            ? parsed
            : throw value.Error($"'{text}' is none of {string.Join(", ", Enum.GetNames(type).Take(30))}");
    }

    // One number stands for all of a vector's components.
    private static float[] Numbers(YamlValue value, int fewest, int most)
    {
        // A scalar 2 read as a Vector3 is repeated three times. A mapping has no items, so it
        // fails the count below.
        var items = value.IsScalar ? [.. Enumerable.Repeat(value, most)] : value.Items;
        return items.Count >= fewest && items.Count <= most
            ? [.. items.Select(item => float.Parse(item.Text, CultureInfo.InvariantCulture))]
            : throw value.Error($"a list of {most} numbers is expected here");
    }

    private SceneObject Origin(YamlValue value) => origin ?? throw value.Error("only a component can refer to an object");

    private void Assign(object target, AuthoredMember member, YamlValue value)
    {
        // The innermost Assign appends "[Type.Member]" to a content error. Outer calls see the
        // closing bracket and let it pass, so just the deepest member is named.
        try
        {
            member.Set(target, Read(value, member.Type));
        }
        catch (ContentException error) when (!error.Message.EndsWith(']'))
        {
            throw new ContentException($"{error.Message} [{target.GetType().Name}.{member.Name}]", error);
        }
        catch (Exception error) when (error is not ContentException)
        {
            // GetBaseException reaches the cause inside wrappers, such as the one that invoking a
            // constructor in Construct adds.
            throw value.Error($"{error.GetBaseException().Message} [{target.GetType().Name}.{member.Name}]");
        }
    }

    private object ReadList(YamlValue value, Type type, Type itemType)
    {
        // For assets, a mapping with a "folder" key stands for what is listed there. Otherwise a
        // single value makes a list of one.
        List<object?> items = itemType.IsAssignableTo(typeof(Asset)) && value["folder"] is { } folder
            ? [.. Resources.List(itemType, folder.Text).Select(path => Resources.Load(itemType, path))]
            : [.. value.AsList().Select(item => Read(item, itemType))];
        var array = Array.CreateInstance(itemType, items.Count);
        for (var i = 0; i < items.Count; i++)
        {
            array.SetValue(items[i], i);
        }

        // An array also serves for interfaces such as IReadOnlyList<T>. A List<T> or HashSet<T> is
        // built by its constructor that takes a sequence; the extra brackets pass the array as one
        // argument instead of spreading it.
        return type.IsInstanceOfType(array) ? array : Activator.CreateInstance(type, [array])!;
    }

    private IDictionary ReadMap(YamlValue value, Type type)
    {
        var map = value.IsMapping ? (IDictionary)Activator.CreateInstance(type)! : throw value.Error("a mapping is expected here");
        foreach (var (key, item) in value.Entries)
        {
            // The key is wrapped as a scalar node to follow the same rules as values: "3" becomes
            // the int 3 for an int key. It borrows its item's line for errors.
            map.Add(Read(new YamlValue(item.File, item.Line, key), type.GenericTypeArguments[0])!, Read(item, type.GenericTypeArguments[1]));
        }

        return map;
    }

    private object ReadObject(YamlValue value, Type type)
    {
        // "type" names a subclass if the declared type is abstract or has no such member. In a
        // concrete class with a Type member, the key stays ordinary data.
        var subclass = type.IsAbstract || TypeShape.Of(type).Find(TypeKey) is null ? value[TypeKey] : null;
        type = subclass is null ? type : Host.Running.Types.Find(subclass.Text, type, subclass);
        var created = Activator.CreateInstance(type, nonPublic: true)!;
        // The key that chose the subclass is skipped, as Fill would reject it as an unknown field
        // or assign it.
        Fill(created, value, subclass is null ? null : TypeKey);
        (created as Asset)?.OnLoaded();
        return created;
    }

    private object Construct(YamlValue value, Type type)
    {
        var items = value.AsList();
        // Constructors are tried from the fewest parameters up and chosen by count alone. Two
        // items fit (x, y), or (x, y, z = 0) with z taking its default.
        foreach (var constructor in type.GetConstructors().OrderBy(c => c.GetParameters().Length))
        {
            var parameters = constructor.GetParameters();
            if (items.Count <= parameters.Length && parameters.Skip(items.Count).All(parameter => parameter.IsOptional))
            {
                return constructor.Invoke([.. parameters.Select((p, i) => i < items.Count ? Read(items[i], p.ParameterType) : p.DefaultValue)]);
            }
        }

        throw value.Error($"a {type.Name} cannot be made from {items.Count} value(s)");
    }
}
