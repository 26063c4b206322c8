/*
 * Keeps one stored choice and derives the consent state from it. While the key is absent the form
 * is required and ads are held back; once the form is answered, the choice is saved, StatusChanged
 * is told, and then the caller's callback runs.
 */
using Tarvex.Policies.UserAgreement.Ump;

namespace Rimfall.Platform;

/// <summary>Stands in for the ad-consent client: an accept-or-refuse form whose answer is kept in the preferences.</summary>
public sealed class LocalConsentClient : IConsentClient
{
    private const string ChoiceKey = "platform.consent.personalized";
    private const string FormTemplate = "Platform/ConsentChoiceForm";

    public bool IsDebugLogging { private get; set; }

    public Action<ConsentStatus>? StatusChanged { private get; set; }

    /// <summary>The client is asked only in GDPR regions.</summary>
    public bool IsGdprRequired => true;

    /// <summary>
    /// A refusal also permits ads; it only rules out personalised ones.
    /// </summary>
    public bool CanShowAds => !IsFormRequired;

    public bool CanShowPersonalizedAds => Preferences.GetInt(ChoiceKey) == 1;

    /// <summary>
    /// Tests for the key, not its value, so a stored 0 counts as answered.
    /// </summary>
    public bool IsFormRequired => !Preferences.Has(ChoiceKey);

    public bool IsFormAvailable => true;

    public void Initialize(Action<ConsentStatus> onInitialized) => onInitialized(IsFormRequired ? ConsentStatus.REQUIRED : ConsentStatus.OBTAINED);

    public void ShowForm(Action onClosed) => Resources.Load<Template>(FormTemplate)!.Spawn<ConsentChoiceForm>().Chosen += accepted =>
    {
        // Saved before the callbacks, which can then read the new answer.
        Preferences.SetInt(ChoiceKey, accepted ? 1 : 0);
        Preferences.Flush();
        if (IsDebugLogging)
        {
            HostLog.Info($"Personalised ads accepted: {accepted}.");
        }

        StatusChanged?.Invoke(ConsentStatus.OBTAINED);
        onClosed();
    };

    public void ShowFormIfRequired(Action<bool> onClosed)
    {
        // The callback gets true if the form was shown, whichever answer was given.
        if (IsFormRequired)
        {
            ShowForm(() => onClosed(true));
        }
        else
        {
            onClosed(false);
        }
    }
}
