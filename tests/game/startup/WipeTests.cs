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
    /// relaunch came up as a new guest with the old progress, and a deleted account's progress went with it unasked. The start
    /// after that one shows the same again, with no new account; where the first had no server, a deletion that the server
    /// made is finished by the first start that can ask it.
    /// </summary>
    [Theory]
    [InlineData("Logout", false)]
    [InlineData("Delete", false)]
    [InlineData("Logout", true)]
    [InlineData("Delete", true)]
    public void ALogoutOrDeletionKilledAtAnyOfItsFilesLeavesTheLinkedAccountWholeOrTheSignInChoice(string leave, bool isOffline)
    {
        bool[] online = [!isOffline, true];
        var (_, after, files) = Cut(Linked, game => game.Follow(leave, "Cancel"), int.MaxValue, online);
        Assert.True(files >= 9, $"{leave} wrote or removed {files} files.");
        Assert.All(after, start => Assert.Equal(SignInChoice, start.Seen));
        for (var kill = 0; kill < files; kill++)
        {
            var (start, starts, _) = Cut(Linked, game => game.Follow(leave, "Cancel"), kill, online);
            var what = $"{leave} killed after {kill} files, first start {(isOffline ? "offline" : "online")}: "
                + string.Join(", then ", starts.Select(seen => $"{seen.Seen} (another account {seen.IsAnother})"))
                + $"; not {start}";
            Assert.All(starts, seen => Assert.True((seen.Seen == start && !seen.IsAnother) || seen.Seen == SignInChoice, what));
            Assert.True(starts[0].Seen != SignInChoice || starts[1].Seen == SignInChoice, what);
            Assert.True(isOffline || starts[1] == starts[0], what);
        }
    }

    /// <summary>
    /// Once the device is logged in to the other account, it never shows the progress it held for the guest. A kill in the
    /// start that follows the switch may bring the guest back, and then with the switch's wipe whole.
    /// </summary>
    [Fact]
    public void ASwitchToAnAccountWithoutABackupKilledAtAnyOfItsFilesNeverGivesItTheGuestsProgress()
    {
        var (before, after, files) = Cut(AtSwitch, Switch, int.MaxValue);
        Assert.NotEqual(before, after[0].Seen);
        for (var kill = 0; kill < files; kill++)
        {
            var (_, starts, _) = Cut(AtSwitch, Switch, kill);
            var (seen, isSwitched) = starts[0];
            Assert.True(
                seen == after[0].Seen || (seen == before && !isSwitched), $"Killed after {kill} files, switched {isSwitched}: {seen}");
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
    /// The progress before the action; what each start after it was killed past that many files shows, with the server or
    /// without, by <paramref name="online"/> (a leaving only; others start once, online), and whether the account is another by
    /// then; and how many files the action wrote or removed.
    /// </summary>
    private static (string Before, List<(string Seen, bool IsAnother)> Starts, int Files) Cut(
        Func<GameDriver> arrange, Action<GameDriver> act, int kill, bool[]? online = null)
    {
        using var game = arrange();
        game.TolerateErrors("Killed");
        var isLeaving = online != null;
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
        if (!isLeaving)
        {
            AtomicFile.Replacing = null;
        }

        var starts = new List<(string, bool)>();
        if (!isLeaving)
        {
            game.Relaunch();
            starts.Add(Start(game, account));
        }

        foreach (var isOnline in online ?? [])
        {
            game.Relaunch(isOnline);
            starts.Add(Start(game, account));
        }

        return (before, starts, files);
    }

    /// <summary>What a start shows once it has settled, and whether the account is another than the one given.</summary>
    private static (string Seen, bool IsAnother) Start(GameDriver game, string account)
    {
        game.ReachScene(SceneType.TitleScene);
        game.RunUntil(() => Scenes.CurrentName == nameof(SceneType.LobbyScene) || game.CanClick("Login/Guest"));
        if (Scenes.CurrentName == nameof(SceneType.LobbyScene))
        {
            game.Run(1);
            return (Progress(), Package.AccountId != account);
        }

        Assert.Empty(Player.Saves());
        return (SignInChoice, true);
    }

    /// <summary>Something of each save file's.</summary>
    private static string Progress() =>
        $"dia {Player.Dia}, history {UserDataManager.PlayHistoryDatas.Count}, riders {UserDataManager.CharacterDatas.Count}, "
        + $"parts {UserDataManager.PartsDatas.Count}, maps {UserDataManager.MapDatas.Count}, bikes {UserDataManager.BikeDatas.Count}, "
        + $"stage {UserDataManager.StageDatas.SelectedStageId}, name {UserDataManager.UserData.UserName}";
}
