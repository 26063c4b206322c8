using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Assets;

/// <summary>The application's classes by their plain names, and its start-up hooks.</summary>
internal sealed class TypeCatalog
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<string, TypeCatalog> Known = new();

    private readonly Task<ILookup<string, Type>> byName;
    private readonly Task<ILookup<StartupPhase, MethodInfo>> hooks;

    // Both are looked for on other cores, as loading every class takes a while: the host's start needs the hooks, and the first
    // content read needs the classes, both of which come later than the host itself.
    private TypeCatalog(IEnumerable<Assembly> assemblies)
    {
        var types = Task.Run(() => assemblies.Distinct().SelectMany(assembly => assembly.GetTypes())
            .Where(type => type.IsClass && type.Name[0] != '<').ToList());
        byName = types.ContinueWith(task => task.Result.Where(type => !type.IsAbstract).ToLookup(type => type.Name), TaskScheduler.Default);
        hooks = types.ContinueWith(
            task => task.Result.SelectMany(type => type.GetMethods(Statics))
                .Where(method => method.IsDefined(typeof(StartupHookAttribute), inherit: false))
                .ToLookup(method => method.GetCustomAttribute<StartupHookAttribute>()!.Phase),
            TaskScheduler.Default);
    }

    public ILookup<StartupPhase, MethodInfo> Hooks => hooks.GetAwaiter().GetResult();

    public static TypeCatalog Of(Assembly[] assemblies) =>
        Known.GetOrAdd(string.Join(';', assemblies.Select(assembly => assembly.FullName)), _ => new TypeCatalog(assemblies));

    /// <summary>The one class of that name below <paramref name="kind"/>; a name that two classes share takes its namespace.</summary>
    public Type Find(string name, Type kind, YamlValue where)
    {
        var matches = byName.GetAwaiter().GetResult()[name[(name.LastIndexOf('.') + 1)..]]
            .Where(type => type.IsAssignableTo(kind) && (!name.Contains('.') || type.FullName == name)).ToList();
        return matches switch
        {
            [var only] => only,
            [] => throw where.Error($"there is no {kind.Name} class '{name}'"),
            _ => throw where.Error($"'{name}' could mean {string.Join(" or ", matches)}"),
        };
    }
}
