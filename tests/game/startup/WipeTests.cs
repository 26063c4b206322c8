using Rimfall.Foundation;
using Rimfall.Progress;

namespace Rimfall.Tests.Startup;

/// <summary>Leaving an account, killed at each file it writes or removes, and the game started again.</summary>
public sealed class WipeTests
{
    private static TarvexPackageManager Package => TarvexPackageManager.Instance;

    [Theory]
    [InlineData("Logout")]
    [InlineData("Delete")]
    public void ALogoutOrDeletionKilledAtAnyOfItsFilesLeavesTheOldProgressWholeOrNone(string leave)
    {
        var (before, after, _, files) = Cut(Linked, game => game.Follow(leave, "Cancel"), kill: int.MaxValue);
        Assert.True(files >= 9, $"{leave} wrote or removed {files} files.");
        Assert.NotEqual(before, after);
        for (var kill = 0; kill < files; kill++)
        {
            var (_, seen, _, _) = Cut(Linked, game => game.Follow(leave, "Cancel"), kill);
            Assert.True(seen == before || seen == after, $"{leave} killed after {kill} files: {seen}, not {before} or {after}");
        }
    }

    private static GameDriver Linked()
    {
        var game = Player.Veteran(dia: 321);
        game.Follow("Settings", "Account", "LinkGoogle", "Agree");
        game.RunUntil(() => game.CanClick("Delete"));
        return game;
    }

    /// <summary>
    /// The progress before the action, what the next start shows after it was killed past that many files, whether the
    /// account is another by then, and how many files the action wrote or removed.
    /// </summary>
    private static (string Before, string After, bool IsSwitched, int Files) Cut(Func<GameDriver> arrange, Action<GameDriver> act, int kill)
    {
        using var game = arrange();
        game.TolerateErrors("Killed");
        var (before, account, files) = (Progress(), Package.AccountId, 0);
        AtomicFile.Replacing = _ =>
        {
            if (files++ >= kill)
            {
                throw new IOException("Killed");
            }
        };
        act(game);
        AtomicFile.Replacing = null;
        game.Relaunch();
        game.ReachLobby();
        return (before, Progress(), Package.AccountId != account, files);
    }

    /// <summary>Something of each save file's.</summary>
    private static string Progress() =>
        $"dia {Player.Dia}, history {UserDataManager.PlayHistoryDatas.Count}, riders {UserDataManager.CharacterDatas.Count}, "
        + $"parts {UserDataManager.PartsDatas.Count}, maps {UserDataManager.MapDatas.Count}, bikes {UserDataManager.BikeDatas.Count}, "
        + $"stage {UserDataManager.StageDatas.SelectedStageId}, name {UserDataManager.UserData.UserName}";
}
