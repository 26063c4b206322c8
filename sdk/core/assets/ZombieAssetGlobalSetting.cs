using System.Reflection;

namespace Tarvex.Assets;

/// <summary>Moves the default folder of all settings assets.</summary>
[AttributeUsage(AttributeTargets.Assembly)]
public sealed class ZombieAssetGlobalSetting : Attribute
{
    private const string StandardFolder = "Assets/Tarvex/Resources";
    private const string DisableAutoGenerationKey = "ZombieAsset_DisableAutoGeneration";

    private static readonly Lazy<string> DefaultFolder = new(() => AppDomain.CurrentDomain.GetAssemblies()
        .Select(assembly => assembly.GetCustomAttribute<ZombieAssetGlobalSetting>())
        .FirstOrDefault(setting => setting != null)?.DefaultAssetFolder ?? StandardFolder);

    public ZombieAssetGlobalSetting(string? defaultAssetFolder = null, bool disableAutoGeneration = false)
    {
        DefaultAssetFolder = defaultAssetFolder ?? StandardFolder;
        DisableAutoGeneration = disableAutoGeneration;
    }

    public static bool DisableAutoGeneration
    {
        get => Preferences.GetInt(DisableAutoGenerationKey, 0) > 0;
        set => Preferences.SetInt(DisableAutoGenerationKey, value ? 1 : 0);
    }

    public string DefaultAssetFolder { get; }

    public static string GetDefaultAssetFolder() => DefaultFolder.Value;
}
