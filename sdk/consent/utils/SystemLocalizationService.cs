/*
 * Turns the device's culture into the language codes that the module's texts are keyed by, and its
 * region into a country code, empty when there is none.
 */
using Tarvex.Policies.UserAgreement.Define;

namespace Tarvex.Policies.UserAgreement.Utils;

/// <summary>Reads the device's culture. Its rule for Chinese is this module's own.</summary>
public sealed class SystemLocalizationService : ILocalizationService
{
    private static readonly string[] TraditionalMarks = ["-tw", "-Hant", "-HK"];

    public string GetLocalizationCode()
    {
        var culture = Device.Culture;
        if (!culture.TwoLetterISOLanguageName.Equals("zh", StringComparison.OrdinalIgnoreCase))
        {
            return culture.TwoLetterISOLanguageName;
        }

        // "zh-Hant-TW" and "zh-HK" contain a mark and give "zh-tw"; "zh-CN" and plain "zh" contain
        // none and give "zh-cn".
        var isTraditional = TraditionalMarks.Any(mark => culture.Name.Contains(mark, StringComparison.OrdinalIgnoreCase));
        return isTraditional ? LocalizationCodeConst.ZhTw : LocalizationCodeConst.ZhCn;
    }

    public string GetCountryCode() => Device.Region ?? "";
}
