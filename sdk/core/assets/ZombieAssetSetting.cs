namespace Tarvex.Assets;

/// <summary>Where a settings asset lives and what it is called, when that is not the resource root and its class name.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class ZombieAssetSetting(
    string? assetFolder = null, string? customAssetName = null, bool allowMultiple = false, bool useOnEditorOnly = false) : Attribute
{
    public static ZombieAssetSetting Default { get; } = new();

    public string? AssetFolder { get; } = Trimmed(assetFolder);
    public string? CustomAssetName { get; } = Trimmed(customAssetName);
    public bool AllowMultiple { get; } = allowMultiple;
    public bool UseOnEditorOnly { get; } = useOnEditorOnly;

    private static string? Trimmed(string? text) => string.IsNullOrWhiteSpace(text) ? null : text.Trim();
}
