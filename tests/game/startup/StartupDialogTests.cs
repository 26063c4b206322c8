using Newtonsoft.Json.Linq;
using Rimfall.Progress;
using Rimfall.Startup;
using Rimfall.Tests.Foundation;

namespace Rimfall.Tests.Startup;

public class StartupDialogTests
{
    [Fact]
    public void ARetryRightAfterTheServerReturnsLogsIn()
    {
        using var game = GameDriver.Launch();
        game.Backend.TakeDown();
        game.SeeText("Common_Registration_NetworkError");

        // Still down: the retry ends at the same dialog.
        game.RunUntil(() => game.CanClick("Confirm"));
        game.Click("Confirm");
        game.ReachScene(SceneType.TitleScene);
        game.SeeText("Common_Registration_NetworkError");

        game.RunUntil(() => game.CanClick("Confirm"));
        game.Backend.BringBack();
        game.Click("Confirm");
        game.ReachLobby();

        Assert.NotEmpty(TarvexPackageManager.Instance.AccountId);
        game.Run(1f);
        Assert.Single(FunnelSteps(game), step => step == "0");
    }

    [Fact]
    public void CancellingANewPlayersNoConnectionDialogQuits()
    {
        using var game = GameDriver.Launch();
        game.Backend.TakeDown();
        game.SeeText("Common_Registration_NetworkError");

        game.Follow("Cancel");

        Assert.True(game.Host.IsQuitRequested);
    }

    /// <summary>
    /// The first request of a start that gets no answer in its limit tells the start that the server is out of reach: a
    /// returning player goes on to the lobby offline, a new one is told. None waits for a second request's limit, not even
    /// where the backup is to be asked about first: for a save file that cannot be read, or on a device whose settings were
    /// lost. Those once waited for the cloud's own, longer limit as well.
    /// </summary>
    [Theory]
    [InlineData("returning", "hung")]
    [InlineData("returning", "late")]
    [InlineData("new", "hung")]
    [InlineData("new", "late")]
    [InlineData("with an unreadable save", "hung")]
    [InlineData("with an unreadable save", "late")]
    [InlineData("with lost settings", "hung")]
    public void AServerThatDoesNotAnswerInTimeHoldsAStartForOneRequestsLimitAtMost(string player, string server)
    {
        using var game = player == "new" ? new GameDriver() : Player.Veteran(dia: 55);
        var account = player == "new" ? "" : TarvexPackageManager.Instance.AccountId;
        var stages = DataFolder.File(UserDataManager.STR_STAGEDATA);
        if (player == "with lost settings")
        {
            Preferences.Delete("Is_Rimfall_First");
            Preferences.Flush();
        }

        var limit = TimeSpan.FromSeconds(TarvexServerConfig.Current.RequestTimeoutSeconds);
        if (server == "hung")
        {
            game.Backend.Hang();
        }
        else
        {
            game.Backend.AnswerLate("/", limit + TimeSpan.FromSeconds(5));
        }

        game.Options = game.Options with { FirstScene = RimfallApp.FirstScene };
        game.Relaunch(() =>
        {
            if (player == "with an unreadable save")
            {
                game.ExpectError("Local Save");
                File.WriteAllText(stages, "not a save file");
            }
        });
        var start = game.WallClock.GetUtcNow();
        game.RunUntil(() => Scenes.CurrentName == nameof(SceneType.LobbyScene) || UIManager.Instance?.IsOpenPopup() == true, within: 90);
        Assert.InRange(game.WallClock.GetUtcNow() - start, limit, 2 * limit);

        switch (player)
        {
            case "new":
                game.SeeText("Common_Registration_NetworkError");
                return;
            case "with lost settings":
                // The player plays on with the device's progress, and is asked about the backup at a start that can ask.
                break;
            case "with an unreadable save":
                game.SeeText(UnreadableSaveTexts.TitleKey);
                Assert.Contains("The cloud backup cannot be reached now", UIManager.Instance.GetPopup<UI_ConfirmPopup>()!.Message);
                game.Follow("UI_ConfirmPopup/Cancel");
                break;
        }

        game.ReachScene(SceneType.LobbyScene);
        game.Run(1f);
        Assert.False(UIManager.Instance.IsOpenPopup<UI_ConfirmPopup>(out _));
        Assert.Equal(55, Player.Dia);

        // Whatever the server did with the requests that came too late, the next start is the same account's.
        game.Backend.BringBack();
        game.Relaunch();
        game.ReachLobby();
        Assert.Equal((account, 55), (TarvexPackageManager.Instance.AccountId, Player.Dia));
    }

    [Fact]
    public void AReturningPlayerOnAHungServerIsToldOfTheWaitAndGetsInOffline()
    {
        using var game = Player.Veteran(dia: 55);
        game.Backend.Hang();
        game.Relaunch();

        var waiting = LocalizationManager.Instance.GetLocalization("Common_Waiting_Server");
        game.RunUntil(() => game.VisibleTexts().Any(text => text.StartsWith(waiting, StringComparison.OrdinalIgnoreCase)), within: 20);
        Assert.True(LoadingManager.Current.IsShowWait);
        game.ReachScene(SceneType.LobbyScene, within: 60);

        Assert.False(UIManager.Instance.IsOpenPopup<UI_ConfirmPopup>(out _));
        Assert.Equal(55, Player.Dia);
    }

    /// <summary>A new device asks the cloud for a backup, and the cloud's requests may take a minute each.</summary>
    [Theory]
    [InlineData("Confirm")]
    [InlineData("Cancel")]
    public void AWaitLongerThanTheRequestsAllowEndsInTheNoConnectionDialog(string answer)
    {
        using var game = GameDriver.Launch();
        game.Backend.Hold(Player.ObjectStore);
        game.RunUntil(() => game.CanClick("Cancel"), within: 60);
        game.SeeText("Common_Registration_NetworkError");

        game.Follow(answer);
        Assert.False(game.Host.IsQuitRequested);

        // Asked again, the player retries on a sound server: at the same dialog, or at the failed download that follows.
        game.RunUntil(() => game.CanClick("Confirm"), within: 60);
        game.Backend.BringBack();
        game.Follow("Confirm");
        game.ReachScene(SceneType.LobbyScene, within: 60);
        Assert.NotEmpty(TarvexPackageManager.Instance.AccountId);
    }

    private static IEnumerable<string> FunnelSteps(GameDriver game) => game.SentEvents("funnel_insight")
        .Select(body => JObject.Parse((string)JObject.Parse(body)["data"]!))
        .Select(sent => (string)sent["params"]!.Single(param => (string?)param["name"] == "id")["value"]!);
}
