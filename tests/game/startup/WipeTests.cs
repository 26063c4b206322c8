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

    /// <summary>
    /// Once the device is logged in to the other account, it never shows the progress it held for the guest. A kill in the
    /// start that follows the switch may bring the guest back, and then with the switch's wipe whole.
    /// </summary>
    [Fact]
    public void ASwitchToAnAccountWithoutABackupKilledAtAnyOfItsFilesNeverGivesItTheGuestsProgress()
    {
        var (before, after, _, files) = Cut(AtSwitch, Switch, kill: int.MaxValue);
        Assert.NotEqual(before, after);
        for (var kill = 0; kill < files; kill++)
        {
            var (_, seen, isSwitched, _) = Cut(AtSwitch, Switch, kill);
            Assert.True(seen == after || (seen == before && !isSwitched), $"Killed after {kill} files, switched {isSwitched}: {seen}");
        }
    }

    private static GameDriver Linked()
    {
        var game = Player.Veteran(dia: 321);
        game.Follow("Settings", "Account", "LinkGoogle", "Agree");
        game.RunUntil(() => game.CanClick("Delete"));
        return game;
    }

    /// <summary>A guest with 7 Dia is asked which account to keep, and the Google one has no backup.</summary>
    private static GameDriver AtSwitch()
    {
        var game = Linked();
        game.Follow("Logout", "Cancel");
        game.RunUntil(() => game.CanClick("Login/Guest"));
        game.Follow("Login/Guest");
        game.RunUntil(() => UserDataManager.IsInit && Scenes.CurrentName == "LobbyScene");
        game.BecomeVeteran(dia: 7);
        game.Follow("Settings", "Account", "LinkGoogle");
        game.RunUntil(() => game.CanClick("Origin"));
        game.Backend.Answer(Player.ObjectStore, 404);
        return game;
    }

    private static void Switch(GameDriver game)
    {
        game.Follow("Origin", "Body/Link");
        game.Run(5f);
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
