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

    [Fact]
    public void AServerThatNeverAnswersIsAServerOutOfReach()
    {
        using var game = GameDriver.Launch();
        game.Backend.Hang();
        game.RunUntil(() => game.CanClick("Cancel"), within: 40);
        game.SeeText("Common_Registration_NetworkError");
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
