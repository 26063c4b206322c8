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
        game.Patience = TimeSpan.Zero;
        game.Backend.Hang();
        game.RunUntil(() => game.VisibleTexts().Any(text => text.Contains("CONNECTION", StringComparison.OrdinalIgnoreCase)), within: 40);
    }

    private static IEnumerable<string> FunnelSteps(GameDriver game) => game.SentEvents("funnel_insight")
        .Select(body => JObject.Parse((string)JObject.Parse(body)["data"]!))
        .Select(sent => (string)sent["params"]!.Single(param => (string?)param["name"] == "id")["value"]!);
}
