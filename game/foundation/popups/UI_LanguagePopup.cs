/*
 * Shows the language slots with the current one marked, and applies the one chosen. The slots are
 * collected and bound on the first Show only; the marks are redone each time.
 */
namespace Rimfall.Foundation;

/// <summary>The list of languages.</summary>
public sealed class UI_LanguagePopup : UI_BasePopup
{
    private UI_LanguageSlot[] languageSlots = [];
    private bool isInit;

    public override bool IsDontTouchField => true;

    public override bool IsCloseMainUI => false;

    public void Show()
    {
        if (!isInit)
        {
            isInit = true;
            languageSlots = [.. GetAllInChildren<UI_LanguageSlot>()];
            Array.ForEach(languageSlots, slot => slot.Set(() => Choose(slot.Language)));
        }

        foreach (var slot in languageSlots)
        {
            slot.Selected(slot.Language == LocalizationManager.Instance.CurrentLanguage);
        }
    }

    private void Choose(LocalizationLanguage language)
    {
        // Set before the event goes out, so that listeners which fetch texts again get the new
        // language.
        LocalizationManager.Instance.SetLanguage(language);
        Close();
        EventManager.Invoke_Event(EventType.RefreshChangeLanguage);
    }
}
