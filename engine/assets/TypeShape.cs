/*
 * Works out by reflection how a type can be read from YAML and which of its fields a copy must
 * follow. Shapes come from Of, which hands out one shared instance per type. The constructor looks
 * up the conversion methods and item type at once, while the member and reference lists wait for
 * their first use.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Assets;

/// <summary>What loading and copying need to know about a type, each worked out on first use.</summary>
internal sealed class TypeShape
{
    /// <summary>
    /// Each class in the lineage lists just its own members: private fields of a base class are not
    /// reported through a derived type, and nothing is listed twice.
    /// </summary>
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, TypeShape> Known = new();

    private readonly Type type;

    private TypeShape(Type type)
    {
        this.type = type;
        FromYaml = type.GetMethod("FromYaml", BindingFlags.Static | BindingFlags.Public, [typeof(YamlValue)]);
        Parse = type.GetMethod("Parse", BindingFlags.Static | BindingFlags.Public, [typeof(string)]);
        // List<int> gives int. A dictionary has two type arguments and a string has none, so both
        // give null.
        ItemType = type.IsArray ? type.GetElementType()
            : type.GenericTypeArguments is [var only] && type.IsAssignableTo(typeof(System.Collections.IEnumerable)) ? only : null;
    }

    public MethodInfo? FromYaml { get; }

    public MethodInfo? Parse { get; }

    /// <summary>The item type of an array, list or set.</summary>
    public Type? ItemType { get; }

    /// <summary>Base classes first.</summary>
    public AuthoredMember[] Members => field ??=
    [
        .. Lineage().SelectMany(t => t.GetFields(Declared).Concat<MemberInfo>(t.GetProperties(Declared)))
            .Where(IsAuthored).Select(member => new AuthoredMember(member)),
    ];

    /// <summary>The fields that a deep copy has to follow.</summary>
    public FieldInfo[] ReferenceFields => field ??= type.IsPrimitive
        ? []
        : [.. Lineage().SelectMany(t => t.GetFields(Declared)).Where(f => Of(f.FieldType).HoldsReferences)];

    /// <summary>
    /// A struct counts when one of its fields does, at any depth. ReferenceFields is empty for
    /// primitives because int declares a field of type int, and the recursion would not end.
    /// </summary>
    public bool HoldsReferences => type.IsValueType ? ReferenceFields.Length > 0 : type != typeof(string);

    public static TypeShape Of(Type type) => Known.GetOrAdd(type, static t => new TypeShape(t));

    /// <summary>Content may leave out a leading underscore and differ in case.</summary>
    public AuthoredMember? Find(string key)
    {
        var name = key.TrimStart('_');
        // Members puts base classes first, so the last match is the most derived one.
        return Array.FindLast(Members, member => string.Equals(member.Name, name, StringComparison.OrdinalIgnoreCase));
    }

    private bool IsAuthored(MemberInfo member) =>
        member.IsDefined(typeof(AuthoredAttribute), inherit: false)
        || (!type.IsAssignableTo(typeof(Component))
            && (member is FieldInfo { IsPublic: true } || (member is PropertyInfo { SetMethod.IsPublic: true } p && p.GetIndexParameters() is [])));

    /// <summary>
    /// A stack enumerates from the last push, so walking up from the type yields the root base
    /// class first.
    /// </summary>
    private Stack<Type> Lineage()
    {
        var lineage = new Stack<Type>();
        for (var at = type; at is not null; at = at.BaseType)
        {
            lineage.Push(at);
        }

        return lineage;
    }
}
