using Rimfall.Foundation;
using Rimfall.Kinds;
using Rimfall.Progress;

namespace Rimfall.Tests.Startup;

/// <summary>The player chooses the cloud backup over the device's progress, and the game is killed at each file it writes.</summary>
public sealed class ChosenRestoreTests
{
    private const int BackedUpGold = 3_000;
    private const int BackedUpLevel = 4;
    private const int DeviceGold = 7_000;
    private const int DeviceLevel = 9;

    /// <summary>Where the player chooses the backup: at a start that lost its settings, or in the settings' cloud popup.</summary>
    private const string AtTheStart = "at the start";
    private const string InTheSettings = "in the settings";

    private static int Rider => UserDataManager.GetSelectedCharacter();

    /// <summary>
    /// A kill before the restore's record lands leaves the device's progress and may ask again; after it, the next start
    /// finishes the restore and asks nothing. Once the device's gold with the backup's level came of it, and then the
    /// answer "this device" ended with the backup's progress; and a kill once the backup's files were in place, whose run
    /// rewards still to show differ from the device's, asked again at every start. The start after that one asks nothing and
    /// shows the same. A first start without the server asks nothing and plays: with the device's progress, where the choice
    /// is still open, leaving the question to a start with the server. Once it waited at a dialog that only tried again.
    /// </summary>
    [Theory]
    [InlineData(AtTheStart, false)]
    [InlineData(AtTheStart, true)]
    [InlineData(InTheSettings, false)]
    [InlineData(InTheSettings, true)]
    public void AChosenRestoreKilledAtAnyOfItsFilesIsFinishedAtTheNextStartOrAskedAgain(string where, bool isOffline)
    {
        var (_, files) = ChooseTheBackup(where, kill: int.MaxValue, isOffline);
        Assert.True(files >= 9, $"The restore wrote or removed {files} files.");
        for (var kill = 0; kill < files; kill++)
        {
            var (starts, _) = ChooseTheBackup(where, kill, isOffline);
            var what = $"Chosen {where}, killed after {kill} files, first start {(isOffline ? "offline" : "online")}: "
                + string.Join(", then ", starts);
            Assert.All(starts, seen => Assert.True(
                seen is (BackedUpGold, BackedUpLevel, false, false) or (DeviceGold, DeviceLevel, _, false), what));

            // Asked once at most, and once answered, never again.
            Assert.False(starts[1].IsAsked && starts[0].IsAsked, what);
            Assert.True(isOffline || (starts[1].Gold, starts[1].Level) == (starts[0].Gold, starts[0].Level), what);
            Assert.False(starts[0].IsAsked && isOffline, what);
        }
    }

    /// <summary>
    /// What each of the two starts after the kill shows, as gold, the rider's level, whether it asked again (then answered
    /// with the device's progress) and whether it rested at a dialog that can only try again; and how many files the choice
    /// wrote or removed. The first start may have no server.
    /// </summary>
    private static (List<(int Gold, int Level, bool IsAsked, bool IsStranded)> Starts, int Files) ChooseTheBackup(
        string where, int kill, bool isOffline)
    {
        using var game = Player.Veteran(dia: 0);
        game.TolerateErrors("Killed");

        // The backup that a run's end sends holds rewards that the lobby shows after it; the device has shown them since.
        SetProgress(BackedUpGold, BackedUpLevel);
        UserDataManager.SetStageClearRewards([new ResourceData { itemId = (int)ItemKind.Gold, itemValue = 50 }]);
        Assert.True(game.Await(UserDataManager.UploadCloudDatas()));
        Assert.True(UserDataManager.ClearStageClearRewards());
        SetProgress(DeviceGold, DeviceLevel);
        if (where == AtTheStart)
        {
            var settings = DataFolder.File("preferences.json");
            game.Relaunch(() => File.WriteAllText(settings, "{"));
            game.RunUntil(() => game.CanClick("Origin"));
        }
        else
        {
            game.Follow("Ride", "UI_LobbyScene/Settings", "Cloud");
        }

        var files = 0;
        AtomicFile.Replacing = _ =>
        {
            if (files++ >= kill)
            {
                throw new IOException("Killed");
            }
        };
        if (where == AtTheStart)
        {
            game.Follow("Origin", "Body/Link");
        }
        else
        {
            game.Follow("Load", "Confirm");
        }

        game.Run(5f);

        var starts = new List<(int, int, bool, bool)>();
        foreach (var isOnline in new[] { !isOffline, true })
        {
            game.Relaunch(isOnline);
            game.RunUntil(() => game.CanClick("Origin") || Scenes.CurrentName == nameof(SceneType.LobbyScene) || IsStranded(game));
            if (IsStranded(game))
            {
                starts.Add((0, 0, false, true));
                continue;
            }

            var isAsked = game.CanClick("Origin");
            if (isAsked)
            {
                game.Follow("Current", "Body/Link");
            }

            game.ReachScene(SceneType.LobbyScene);
            game.Run(1);

            // Played before the choice, the device's progress is not sent over the backup, even once the server is back.
            if (UserDataManager.IsBackupUndecided)
            {
                game.Backend.BringBack();
                Assert.False(game.Await(UserDataManager.UploadCloudDatas()));
            }

            starts.Add((UserDataManager.GetItemCount(ItemKind.Gold), UserDataManager.GetCharacterLevel(Rider), isAsked, false));
        }

        return (starts, files);
    }

    /// <summary>A dialog whose one way on is to try again.</summary>
    private static bool IsStranded(GameDriver game) =>
        game.Shows("Common_Fail_Data_Load") || game.Shows("Common_Registration_NetworkError");

    private static void SetProgress(int gold, int level)
    {
        UserDataManager.AddResources((int)ItemKind.Gold, gold - UserDataManager.GetItemCount(ItemKind.Gold));
        UserDataManager.SaveResources();
        UserDataManager.SetCharacterLevel(Rider, level);
    }
}
