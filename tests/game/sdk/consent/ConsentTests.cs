/*
 * Checks which consent form a player gets, how the answer is remembered and how initialisation
 * fails. The culture passed to In decides the case: outside the GDPR the studio's own form is
 * used, inside it the ad consent form takes over. UserAgreementManager is static and must be
 * initialised before its services are read, and again after each Relaunch. SilentClient stands in
 * for a consent client that never answers.
 */
using System.Globalization;
using Tarvex.Policies.UserAgreement;
using Tarvex.Policies.UserAgreement.Define;
using Tarvex.Policies.UserAgreement.TarvexConsent;
using Tarvex.Policies.UserAgreement.Ump;
using Tarvex.Policies.UserAgreement.Utils;

namespace Rimfall.Tests.Sdk.Consent;

public class ConsentTests
{
    [Fact]
    public void OutsideTheGdprTheStudioFormIsAskedUntilItIsAgreedAndThenRemembered()
    {
        using var app = In("en-US");
        app.Backend.TakeDown();
        Assert.True(Initialize(app).Success);
        Assert.False(app.Await(UserAgreementManager.UmpService.ShowConsentFormIfRequiredAsync()));

        // A click that misses the Agree button closes the form without consent. Nothing is stored,
        // so the form is due again on the next call.
        AnswerStudioForm(app, () => app.ClickAt(new Vector2(40, 40)));
        Assert.False(UserAgreementManager.TarvexConsentService.IsAuthorized());
        Assert.False(new TarvexConsentStateStorage().Exists());

        AnswerStudioForm(app, () => app.Click("Agree"));
        // The restart proves that the agreement comes from Preferences, where it is kept as a JSON
        // list with one dated entry.
        app.Relaunch();
        Initialize(app);

        Assert.True(UserAgreementManager.IsPrivacyCollectionAuthorized);
        Assert.Matches(
            """^\[\{"isAgreed":true,"agreedAt":"\d{4}-\d\d-\d\dT[\d:.]+[+-]\d\d:\d\d"\}\]$""",
            Preferences.GetString(TarvexConsentStateStorage.TarvexConsentStateStorageKey));
        UserAgreementManager.ShowPrivacyPolicy();
        Assert.Equal("https://tarvex.example/base-policy/index.html?category=privacy-policy", Device.LastOpened?.AbsoluteUri);
    }

    [Fact]
    public void InsideTheGdprTheAdConsentTakesItsPlaceAndCanBeChanged()
    {
        using var app = In("de-DE");
        Initialize(app);
        var shown = UserAgreementManager.UmpService.ShowConsentFormIfRequiredAsync();
        app.Run(0.5f);
        app.Click("Refuse");
        // True says that a form was shown, not that consent was given: the player has just
        // refused.
        Assert.True(app.Await(shown));

        app.Relaunch();
        Initialize(app);
        // The stored answer makes the form unnecessary after the restart. The studio consent
        // counts as given even though the ad form was refused, which shows only in the second flag
        // of ConsentResult.
        Assert.False(app.Await(UserAgreementManager.UmpService.ShowConsentFormIfRequiredAsync()));
        Assert.True(UserAgreementManager.TarvexConsentService.IsAuthorized());
        Assert.Equal(new ConsentResult(true, false), UserAgreementManager.UmpService.ConsentResult);

        var changes = new List<ConsentResult>();
        UserAgreementManager.UmpService.ConsentChanged += changes.Add;
        // The same handler is added twice on purpose; a single recorded change shows that a
        // repeated subscription is ignored.
        UserAgreementManager.UmpService.ConsentChanged += changes.Add;
        // Inside the GDPR this call reopens the ad form instead of a web page, so LastOpened stays
        // null.
        UserAgreementManager.ShowPrivacyPolicy();
        app.Run(0.5f);
        app.Click("Accept");

        Assert.Equal([new ConsentResult(true, true)], changes);
        Assert.Null(Device.LastOpened);
    }

    [Fact]
    public void EachWayThatInitialisationFailsHasItsCodeAndCanBeRetried()
    {
        using var app = In("fr-FR");
        // Kept so that the last step can put the working client back.
        var working = Services.Get<IConsentClient>();
        Assert.Contains("Not initialized!", Assert.Throws<InvalidOperationException>(() => UserAgreementManager.UmpService).Message);

        app.Backend.TakeDown();
        // The outage must be noticed first, because the error code depends on the known network
        // state.
        app.RunUntil(() => !Network.IsReachable);
        Assert.Equal(ErrorCode.NetworkNotConnected, Initialize(app).ErrorCode);

        app.Backend.BringBack();
        app.RunUntil(() => Network.IsReachable);
        Services.Register<IConsentClient>(new SilentClient());
        var silent = UserAgreementManager.InitializeAsync();
        // Nothing has happened after 9.9 seconds and the timeout falls within the next 0.2, which
        // puts the limit at about ten seconds.
        app.Run(9.9f);
        Assert.False(silent.IsCompleted);
        Assert.Equal("Success: False, ErrorCode: Timeout", app.Await(silent, within: 0.2f).ToString());

        using var cancel = new CancellationTokenSource();
        var cancelled = UserAgreementManager.InitializeAsync(cancel.Token);
        cancel.Cancel();
        Assert.Equal(ErrorCode.Cancelled, app.Await(cancelled, within: 0.1f).ErrorCode);

        Services.Register(working);
        // Success after three failures shows that a failed attempt is not remembered.
        Assert.True(Initialize(app).Success);
    }

    /// <summary>
    /// Traditional script or Hong Kong gives "zh-tw", Singapore gives "zh-cn", and for Portuguese
    /// the region is dropped.
    /// </summary>
    [Theory]
    [InlineData("zh-Hant-TW", "zh-tw")]
    [InlineData("zh-HK", "zh-tw")]
    [InlineData("zh-SG", "zh-cn")]
    [InlineData("pt-BR", "pt")]
    public void TheFormsLanguageFollowsTheDevice(string culture, string code)
    {
        using var app = In(culture);

        Assert.Equal(code, new SystemLocalizationService().GetLocalizationCode());
    }

    private static GameDriver In(string culture) => new(options => options with { Culture = CultureInfo.GetCultureInfo(culture) });

    private static InitResult Initialize(GameDriver app) => app.Await(UserAgreementManager.InitializeAsync());

    /// <summary>
    /// Starts the form, gives it two frames to appear, then runs the answer. The result is true for
    /// a dismissal as well as for an agreement, so callers must check the consent separately.
    /// </summary>
    private static void AnswerStudioForm(GameDriver app, Action answer)
    {
        var showing = UserAgreementManager.TarvexConsentService.ShowConsentFormIfRequiredAsync();
        app.Step(2);
        answer();
        Assert.True(app.Await(showing, within: 1f));
    }

    private sealed class SilentClient : IConsentClient
    {
        public bool IsDebugLogging { get; set; }

        public Action<ConsentStatus>? StatusChanged { get; set; }

        public bool IsGdprRequired => true;

        public bool CanShowAds => false;

        public bool CanShowPersonalizedAds => false;

        public bool IsFormRequired => false;

        public bool IsFormAvailable => false;

        /// <summary>
        /// Never calls back, which leaves InitializeAsync waiting until its timeout or a
        /// cancellation.
        /// </summary>
        public void Initialize(Action<ConsentStatus> onInitialized) { }

        public void ShowForm(Action onClosed) { }

        public void ShowFormIfRequired(Action<bool> onClosed) { }
    }
}
