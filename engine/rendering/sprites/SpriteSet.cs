namespace Engine.Rendering;

/// <summary>The sprites of one folder under "Sprites", by name. Each is loaded when it is first asked for.</summary>
public sealed class SpriteSet
{
    private readonly Dictionary<string, string> paths;

    private SpriteSet(List<string> files)
    {
        paths = files.ToDictionary(path => path[(path.LastIndexOf('/') + 1)..]);
    }

    /// <summary>The set, or null when its folder holds no sprite.</summary>
    public static SpriteSet? Find(string name)
    {
        var known = HostLocal<Known>.Value;
        if (!known.TryGetValue(name, out var set))
        {
            var files = Resources.List(typeof(Sprite), $"Sprites/{name}");
            known[name] = set = files.Count > 0 ? new SpriteSet(files) : null;
        }

        return set;
    }

    /// <summary>How content names a set.</summary>
    public static SpriteSet Parse(string name) => Find(name) ?? throw new FormatException($"there is no sprite set '{name}'");

    public Sprite? Get(string? name) => name != null && paths.TryGetValue(name, out var path) ? Resources.Load<Sprite>(path) : null;

    private sealed class Known : Dictionary<string, SpriteSet?>;
}
