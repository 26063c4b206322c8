/*
 * Resolves text from content, as seen from an origin object, to a scene object, a component or a
 * method call. Find splits the text, gets the object from a template's root or from FindObject,
 * and then picks a component on it. FindCall cuts the method name off first and uses Find only for
 * a target with a colon. A name that leads nowhere raises an error at the value.
 */
namespace Engine.Assets;

/// <summary>Finds what content means by "Path/To/Object:Class#index".</summary>
internal static class References
{
    private const string TemplatePrefix = "template:";

    public static object Find(SceneObject origin, YamlValue value, Type type) => Find(origin, value, value.Text, type);

    public static MethodCall FindCall(SceneObject origin, YamlValue value)
    {
        var dot = value.Text.LastIndexOf('.');
        var (target, name) = dot > 0 ? (value.Text[..dot], value.Text[(dot + 1)..]) : throw value.Error("a call is written Class.Method");
        var component = target.Contains(':') ? (Component)Find(origin, value, target, typeof(Component)) : null;
        // A bare class name means the nearest object upwards, the origin included, that has such a
        // component.
        for (var at = origin; component is null && at is not null; at = at.Parent)
        {
            component = at.ComponentList.Find(candidate => IsOfClass(candidate.GetType(), target));
        }

        return component is null
            ? throw value.Error($"neither '{origin.Name}' nor an ancestor has a {target}")
            : new MethodCall(component, MethodCall.Find(component.GetType(), name) ?? throw value.Error($"{target} has no method {name}()"));
    }

    private static object Find(SceneObject origin, YamlValue value, string text, Type type)
    {
        var inTemplate = text.StartsWith(TemplatePrefix, StringComparison.Ordinal);
        // 'Door:Panel#1' becomes the path Door, the class Panel and the index 1, which is the
        // second match. The template prefix is cut off first, as it has a colon of its own.
        var indexed = text[(inTemplate ? TemplatePrefix.Length : 0)..].Split('#');
        var parts = indexed[0].Split(':');
        var found = (inTemplate ? Resources.Load<Template>(parts[0])?.Root : FindObject(origin, parts[0], value))
            ?? throw value.Error($"'{text}' names nothing that '{origin.Name}' can see");
        if (type == typeof(SceneObject))
        {
            return found;
        }

        return found.ComponentList
            .Where(component => type.IsInstanceOfType(component) && (parts.Length == 1 || IsOfClass(component.GetType(), parts[1])))
            .ElementAtOrDefault(indexed.Length > 1 ? int.Parse(indexed[1]) : 0)
            ?? throw value.Error($"'{text}' has no such {parts.ElementAtOrDefault(1) ?? type.Name}");
    }

    /// <summary>
    /// Names of base classes match too.
    /// </summary>
    private static bool IsOfClass(Type? type, string name) => type is not null && (type.Name == name || IsOfClass(type.BaseType, name));

    private static SceneObject? FindObject(SceneObject origin, string path, YamlValue value)
    {
        // '../Door' goes up one and down to Door, with no wider search; an empty path is the
        // origin itself.
        if (path is "" or ['.', ..])
        {
            return path.Split('/').Aggregate(
                (SceneObject?)origin, (at, step) => step switch { "" or "." => at, ".." => at?.Parent, _ => at?.Child(step) });
        }

        for (var scope = origin; scope is not null; scope = scope.Parent)
        {
            if (FindShallowest(scope, path, value) is { } found)
            {
                return found;
            }
        }

        // The search above looks at children only, so it cannot meet the root.
        return origin.Root.Name == path ? origin.Root : null;
    }

    private static SceneObject? FindShallowest(SceneObject scope, string path, YamlValue value)
    {
        // Goes down level by level: a single match hides deeper ones, and two at the same depth
        // are an error.
        for (List<SceneObject> level = [scope]; level.Count > 0; level = [.. level.SelectMany(node => node.ChildList)])
        {
            switch (level.Select(node => node.Child(path)).OfType<SceneObject>().ToList())
            {
                case [var only]:
                    return only;
                case [var first, var second, ..]:
                    throw value.Error($"'{path}' could mean '{first.Path}' or '{second.Path}'");
            }
        }

        return null;
    }
}
