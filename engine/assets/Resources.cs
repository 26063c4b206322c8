using System.Reflection;

namespace Engine.Assets;

/// <summary>The content, by path without extension. A missing file answers null; a broken one raises a <see cref="ContentException"/>.</summary>
public static class Resources
{
    private static IReadOnlyList<string> Folders => Host.Current?.Options.ContentFolders ?? [];

    /// <summary>Raised with the path of each asset as it is read from its file, on the thread that asked for it.</summary>
    public static event Action<string>? Reading
    {
        add => HostLocal<Cache>.Value.Reading += value;
        remove => HostLocal<Cache>.Value.Reading -= value;
    }

    public static T? Load<T>(string path) where T : Asset => (T?)Load(typeof(T), path);

    public static Asset? Load(Type type, string path)
    {
        var cache = HostLocal<Cache>.Value;
        lock (cache)
        {
            if (cache.TryGetValue((type, path), out var asset))
            {
                return asset;
            }

            return FindFile(type, path) is { } file ? Read(cache, type, path, file) : cache[(type, path)] = null;
        }
    }

    /// <summary>The assets directly in a folder, by name.</summary>
    public static List<T> LoadAll<T>(string folder) where T : Asset => [.. List(typeof(T), folder).Select(path => Load<T>(path)!)];

    /// <summary>The paths of a folder's assets of one class, sorted, without loading them.</summary>
    public static List<string> List(Type type, string folder, bool recursive = false)
    {
        var extensions = ExtensionsOf(type);
        var depth = recursive ? SearchOption.AllDirectories : SearchOption.TopDirectoryOnly;
        var paths =
            from root in Folders
            where Directory.Exists(Path.Join(root, folder))
            from file in Directory.EnumerateFiles(Path.Join(root, folder), "*", depth)
            where extensions.Contains(Path.GetExtension(file))
            select Path.ChangeExtension(Path.GetRelativePath(root, file), null).Replace('\\', '/');
        return [.. paths.Distinct().Order(StringComparer.Ordinal)];
    }

    /// <summary>The file behind a path, or null. A path never leads out of the content.</summary>
    public static string? FindFile(Type type, string path)
    {
        var name = path.Split('#')[0];
        if (name.Contains("..") || Path.IsPathRooted(name))
        {
            return null;
        }

        return Folders.SelectMany(root => ExtensionsOf(type).Select(extension => Path.Join(root, name + extension))).FirstOrDefault(File.Exists);
    }

    private static string[] ExtensionsOf(Type type) => type.GetCustomAttribute<AssetFormatAttribute>()?.Extensions ?? [".yaml"];

    private static Asset Read(Cache cache, Type type, string path, string file)
    {
        var asset = (Asset)Activator.CreateInstance(type, nonPublic: true)!;
        asset.Path = path;
        cache[(type, path)] = asset; // Before reading, so that assets may refer to each other.
        Guard.Raise(cache.Reading, path);
        try
        {
            asset.Read(file);
            asset.OnLoaded();
            return asset;
        }
        catch (Exception error)
        {
            cache.Remove((type, path));
            throw error as ContentException ?? new ContentException($"{file}: {error.Message}", error);
        }
    }

    private sealed class Cache : Dictionary<(Type Type, string Path), Asset?>
    {
        public Action<string>? Reading { get; set; }
    }
}
