/*
 * Labels a language's button and forwards its clicks to the action last given to Set.
 */
namespace Rimfall.Foundation;

/// <summary>The button of one language, labelled in that language.</summary>
public sealed class UI_LanguageSlot : Component
{
    [Authored] private LocalizationText localText = null!;
    [Authored] private UIButton button = null!;

    private Action? eventClicked;

    [Authored] public LocalizationLanguage Language { get; private set; }

    public void Set(Action clicked)
    {
        localText.SetText("Language", LocalizationManager.Instance.GetLanguageCode(Language));
        eventClicked = clicked;
    }

    /// <summary>
    /// The chosen language's button stops reacting, so it cannot be picked again.
    /// </summary>
    public void Selected(bool selected) => button.interactable = !selected;

    /// <summary>
    /// Subscribed once and reading eventClicked at click time, so repeated Set calls replace the
    /// action instead of stacking.
    /// </summary>
    protected override void OnCreated() => button.onClick += () => eventClicked?.Invoke();
}
