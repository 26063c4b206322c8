namespace Engine.Assets;

/// <summary>The file extensions of an asset class that is not plain YAML.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class AssetFormatAttribute(params string[] extensions) : Attribute
{
    public string[] Extensions { get; } = extensions;
}
