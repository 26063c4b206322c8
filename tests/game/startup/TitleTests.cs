/*
 * Checks the way from the title to the lobby, and what can hold it up: a consent question, a
 * failed login, broken tables or a forced update. Each test builds its own GameDriver, sets the
 * server's answers or files in the data folder, then runs frames until a text or scene appears.
 * Faults must be in place before the frames that meet them, and a relaunch's callback changes
 * files between two runs.
 */
using System.Globalization;
using Rimfall.Progress;
using Rimfall.Startup;
using Tarvex.Analytics.EventLogging.Appsflyer;

namespace Rimfall.Tests.Startup;

public class TitleTests
{
    [Fact]
    public void AFirstLaunchInAGdprRegionAsksOnceLogsInAndSetsOneReminder()
    {
        using var game = GameDriver.Launch(options => options with { Culture = CultureInfo.GetCultureInfo("de-DE") });
        game.Follow("Refuse");
        game.ReachLobby();
        var account = TarvexPackageManager.Instance.AccountId;

        Assert.NotEmpty(account);
        Assert.Equal(AttributionConsent.ForGdprUser(true, false), ((LocalAttributionClient)Services.Get<IAttributionClient>()).Consent);

        game.Relaunch();
        game.ReachLobby();

        Assert.Equal(account, TarvexPackageManager.Instance.AccountId);
        // Two starts have run by now, so a single entry shows that the second did not add another
        // reminder.
        var reminder = Assert.Single(HostLocal<LocalNotificationService>.Value.Scheduled).Content;
        Assert.Equal(("Your bike misses you", "small_icon"), (reminder.Title, reminder.SmallIcon));
        // The lower bound leaves 0.01 hours, or 36 seconds, for the time that passes between
        // scheduling and this check.
        Assert.InRange((reminder.FireTime - Clock.UtcNow.ToLocalTime()).TotalHours, 23.99, 24);
    }

    [Fact]
    public void AReturningPlayerGetsInWithTheBackendDownAndAFolderInPlaceOfTheReminderFile()
    {
        using var game = Player.Veteran(dia: 70);
        var reminders = DataFolder.File("tarvex.nt");
        game.Backend.TakeDown();
        game.Relaunch(() =>
        {
            // A directory cannot be created where a file of that name exists.
            File.Delete(reminders);
            Directory.CreateDirectory(reminders);
        });

        game.ReachLobby();

        Assert.Equal(70, Player.Dia);
    }

    [Fact]
    public void AFirstLoginThatFailsHoldsTheTitleUntilARetryWorks()
    {
        using var game = GameDriver.Launch();
        // The request itself succeeds with status 200; only the result code in the body makes the
        // login fail.
        game.Backend.Answer("/api/v2/auth", 200, """{"resultCode": 1}""");
        game.SeeText("Common_Registration_NetworkError");
        game.Backend.BringBack();

        game.Follow("Confirm");
        game.Step(2);
        Assert.False(UserDataManager.IsInit);

        game.ReachLobby();
        Assert.NotEmpty(TarvexPackageManager.Instance.AccountId);
    }

    [Theory]
    [InlineData("Confirm")]
    [InlineData("Cancel")]
    public void BrokenTablesEndInAPopupThatQuits(string button)
    {
        using var game = GameDriver.Launch(null, ("TableData/Stage.csv", "no header"));
        game.ExpectError("Stage");

        game.SeeText("Common_Error_Popup_Desc");
        game.Follow(button);

        Assert.True(game.Host.IsQuitRequested);
    }

    [Theory]
    [InlineData("https://store.example/rimfall", true)]
    [InlineData("mailto:someone@example.com", false)]
    [InlineData("/usr/bin/env", false)]
    public void AForcedUpdateQuitsAndOpensOnlyAWebAddress(string storeUrl, bool opens)
    {
        using var game = GameDriver.Launch();
        SetRemoteValues("99.0", storeUrl);
        Uri? opened = null;

        game.SeeText("Common_Force_Update_Desc");
        game.Follow("Confirm");
        Assert.True(game.Host.IsQuitRequested);
        // The address is caught in a local while the game quits, which the relaunch brings about,
        // and is compared afterwards.
        App.Quitting += () => opened = Device.LastOpened;
        game.Relaunch();

        Assert.Equal(opens ? storeUrl : null, opened?.AbsoluteUri);
    }

    /// <summary>
    /// By the rows, 1.2.0 is higher than 1.2 but not the reverse, and "2" forces nothing although 2
    /// exceeds 1.
    /// </summary>
    [Theory]
    [InlineData("1.2", "1.2.0", false)]
    [InlineData("1.2.0", "1.2", true)]
    [InlineData("1.3.0", "1.2.9", true)]
    [InlineData("1.2.0", "1.2.0", false)]
    [InlineData("2", "1.0.0", false)]
    [InlineData("latest", "1.0.0", false)]
    public void OnlyAHigherReadableVersionForcesAnUpdate(string remote, string own, bool isRequired)
    {
        using var game = new GameDriver(options => options with { Version = own });
        SetRemoteValues(remote, "");
        // The file is already written, but its values count only once the configuration is
        // initialized.
        Assert.False(UpdateChecker.IsUpdateRequired());

        game.Await(RemoteConfigManager.InitializeAsync());

        Assert.Equal(isRequired, UpdateChecker.IsUpdateRequired());
    }

    /// <summary>
    /// Values go into the JSON unescaped, so they must hold no quotes or backslashes.
    /// </summary>
    private static void SetRemoteValues(string version, string storeUrl) => File.WriteAllText(
        DataFolder.File(LocalRemoteConfig.FileName), $$"""{"ForceUpdateVersion": "{{version}}", "StoreUrlGoogle": "{{storeUrl}}"}""");
}
