using Engine.UI;

namespace Tarvex.Table.Localization;

/// <summary>One language's text styles and, in the same order, their names.</summary>
public sealed class FontMaterialDto
{
    public List<string> MaterialNames { get; set; } = [];

    public List<TextStyle> Materials { get; set; } = [];

    public string[] materialNamesArray => [.. MaterialNames];

    public bool IsNotSettingMaterial => Materials.Count == 0;
}
