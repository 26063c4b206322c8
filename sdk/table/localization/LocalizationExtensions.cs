using Tarvex.Table.Extension.Localization;

namespace Tarvex.Table.Localization;

/// <summary>Look-ups written on the text id itself.</summary>
public static class LocalizationExtensions
{
    public static string ToLocalize(this string id) => VexLocalization.GetCurrentLanguageString(id);

    /// <summary>A first argument that is a language code chooses the language; the others fill the placeholders.</summary>
    public static string? ToLocalize(this string id, params object?[] arguments)
    {
        if (arguments is not [string code, .. var rest] || !LocalizationData.Instance.IsValidLanguage(code))
        {
            return VexLocalization.GetCurrentLanguageStringFormat(id, arguments);
        }

        return rest.Length == 0
            ? VexLocalization.GetLanguageString(id, code)
            : VexLocalization.GetLanguageStringFormat(id, code, rest);
    }

    public static bool IsCurrentLanguage(this string code) => VexLocalization.IsCurrentLanguage(code);

    public static Dictionary<string, string>? ToAllLanguagesData(this string id) => VexLocalization.GetLanguageDataToDictionary(id);
}
