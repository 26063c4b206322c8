namespace Rimfall.Localization;

/// <summary>The game's languages. The numbers are stored in the preferences; Simplified Chinese is shown as English.</summary>
public enum LocalizationLanguage
{
    EN = 10,
    JA = 22,
    KO = 23,
    ZH_CN = 40,
    ZH_TW = 41,
}
