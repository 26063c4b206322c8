using Rimfall.Foundation;
using Rimfall.Progress;

namespace Rimfall.Tests.Startup;

/// <summary>Leaving an account, killed at each file it writes or removes, and the game started again.</summary>
public sealed class WipeTests
{
    private const string SignInChoice = "the sign-in choice";

    private static TarvexPackageManager Package => TarvexPackageManager.Instance;

    /// <summary>
    /// A kill before the note of the leaving lands leaves the linked account with its progress; after it, the next start
    /// finishes the leaving and offers the sign-in choice, as a logout or a deletion that ran to its end does. Once the
    /// relaunch came up as a new guest with the old progress, and a deleted account's progress went with it unasked.
    /// </summary>
    [Theory]
    [InlineData("Logout")]
    [InlineData("Delete")]
    public void ALogoutOrDeletionKilledAtAnyOfItsFilesLeavesTheLinkedAccountWholeOrTheSignInChoice(string leave)
    {
        var (_, after, _, files) = Cut(Linked, game => game.Follow(leave, "Cancel"), kill: int.MaxValue, isLeaving: true);
        Assert.True(files >= 9, $"{leave} wrote or removed {files} files.");
        Assert.Equal(SignInChoice, after);
        for (var kill = 0; kill < files; kill++)
        {
            var (start, seen, isAnother, _) = Cut(Linked, game => game.Follow(leave, "Cancel"), kill, isLeaving: true);
            Assert.True(
                (seen == start && !isAnother) || seen == SignInChoice,
                $"{leave} killed after {kill} files: {seen}, another account {isAnother}, not {start}");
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
    private static (string Before, string After, bool IsSwitched, int Files) Cut(
        Func<GameDriver> arrange, Action<GameDriver> act, int kill, bool isLeaving = false)
    {
        using var game = arrange();
        game.TolerateErrors("Killed");
        var (before, account, files) = (Progress(), Package.AccountId, 0);

        // From the kill on, no file is written; and for a leaving, whose requests decide what the next start finds, no request
        // reaches the server and the quit writes nothing either: the game is gone.
        AtomicFile.Replacing = _ =>
        {
            if (files++ >= kill)
            {
                if (isLeaving)
                {
                    game.Backend.TakeDown();
                }

                throw new IOException("Killed");
            }
        };
        act(game);
        if (isLeaving)
        {
            game.Backend.BringBack();
        }
        else
        {
            AtomicFile.Replacing = null;
        }

        game.Relaunch();
        game.ReachScene(SceneType.TitleScene);
        game.RunUntil(() => Scenes.CurrentName == nameof(SceneType.LobbyScene) || game.CanClick("Login/Guest"));
        if (Scenes.CurrentName == nameof(SceneType.LobbyScene))
        {
            game.Run(1);
            return (before, Progress(), Package.AccountId != account, files);
        }

        Assert.Empty(Player.Saves());
        return (before, SignInChoice, true, files);
    }

    /// <summary>Something of each save file's.</summary>
    private static string Progress() =>
        $"dia {Player.Dia}, history {UserDataManager.PlayHistoryDatas.Count}, riders {UserDataManager.CharacterDatas.Count}, "
        + $"parts {UserDataManager.PartsDatas.Count}, maps {UserDataManager.MapDatas.Count}, bikes {UserDataManager.BikeDatas.Count}, "
        + $"stage {UserDataManager.StageDatas.SelectedStageId}, name {UserDataManager.UserData.UserName}";
}
