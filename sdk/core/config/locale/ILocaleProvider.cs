namespace Tarvex.Config;

/// <summary>The device's country and language as codes.</summary>
public interface ILocaleProvider
{
    string GetCountryCode();

    string GetLanguageCode();
}
