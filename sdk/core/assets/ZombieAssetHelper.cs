using System.Collections.Concurrent;
using System.Reflection;
using System.Text.RegularExpressions;

namespace Tarvex.Assets;

/// <summary>The rules that lead from a settings class to its resource.</summary>
public static partial class ZombieAssetHelper
{
    internal const string UserSuffix = ".user";
    private const string FileExtension = ".yaml";

    private static readonly ConcurrentDictionary<Type, bool> EditorOnly = new();
    private static readonly ConcurrentDictionary<Type, string> Folders = new();

    /// <summary>Gives the resource prefix of an asset folder that lies outside any "Resources" folder.</summary>
    public static event Func<string, string>? FallbackResolveResourcesFolder
    {
        add => HostLocal<Fallback>.Value.Resolvers += value;
        remove => HostLocal<Fallback>.Value.Resolvers -= value;
    }

    public static ZombieAssetSetting GetSetting(Type type, bool inherit = false) =>
        type.GetCustomAttribute<ZombieAssetSetting>(inherit) ?? ZombieAssetSetting.Default;

    public static bool IsUsedOnEditorOnly(Type type) =>
        EditorOnly.GetOrAdd(type, key => key.EnumerateWithBaseTypes().Any(level => GetSetting(level).UseOnEditorOnly));

    public static string GetAssetFolder(Type type) => Folders.GetOrAdd(type, key =>
    {
        var parts = key.EnumerateWithBaseTypes().Reverse().Select(level => GetSetting(level).AssetFolder).OfType<string>();
        var folder = string.Join('/', parts);
        return folder.Length == 0 ? ZombieAssetGlobalSetting.GetDefaultAssetFolder() : folder.Replace('\\', '/');
    });

    public static string GetResourcesPath(Type type, string? specificAssetName = null) =>
        ResolveResourcesFolder(GetAssetFolder(type)) + NameOf(type, specificAssetName);

    public static string GetAssetPath(Type type, string? specificAssetName = null, bool userVariant = false) =>
        $"{GetAssetFolder(type)}/{NameOf(type, specificAssetName)}{(userVariant ? UserSuffix : "")}{FileExtension}";

    public static string GetUserAssetPath(string assetPath) =>
        Path.ChangeExtension(assetPath, UserSuffix + Path.GetExtension(assetPath));

    public static IReadOnlyList<Type> GetRequiredComponentTypes(Type type) =>
        type.GetCustomAttribute<ZombieBehaviourRequireComponent>()?.ComponentTypes ?? [];

    /// <summary>Loads an asset whose class is known only at run time.</summary>
    public static TInterface? GetOrLoad<TInterface>(Type zombieAssetType, string? specificAssetName = null) where TInterface : class
    {
        ArgumentNullException.ThrowIfNull(zombieAssetType);
        var name = zombieAssetType.Name;
        if (!zombieAssetType.IsAssignableTo(typeof(IZombieAsset)))
        {
            throw new ArgumentException($"{name} 타입은 IZombieAsset을 구현하지 않았습니다.", nameof(zombieAssetType));
        }

        if (!zombieAssetType.IsAssignableTo(typeof(TInterface)))
        {
            throw new ArgumentException($"{name} 타입은 {typeof(TInterface).Name}이 아니거나 상속하거나 구현하지 않았습니다.", nameof(zombieAssetType));
        }

        var method = zombieAssetType.GetMethod(nameof(GetOrLoad), BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy)
            ?? throw new ArgumentException($"{name} 타입에 GetOrLoad 메서드가 구현되어 있지 않습니다.");
        return method.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [specificAssetName], null) as TInterface;
    }

    private static string NameOf(Type type, string? specificAssetName) =>
        string.IsNullOrEmpty(specificAssetName) ? GetSetting(type).CustomAssetName ?? type.Name : specificAssetName;

    private static string ResolveResourcesFolder(string assetFolder)
    {
        if (BelowResources().Match(assetFolder) is { Success: true } match)
        {
            return match.Groups[1].Value.TrimEnd('/') + "/";
        }

        if (assetFolder.TrimEnd('/').EndsWith("/Resources", StringComparison.Ordinal))
        {
            return "";
        }

        return HostLocal<Fallback>.Value.Resolve(assetFolder)
            ?? throw new InvalidOperationException($"Failed to resolve resources folder from assetFolder. (\"{assetFolder}\")");
    }

    [GeneratedRegex("/Resources/(.+)")]
    private static partial Regex BelowResources();

    private sealed class Fallback
    {
        public event Func<string, string>? Resolvers;

        public string? Resolve(string assetFolder) => Resolvers?.Invoke(assetFolder);
    }
}
