/*
 * Forwards both questions to the one SharedInstance, so every LocaleProvider gives the same
 * answers and holds no state.
 */
namespace Tarvex.Config;

/// <summary>The locale that all modules share.</summary>
public sealed class LocaleProvider : ILocaleProvider
{
    public static ILocaleProvider SharedInstance { get; } = new SystemLocaleProvider();

    public string GetCountryCode() => SharedInstance.GetCountryCode();

    public string GetLanguageCode() => SharedInstance.GetLanguageCode();
}
