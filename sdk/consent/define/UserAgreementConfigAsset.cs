/*
 * Holds the consent module's settings and fills in the policy addresses, dialog texts and tracking
 * descriptions that follow from them. Loading trims the ad ids and then runs OnCreate, whose three
 * steps overwrite fields in place. Authored addresses survive only with Company.Custom, and
 * authored tracking descriptions only with the override flag. The base addresses are read when
 * OnCreate runs, so setting one later changes nothing until the next fill.
 */
using System.ComponentModel;

namespace Tarvex.Policies.UserAgreement.Define;

/// <summary>The consent module's settings. Addresses and texts are derived from the authored values whenever it is loaded.</summary>
public sealed class UserAgreementConfigAsset : ZombieObject<UserAgreementConfigAsset>
{
    public const string DefaultAttDescEn = "This uses device info for more personalized ads and content";
    public const string DefaultAttDescKo = "보다 개인화된 광고 및 콘텐츠를 위해 기기 정보를 사용합니다.";
    public const string DefaultAttDescJa = "これはユーザーデータをもとに、より関連性の高い広告コンテンツをお客様に提供します";
    public const string DefaultAttDescZhCn = "我们使用设备信息来提供个性化的广告和内容。";
    public const string DefaultAttDescZhTw = "我們使用設備信息來提供個性化的廣告和內容。";
    public const string DefaultAttDescDe = "Dies benutzt Gerätinformationen für relevantere Werbeinhalte";
    public const string DefaultAttDescEs = "Esto utiliza la información del dispositivo para anuncios y contenido más personalizados";
    public const string DefaultAttDescFr =
        "Cela permet d'utiliser les informations du téléphone pour afficher des contenus publicitaires plus pertinents.";

    private const string PolicyPath = "/base-policy/index.html";

    [Authored] private string _admobAppIdAndroid = "";
    [Authored] private string _admobAppIdIOS = "";
    [Authored] private Company _company;
    [Authored] private string _termsOfServiceUri = "";
    [Authored] private string _privacyPolicyUri = "";
    [Authored] private TarvexConsentLocalizationText _tarvexConsnetEn = new();
    [Authored] private TarvexConsentLocalizationText _tarvexConsentKo = new();
    [Authored] private TarvexConsentLocalizationText _tarvexConsentJa = new();
    [Authored] private TarvexConsentLocalizationText _tarvexConsentZhCn = new();
    [Authored] private TarvexConsentLocalizationText _tarvexConsentZhTw = new();
    /// <summary>
    /// When set, the eight descriptions below keep their authored values; otherwise each fill
    /// replaces them with the default constants.
    /// </summary>
    [Authored] private bool _overrideAttLocalization;
    [Authored] private string _attDescEn = "";
    [Authored] private string _attDescKo = "";
    [Authored] private string _attDescJa = "";
    [Authored] private string _attDescZhCn = "";
    [Authored] private string _attDescZhTw = "";
    [Authored] private string _attDescDe = "";
    [Authored] private string _attDescEs = "";
    [Authored] private string _attDescFr = "";

    /// <summary>Whose site serves the policy pages.</summary>
    public enum Company
    {
        Tarvex = 0,
        Vellora = 1,
        Quibb = 2,
        /// <summary>
        /// Keeps the authored addresses, as no base address belongs to this choice.
        /// </summary>
        Custom = 3,
    }

    public string TarvexBaseUrl { get; set; } = "";

    public string VelloraBaseUrl { get; set; } = "";

    public string QuibbBaseUrl { get; set; } = "";

    public string TermsOfServiceUri => _termsOfServiceUri;

    public string PrivacyPolicyUri => _privacyPolicyUri;

    /// <summary>
    /// Throws when no asset can be found, so callers need no null check.
    /// </summary>
    internal static UserAgreementConfigAsset Current =>
        GetOrLoad() ?? throw UserAgreementVexLog.Fatal(new InvalidOperationException($"{nameof(UserAgreementConfigAsset)} is missing."));

    /// <summary>
    /// Path and Query replace whatever the base address has there, so a base ending in "/en" loses
    /// that part. For a base of only scheme and host, the category "privacy-policy" gives an
    /// address ending in "/base-policy/index.html?category=privacy-policy".
    /// </summary>
    public static string CreateBasePolicyUri(string baseUrl, string category) =>
        new UriBuilder(baseUrl) { Path = PolicyPath, Query = $"{CategoryConst.CategoryQuery}={category}" }.Uri.AbsoluteUri;

    /// <summary>
    /// Codes match by exact case, and an unlisted one gets the English texts. The result is the
    /// asset's own instance, so a change made to it shows up for later callers.
    /// </summary>
    public TarvexConsentLocalizationText GetLocalizationText(string localizationCode) => localizationCode switch
    {
        LocalizationCodeConst.Ko => _tarvexConsentKo,
        LocalizationCodeConst.Ja => _tarvexConsentJa,
        LocalizationCodeConst.ZhCn => _tarvexConsentZhCn,
        LocalizationCodeConst.ZhTw => _tarvexConsentZhTw,
        _ => _tarvexConsnetEn,
    };

    /// <summary>
    /// Knows three languages more than the dialog does: "de" gives a German description here but
    /// English texts from GetLocalizationText.
    /// </summary>
    public string GetAttDescription(string localizationCode) => localizationCode switch
    {
        LocalizationCodeConst.Ko => _attDescKo,
        LocalizationCodeConst.Ja => _attDescJa,
        LocalizationCodeConst.ZhCn => _attDescZhCn,
        LocalizationCodeConst.ZhTw => _attDescZhTw,
        "de" => _attDescDe,
        "es" => _attDescEs,
        "fr" => _attDescFr,
        _ => _attDescEn,
    };

    /// <summary>
    /// OnLoaded calls this too, so a step added here also runs at every load and must tolerate
    /// fields that are already filled. The steps write separate fields and do not depend on their
    /// order.
    /// </summary>
    public override void OnCreate()
    {
        FillOutUri();
        FillOutDefaultTarvexConsentLocalization();
        FillOutDefaultAttLocalization();
    }

    protected override void OnLoaded()
    {
        TrimAdMobAppId();
        OnCreate();
    }

    private void TrimAdMobAppId() => (_admobAppIdAndroid, _admobAppIdIOS) = (_admobAppIdAndroid.Trim(), _admobAppIdIOS.Trim());

    private void FillOutUri()
    {
        // Null means that the authored addresses stay. A stored number outside the enum throws
        // here, before either address is touched.
        var root = _company switch
        {
            Company.Tarvex => TarvexBaseUrl,
            Company.Vellora => VelloraBaseUrl,
            Company.Quibb => QuibbBaseUrl,
            Company.Custom => null,
            _ => throw new InvalidEnumArgumentException($"Unexpected enum value: {_company}"),
        };
        if (root is not null)
        {
            _termsOfServiceUri = CreateBasePolicyUri(root, CategoryConst.TermsOfService);
            _privacyPolicyUri = CreateBasePolicyUri(root, CategoryConst.PrivacyPolicy);
        }
    }

    private void FillOutDefaultTarvexConsentLocalization()
    {
        // There is no override flag for these as there is for the tracking descriptions, so
        // authored dialog texts are replaced at every fill.
        _tarvexConsnetEn.ResetToDefault(LocalizationCodeConst.En);
        _tarvexConsentKo.ResetToDefault(LocalizationCodeConst.Ko);
        _tarvexConsentJa.ResetToDefault(LocalizationCodeConst.Ja);
        _tarvexConsentZhCn.ResetToDefault(LocalizationCodeConst.ZhCn);
        _tarvexConsentZhTw.ResetToDefault(LocalizationCodeConst.ZhTw);
    }

    private void FillOutDefaultAttLocalization()
    {
        if (!_overrideAttLocalization)
        {
            (_attDescEn, _attDescKo, _attDescJa, _attDescZhCn) = (DefaultAttDescEn, DefaultAttDescKo, DefaultAttDescJa, DefaultAttDescZhCn);
            (_attDescZhTw, _attDescDe, _attDescEs, _attDescFr) = (DefaultAttDescZhTw, DefaultAttDescDe, DefaultAttDescEs, DefaultAttDescFr);
        }
    }
}
