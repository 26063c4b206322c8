using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Assets;

/// <summary>The application's classes by their plain names, and its start-up hooks.</summary>
internal sealed class TypeCatalog
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<string, TypeCatalog> Known = new();

    private readonly ILookup<string, Type> byName;

    private TypeCatalog(IEnumerable<Assembly> assemblies)
    {
        var types = assemblies.Distinct().SelectMany(assembly => assembly.GetTypes()).Where(type => type.IsClass && type.Name[0] != '<').ToList();
        byName = types.Where(type => !type.IsAbstract).ToLookup(type => type.Name);
        Hooks = types.SelectMany(type => type.GetMethods(Statics))
            .Where(method => method.IsDefined(typeof(StartupHookAttribute), inherit: false))
            .ToLookup(method => method.GetCustomAttribute<StartupHookAttribute>()!.Phase);
    }

    public ILookup<StartupPhase, MethodInfo> Hooks { get; }

    public static TypeCatalog Of(Assembly[] assemblies) =>
        Known.GetOrAdd(string.Join(';', assemblies.Select(assembly => assembly.FullName)), _ => new TypeCatalog(assemblies));

    /// <summary>The one class of that name below <paramref name="kind"/>; a name that two classes share takes its namespace.</summary>
    public Type Find(string name, Type kind, YamlValue where)
    {
        var matches = byName[name[(name.LastIndexOf('.') + 1)..]]
            .Where(type => type.IsAssignableTo(kind) && (!name.Contains('.') || type.FullName == name)).ToList();
        return matches switch
        {
            [var only] => only,
            [] => throw where.Error($"there is no {kind.Name} class '{name}'"),
            _ => throw where.Error($"'{name}' could mean {string.Join(" or ", matches)}"),
        };
    }
}
