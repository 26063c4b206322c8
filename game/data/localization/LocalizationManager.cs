/*
 * Keeps one current language in step across the property, the stored preference and
 * VexLocalization. Init picks the starting language, and it and the int overload both end in the
 * main SetLanguage, which records the choice and then refreshes the text components. Lookups by id
 * go to VexLocalization and pass through Display, which supplies the fallback for an empty text.
 */
namespace Rimfall.Localization;

/// <summary>Owns the player's choice of language, and turns text ids into display text. An unknown id shows as itself.</summary>
public sealed class LocalizationManager : Singleton<LocalizationManager>
{
    private const string LanguageKey = "SelectLanguage";
    private const int NeverChosen = -1;

    private static readonly CultureInfo NumberCulture = CultureInfo.GetCultureInfo("en-US");

    public LocalizationLanguage CurrentLanguage { get; private set; } = LocalizationLanguage.EN;

    protected override bool DontDestroyOnload => true;

    /// <summary>Applies the stored choice or, on a first run, the device's language.</summary>
    public void Init()
    {
        var stored = Preferences.GetInt(LanguageKey, NeverChosen);
        // The device's language is consulted only while nothing is stored: SetLanguage writes the
        // result at once, so later starts take the stored branch.
        SetLanguage(stored == NeverChosen ? DeviceLanguage() : (LocalizationLanguage)stored);
    }

    public void SetLanguage(LocalizationLanguage language)
    {
        CurrentLanguage = language;
        Preferences.SetInt(LanguageKey, (int)language);
        Preferences.Flush();
        VexLocalization.ChangeLanguage(GetLanguageCode(language));
        // Runs last, so that components are refreshed only after the new language code has been
        // set.
        Refresh();
    }

    /// <summary>
    /// Numbers outside the supported set become EN before being stored: 40 (ZH_CN) is saved as 10,
    /// while 23 stays KO.
    /// </summary>
    public void SetLanguage(int systemLanguage) => SetLanguage(Supported((LocalizationLanguage)systemLanguage));

    public int GetCurrentSystemLanguage() => (int)Supported(CurrentLanguage);

    public string GetLanguageCode(LocalizationLanguage language) => language switch
    {
        LocalizationLanguage.JA => "ja",
        LocalizationLanguage.KO => "ko",
        LocalizationLanguage.ZH_TW => "zh-tw",
        _ => "en",
    };

    public string GetLocalization(string id) => Display(VexLocalization.GetCurrentLanguageString(id), id);

    /// <summary>Numbers are formatted the same way on every device.</summary>
    public string GetLocalization(string id, params object?[] arguments) =>
        string.Format(NumberCulture, GetLocalization(id), arguments);

    public string GetLocalizationByLanguage(string id, LocalizationLanguage language) =>
        Display(VexLocalization.GetLanguageString(id, GetLanguageCode(language)), id);

    public void Refresh() => VexLocalization.RefreshComponent();

    public void Refresh(SceneObject root) => VexLocalization.RefreshComponent(root);

    private static string Display(string text, string id) => text.Length == 0 ? id : VexLocalization.ReplaceSpecialCharacter(text);

    private static LocalizationLanguage Supported(LocalizationLanguage language) =>
        language is LocalizationLanguage.JA or LocalizationLanguage.KO or LocalizationLanguage.ZH_TW
            ? language
            : LocalizationLanguage.EN;

    private LocalizationLanguage DeviceLanguage()
    {
        var code = LocaleProvider.SharedInstance.GetLanguageCode();
        // EN and ZH_CN both map to "en"; GetValues goes in ascending order, so a device code of
        // "en" finds EN (10) before ZH_CN (40).
        return Enum.GetValues<LocalizationLanguage>()
            .FirstOrDefault(language => GetLanguageCode(language) == code, LocalizationLanguage.EN);
    }
}
