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

    [Theory]
    [InlineData(20)]
    [InlineData(27)]
    [InlineData(45)]
    public void AProcessKilledAsItSavesLeavesEveryFileWhole(int savesBeforeTheKill)
    {
        using var folder = new TemporaryFolder();
        using (var earlier = new GameDriver(options => options with { DataFolder = folder.Path }))
        {
            earlier.GetReady();
            earlier.Await(UserDataManager.UploadCloudDatas());
        }

        using var watcher = new FileSystemWatcher(folder.Path, "*Data*.tmp") { EnableRaisingEvents = true };
        var arguments = new[] { typeof(Monkey).Assembly.Location, "monkey", "--seed", "2", "--minutes", "30", "--data-dir", folder.Path };
        var saves = 0;
        using (var victim = new Process { StartInfo = new ProcessStartInfo("dotnet", arguments) })
        {
            watcher.Created += (_, _) =>
            {
                if (++saves == savesBeforeTheKill)
                {
                    victim.Kill();
                }
            };
            victim.Start();
            victim.WaitForExit();
            Assert.True(saves >= savesBeforeTheKill, $"The game ended by itself after {saves} saves.");
        }

        using var game = new GameDriver(options => options with { DataFolder = folder.Path });

        Assert.All(UserDataManager.GetStorages(isCreate: true), storage =>
        {
            Assert.NotEqual(0, storage!.Stream!.Length);
            Assert.Equal(ErrorCode.Success, storage.Load(checkCrc: true));
        });
    }

    [Theory]
    [InlineData("down")]
    [InlineData("silent")]
    [InlineData("failing")]
    [InlineData("rubbish")]
    [InlineData("cut short")]
    public void ABackendThatMisbehavesLosesNoProgress(string how)
    {
        using var game = Player.Veteran(dia: 30);
        var patience = game.Patience;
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
        game.Patience = patience;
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
                game.Patience = TimeSpan.Zero;
                game.Backend.Answer("/", context => Task.Delay(Timeout.Infinite, context.RequestAborted));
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
