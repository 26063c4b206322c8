namespace Tarvex.Policies.UserAgreement.Utils;

/// <summary>The device's language and region as the consent module sees them.</summary>
public interface ILocalizationService
{
    string GetLocalizationCode();

    string GetCountryCode();
}
