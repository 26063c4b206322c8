using System.Globalization;
using Tarvex.Table.Extension.Localization.Dto;
using Tarvex.Table.Localization;

namespace Tarvex.Table.Extension.Localization;

/// <summary>Looks texts up, switches the language and refreshes the labels.</summary>
public static partial class VexLocalization
{
    public static string CurrentLanguage => Data.CurrentLanguage;

    private static LocalizationData Data => LocalizationData.Instance;

    public static string GetCurrentLanguageString(string? id) => Data.GetCurrentLanguageString(id);

    public static string GetLanguageString(string? id, string code) => Data.GetLanguageString(id, code);

    /// <summary>Null when the text is empty.</summary>
    public static string? GetCurrentLanguageStringFormat(string id, params object?[] arguments) =>
        GetCurrentLanguageString(id) is { Length: > 0 } text ? Format(id, text, arguments) : null;

    public static string GetLanguageStringFormat(string id, string code, params object?[] arguments) =>
        Data.IsValidLanguage(code) && GetLanguageString(id, code) is { Length: > 0 } text ? Format(id, text, arguments) : id;

    public static LocalizationDto? GetLanguageData(string? id) => LocalizationData.Packaged?.GetLanguageData(id);

    public static Dictionary<string, string>? GetLanguageDataToDictionary(string? id) => GetLanguageData(id)?.GetDictionary();

    public static void ChangeLanguage(string code) => Data.ChangeLanguage(code);

    public static bool IsCurrentLanguage(string code) => Data.IsCurrentLanguage(code);

    /// <summary>Applies the current language to every label of the loaded scenes, inactive ones too.</summary>
    public static void RefreshComponent()
    {
        // Labels that code fills name no font, and Han characters are drawn differently from country to country.
        Engine.UI.FontFace.Default = GetFontAsset();
        foreach (var root in Scenes.Roots.ToList())
        {
            RefreshComponent(root);
        }
    }

    public static void RefreshComponent(SceneObject root)
    {
        foreach (var label in root.GetAllInChildren<BaseTMPFont>(includeInactive: true))
        {
            label.SetFont("");
            label.SetMaterial("");
            if (label is LocalizationText { IsOtherLanguage: false } bound)
            {
                bound.SetText();
            }
        }
    }

    public static string ReplaceSpecialCharacter(string text) => text.Replace("\\n", "\n").Replace("#n", "\n");

    private static string Format(string id, string text, object?[] arguments)
    {
        if (arguments.Length > 0)
        {
            return string.Format(CultureInfo.CurrentCulture, ReplaceSpecialCharacter(text), arguments);
        }

        LocLog.Warning("string.Format으로 전달받을 인자가 없습니다. stringId를 반환합니다.");
        return id;
    }
}
