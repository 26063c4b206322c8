namespace Tarvex.Policies.UserAgreement.Define;

/// <summary>The languages of the agreement dialog.</summary>
public static class LocalizationCodeConst
{
    public const string En = "en";
    public const string Ko = "ko";
    public const string Ja = "ja";
    public const string ZhCn = "zh-cn";
    public const string ZhTw = "zh-tw";
}

/// <summary>How the policy site is asked for a page.</summary>
public static class CategoryConst
{
    public const string CategoryQuery = "category";
    public const string TermsOfService = "terms-of-service";
    public const string PrivacyPolicy = "privacy-policy";
}

/// <summary>The markup of the agreement dialog's texts.</summary>
public static class TarvexConsentConst
{
    public const string HighlightColor = "#00a2ff";
    public const string TermsOfServiceTempValue = "{{TERMS_OF_SERVICE}}";
    public const string PrivacyPolicyTempValue = "{{PRIVACY_POLICY}}";
}
