using Engine.UI;
using Tarvex.Table.Localization;

namespace Tarvex.Table.Extension.Localization;

// Each language's font and text styles ("materials"). A style that cannot be found is null.
public static partial class VexLocalization
{
    public static FontFace? CurrentFontAsset => FontAssets.ElementAtOrDefault(Data.CurrentIndex);

    public static FontFace[] FontAssets => Data.FontAsset;

    public static FontMaterialDto[] Materials => Data.Materials;

    public static FontFace GetFontAsset() => CurrentFontAsset ?? FontFace.Default;

    public static FontFace GetFontAsset(string code) => FontAssets.ElementAtOrDefault(Data.ValidLanguage(code)) ?? FontFace.Default;

    /// <summary>The current language's counterpart of the style that has this name in any language.</summary>
    public static TextStyle? GetFontSharedMaterial(string? name) =>
        !string.IsNullOrEmpty(name) && Array.Find(Materials, language => language.MaterialNames.Contains(name)) is { } owner
            ? MaterialAt(Data.CurrentIndex, owner.MaterialNames.IndexOf(name))
            : null;

    /// <summary><paramref name="names"/> holds, for each language, a part of the wanted style's name.</summary>
    public static TextStyle? GetFontMaterial(string[]? names, string code)
    {
        var language = Data.ValidLanguage(code);
        return names?.ElementAtOrDefault(language) is { } wanted && Materials.ElementAtOrDefault(language) is { } styles
            ? MaterialAt(language, styles.MaterialNames.FindIndex(name => name.Contains(wanted, StringComparison.Ordinal)))
            : null;
    }

    public static TextStyle? GetFontMaterial(int[] indices) =>
        Materials.Length == 0 ? null : MaterialAt(Data.CurrentIndex, indices[Data.CurrentIndex]);

    private static TextStyle? MaterialAt(int language, int position) => Materials[language].Materials.ElementAtOrDefault(position);
}
