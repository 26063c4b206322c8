/*
 * Shows the agreement dialog and turns the player's answer into a ConsentState. Initialize wires
 * the buttons and fills in the texts; ShowAsync then activates the dialog and waits on a
 * completion source, which the consent button, the background or the caller's token ends. Callers
 * read ConsentState afterwards, since the task itself carries no answer. The first instance
 * registers itself in a shared slot and survives scene changes.
 */
using Tarvex.Policies.UserAgreement.Define;
using Tarvex.Policies.UserAgreement.Utils;

namespace Tarvex.Policies.UserAgreement.TarvexConsent.Component;

/// <summary>The studio's agreement dialog. The button agrees; a tap beside the dialog cancels. Only the first copy lives.</summary>
public sealed class TarvexConsentForm : Engine.Objects.Component, ITarvexConsentForm
{
    private const string Highlight = TarvexConsentConst.HighlightColor;

    [Authored] private Label _title = null!;
    [Authored] private Label _primaryDesc = null!;
    [Authored] private Label _secondaryDesc = null!;
    [Authored] private Button _consentBtn = null!;
    [Authored] private Label _consentBtnText = null!;
    [Authored] private Button _background = null!;

    /// <summary>
    /// Set only while the dialog is being shown, so it also serves as the guard against a second
    /// showing.
    /// </summary>
    private TaskCompletionSource<bool>? _tcs;
    private UserAgreementConfigAsset? _configAsset;
    private ILocalizationService? _localizationService;
    private IFontAssetProvider? _fontAssetProvider;
    /// <summary>
    /// The language last written to the labels; ShowAsync compares it with the current one to see
    /// whether they are out of date.
    /// </summary>
    private string _curLocalizationCode = LocalizationCodeConst.En;

    public static TarvexConsentForm? Instance => HostLocal<Slot>.Value.Form;

    public TarvexConsentState ConsentState { get; private set; }

    private bool IsInShowProcess => _tcs is not null;

    public void Initialize(IFontAssetProvider fontAssetProvider, ILocalizationService localizationService)
    {
        _configAsset ??= UserAgreementConfigAsset.Current;
        (_fontAssetProvider, _localizationService) = (fontAssetProvider, localizationService);
        // Removing a handler that is not there does nothing, so a repeated Initialize still leaves
        // each button with one subscription.
        _consentBtn.Clicked -= OnSubmit;
        _consentBtn.Clicked += OnSubmit;
        _background.Clicked -= OnClickBackground;
        _background.Clicked += OnClickBackground;
        UpdateLocalizationUi();
    }

    /// <summary>
    /// A cancelled token does not throw here: it ends like a tap on the background, with a refusal
    /// in ConsentState. A call made during a showing returns at once and leaves ConsentState as it
    /// was.
    /// </summary>
    public async Task ShowAsync(CancellationToken cancellationToken = default)
    {
        if (IsInShowProcess)
        {
            UserAgreementVexLog.Debug("TarvexConsentForm is already in show process");
            return;
        }

        // The local copy ties the token's callback to this showing; the field is cleared at the
        // end and may later hold another showing's source.
        var showing = _tcs = new TaskCompletionSource<bool>();
        try
        {
            // With a token that is already cancelled the callback runs right here, and the wait
            // below ends immediately.
            using var registration = cancellationToken.Register(() => showing.TrySetCanceled());
            if (_localizationService?.GetLocalizationCode() != _curLocalizationCode)
            {
                UpdateLocalizationUi();
            }

            Owner.Active = true;
            await showing.Task;
        }
        catch (OperationCanceledException)
        {
            ConsentState = new TarvexConsentState(false, Clock.Provider.GetLocalNow());
        }
        finally
        {
            Owner.Active = false;
            _tcs = null;
        }
    }

    public void OnSubmit()
    {
        // Must come before the result is set: ShowAsync may resume inside TrySetResult, and its
        // caller reads ConsentState next.
        ConsentState = new TarvexConsentState(true, Clock.Provider.GetLocalNow());
        // The Try form lets a second click, or one that races a cancellation, pass without an
        // exception.
        _tcs?.TrySetResult(true);
    }

    public void OnClickBackground()
    {
        UserAgreementVexLog.Debug("clicked background");
        _tcs?.TrySetCanceled();
    }

    protected override void OnCreated()
    {
        if (Instance.Exists())
        {
            Owner.Destroy();
            return;
        }

        HostLocal<Slot>.Value.Form = this;
        Owner.KeepAcrossScenes();
    }

    protected override void OnFirstFrame()
    {
        UserAgreementVexLog.Debug("Instantiated TarvexConsentForm");
        // Hides a dialog that was spawned active, but leaves it visible if ShowAsync was called
        // before the first frame.
        Owner.Active = IsInShowProcess;
    }

    private static string Link(string address, string caption) =>
        $"<link=\"{address}\"><sprite=0 color={Highlight}><color={Highlight}>{caption}</color></link>";

    /// <summary>
    /// Does nothing until Initialize has supplied both the language and the configuration. If no
    /// font is found the texts still change, in the old font.
    /// </summary>
    private void UpdateLocalizationUi()
    {
        if (_localizationService is null || _configAsset is null)
        {
            return;
        }

        _curLocalizationCode = _localizationService.GetLocalizationCode();
        var texts = _configAsset.GetLocalizationText(_curLocalizationCode);
        if (_fontAssetProvider?.GetFontAsset(_curLocalizationCode) is { } font)
        {
            _title.Font = _primaryDesc.Font = _secondaryDesc.Font = _consentBtnText.Font = font;
        }

        _title.Text = texts.title;
        // The description holds placeholders for the two policies, each replaced by a coloured
        // link with an icon, so that a translation can place them anywhere in the sentence.
        _primaryDesc.Text = texts.primaryDesc
            .Replace(TarvexConsentConst.TermsOfServiceTempValue, Link(_configAsset.TermsOfServiceUri, texts.termsOfService))
            .Replace(TarvexConsentConst.PrivacyPolicyTempValue, Link(_configAsset.PrivacyPolicyUri, texts.privacyPolicy));
        _secondaryDesc.Text = texts.secondaryDesc;
        _consentBtnText.Text = $"<color={Highlight}>{texts.consentButton}</color>";
    }

    private sealed class Slot
    {
        public TarvexConsentForm? Form { get; set; }
    }
}
