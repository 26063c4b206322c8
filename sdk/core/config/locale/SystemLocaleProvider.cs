/*
 * Reads the region and culture from Device on each call and reduces the culture to a code that
 * Languages knows. Chinese is split by script; other languages pass through by their two-letter
 * code.
 */
using System.Globalization;

namespace Tarvex.Config;

/// <summary>Maps the device's region and culture to the codes of <see cref="Languages"/>.</summary>
public sealed class SystemLocaleProvider : ILocaleProvider
{
    private const string Chinese = "zh";
    private static readonly string[] SimplifiedMarks = ["-Hans", "-cn", "-sg", "-CHS"];

    private readonly Dictionary<string, string> _tarvexLangCodeMap = Languages.GetLanguageCodeIDMap();

    public string GetCountryCode() => string.IsNullOrWhiteSpace(Device.Region) ? Constants.Unknown : Device.Region;

    public string GetLanguageCode() => CodeOf(Device.Culture);

    internal string CodeOf(CultureInfo culture)
    {
        var code = culture.TwoLetterISOLanguageName.ToLowerInvariant();
        if (code == Chinese)
        {
            // A bare "zh", "zh-CN" and "zh-Hans-SG" count as simplified; "zh-TW" matches no mark
            // and counts as traditional.
            var simplified = culture.Name.Equals(Chinese, StringComparison.OrdinalIgnoreCase)
                || SimplifiedMarks.Any(mark => culture.Name.Contains(mark, StringComparison.OrdinalIgnoreCase));
            return simplified ? Languages.ChineseSimplified : Languages.ChineseTraditional;
        }

        // A language missing from the map falls back to English.
        return _tarvexLangCodeMap.ContainsKey(code) ? code : Languages.English;
    }
}
