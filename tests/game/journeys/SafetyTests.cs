using System.Diagnostics;
using Rimfall.Foundation;
using Rimfall.Playtest;
using Rimfall.Progress;
using Rimfall.Tests.Startup;
using Tarvex.Scripting.LocalSave;

namespace Rimfall.Tests.Journeys;

public class SafetyTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void ARandomPlayerMeetsNoErrorAndNoDeadEnd(int seed) => Assert.InRange(MonkeyVerb.Run(seed, minutes: 5).Actions, 20, int.MaxValue);

    /// <summary>The player clicks about while the backend misbehaves; a sound one, back later, must not roll anything back.</summary>
    [Theory]
    [InlineData(2, "down")]
    [InlineData(3, "rubbish")]
    [InlineData(4, "failing")]
    [InlineData(6, "cut short")]
    public void ARandomPlayerOnABrokenBackendLosesNoProgress(int seed, string how)
    {
        using var game = Player.Veteran(dia: 30_000);

        // A sign-in cannot succeed without its server, and the account service reports that as an error.
        game.TolerateErrors("|Tarvex.TarvexAuth|");
        Break(game, how);
        game.Relaunch();
        new Monkey(game, seed).Play(TimeSpan.FromMinutes(5));
        game.Relaunch();
        game.ReachLobby();
        var saved = (Holdings(), UserDataManager.GetLastClearStage());

        game.Backend.BringBack();
        game.Relaunch();
        game.ReachLobby();

        Assert.Equal(saved, (Holdings(), UserDataManager.GetLastClearStage()));
    }

    [Fact]
    public void AScreenThatNeverLetsGoIsADeadEnd()
    {
        using var game = Player.Veteran(dia: 0);
        LoadingManager.Current.ShowLoading();

        var failure = Assert.Throws<ScenarioException>(() => new Monkey(game, seed: 1).Play(TimeSpan.FromMinutes(5)));
        Assert.StartsWith("Dead end in LobbyScene", failure.Message);
    }

    [Fact]
    public void ANewPlayerWithoutAServerIsNeverLeftWithoutAWayOn()
    {
        using var game = GameDriver.Launch();
        game.Backend.TakeDown();
        game.TolerateErrors("|Tarvex.TarvexAuth|");

        new Monkey(game, seed: 5).Play(TimeSpan.FromMinutes(3));
    }

    /// <summary>
    /// The kill lands just after the game has begun writing a file: odd seeds in a new player's first launch and tutorial,
    /// even ones in a veteran's purchases, upgrades and rides.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(1, 3)]
    [InlineData(1, 9)]
    [InlineData(3, 16)]
    [InlineData(2, 1)]
    [InlineData(2, 20)]
    [InlineData(2, 27)]
    [InlineData(2, 45)]
    [InlineData(4, 70)]
    [InlineData(6, 110)]
    public void AProcessKilledAsItSavesLeavesEveryFileWhole(int seed, int savesBeforeTheKill)
    {
        using var folder = new SaveFolder(seed);
        folder.KillAt(savesBeforeTheKill);
        folder.AssertEveryFileLoads();
    }

    /// <summary>The game stops at the first error that the full disk causes; what it saved until then must load.</summary>
    [FullDiskTheory]
    [InlineData(1, 0)]
    [InlineData(2, 0)]
    [InlineData(1, 6)]
    [InlineData(2, 3)]
    [InlineData(2, 20)]
    [InlineData(2, 45)]
    [InlineData(4, 80)]
    public void AFullDiskLeavesEveryFileWhole(int seed, int savesBeforeItFills)
    {
        using var folder = new SaveFolder(seed);
        Assert.All(folder.FillDiskAt(savesBeforeItFills), error => Assert.Matches("No space left on device|disk is full|disk I/O error", error));
        folder.AssertEveryFileLoads();
    }

    [Theory]
    [InlineData("down")]
    [InlineData("silent")]
    [InlineData("hung")]
    [InlineData("failing")]
    [InlineData("rubbish")]
    [InlineData("cut short")]
    public void ABackendThatMisbehavesLosesNoProgress(string how)
    {
        using var game = Player.Veteran(dia: 30);
        Break(game, how);

        game.StartRun(1);
        Assert.Equal(RideOutcome.Won, RideReport.Play(game).Outcome);
        game.RunUntil(() => UIManager.Instance.IsOpenPopup<Rimfall.UI.Lobby.UI_GameResultPopup>(out _));
        game.Run(5f);
        var earned = Holdings();

        // The next start meets the same trouble, and the one after it a sound server.
        game.Relaunch();
        game.Run(10f);
        game.Backend.BringBack();
        game.Relaunch();
        game.ReachLobby();

        Assert.Equal(earned, Holdings());
        Assert.Equal(1, UserDataManager.GetLastClearStage());
    }

    private static string Holdings() => string.Join(' ', UserDataManager.ItemDatas.Select(item => $"{item.itemId}:{item.itemValue}"));

    private static void Break(GameDriver game, string how)
    {
        switch (how)
        {
            case "down":
                game.Backend.TakeDown();
                break;
            case "silent":
                game.Backend.Hold("/");
                break;
            case "hung":
                game.Backend.Hang();
                break;
            case "cut short":
                game.ExpectError("Tarvex.TarvexAuth");
                game.Backend.CutShort("/");
                break;
            default:
                game.ExpectError("Tarvex.TarvexAuth");
                game.Backend.Answer("/", how == "failing" ? 500 : 200, "<html>{\"resultCode\":");
                break;
        }
    }
}
