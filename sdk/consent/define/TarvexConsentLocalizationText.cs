/*
 * Holds the agreement dialog's wording for one language, beside a built-in table of defaults for
 * five. ResetToDefault copies the strings of one table entry into the instance it is called on.
 * The table's entries are never handed out, so editing an instance leaves the defaults as they
 * are.
 */
namespace Tarvex.Policies.UserAgreement.Define;

/// <summary>The agreement dialog's texts in one language.</summary>
public sealed class TarvexConsentLocalizationText
{
    /// <summary>
    /// These tokens are interpolated into the descriptions below and stay in them literally: the
    /// English one reads "reviewed the {{TERMS_OF_SERVICE}} and {{PRIVACY_POLICY}}". A translation
    /// has to keep both, in whatever order its grammar needs.
    /// </summary>
    private const string Terms = TarvexConsentConst.TermsOfServiceTempValue;
    private const string Privacy = TarvexConsentConst.PrivacyPolicyTempValue;

    /// <summary>
    /// Keys are matched by exact case, so "zh-cn" is found but "zh-CN" is not. The English entry
    /// must stay, because ResetToDefault indexes it directly as its fallback.
    /// </summary>
    private static readonly IReadOnlyDictionary<string, TarvexConsentLocalizationText> _defaultLocalizations =
        new Dictionary<string, TarvexConsentLocalizationText>
        {
            [LocalizationCodeConst.En] = new()
            {
                title = "Notice",
                termsOfService = "Terms of Use",
                privacyPolicy = "Privacy Policy",
                primaryDesc = $"To link account, you must agree that you have reviewed the {Terms} and {Privacy}.",
                secondaryDesc = "To continue linking the account, press the \"I Agree\" button.\n",
                consentButton = "I Agree",
            },
            [LocalizationCodeConst.Ko] = new()
            {
                title = "알림",
                termsOfService = "이용약관",
                privacyPolicy = "개인정보처리방침",
                primaryDesc = $"계정 연동을 진행하려면 {Terms} 및 {Privacy}을 검토했음을 확인해야 합니다.",
                secondaryDesc = "계정 연동을 이어하려면 \"동의합니다\" 버튼을 누르십시오.",
                consentButton = "동의합니다",
            },
            [LocalizationCodeConst.Ja] = new()
            {
                title = "お知らせ",
                termsOfService = "利用規約",
                privacyPolicy = "プライバシーポリシー",
                primaryDesc = $"ゲームをご利用いただくには、{Terms}および{Privacy}に同意していただく必要があります。",
                secondaryDesc = "アカウント連携をするためには、「同意する」ボタンを押してください。",
                consentButton = "同意する",
            },
            [LocalizationCodeConst.ZhCn] = new()
            {
                title = "提醒",
                termsOfService = "使用条款",
                privacyPolicy = "隐私政策",
                primaryDesc = $"若要进行账户关联，需确认已阅读并同意{Terms}及{Privacy}。",
                secondaryDesc = "若要继续账户链接，请按「同意」按钮。",
                consentButton = "同意",
            },
            [LocalizationCodeConst.ZhTw] = new()
            {
                title = "提醒",
                termsOfService = "使用條款",
                privacyPolicy = "隱私政策",
                primaryDesc = $"若要進行帳戶關聯，需確認已閱讀並同意{Terms}及{Privacy}。",
                secondaryDesc = "若要繼續帳戶連結，請按「同意」按鈕。",
                consentButton = "同意",
            },
        };

    /// <summary>
    /// A new instance starts with empty texts, not English ones, until ResetToDefault runs or the
    /// fields are set.
    /// </summary>
    public string title = "";
    public string termsOfService = "";
    public string privacyPolicy = "";
    public string primaryDesc = "";
    public string secondaryDesc = "";
    public string consentButton = "";

    /// <summary>Takes the defaults of the language, or the English ones.</summary>
    public TarvexConsentLocalizationText ResetToDefault(string localizationCode)
    {
        // An unlisted code such as "fr" gives null and so takes the English entry. A null code
        // throws, since the dictionary accepts no null key.
        var source = _defaultLocalizations.GetValueOrDefault(localizationCode) ?? _defaultLocalizations[LocalizationCodeConst.En];
        (title, termsOfService, privacyPolicy) = (source.title, source.termsOfService, source.privacyPolicy);
        (primaryDesc, secondaryDesc, consentButton) = (source.primaryDesc, source.secondaryDesc, source.consentButton);
        // Returns the same instance, not a copy, so that the call can be chained.
        return this;
    }
}
