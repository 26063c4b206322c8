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

    private static int Rider => UserDataManager.GetSelectedCharacter();

    /// <summary>
    /// A kill before the restore's record lands leaves the device's progress and asks again; after it, the next start
    /// finishes the restore and asks nothing. Once the device's gold with the backup's level came of it, and then the
    /// answer "this device" ended with the backup's progress. The start after that one asks nothing and shows the same; a
    /// first start without the server asks nothing, and leaves the question, when there is one, to a start with it.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AChosenRestoreKilledAtAnyOfItsFilesIsFinishedAtTheNextStartOrAskedAgain(bool isOffline)
    {
        var (_, files) = ChooseTheBackup(kill: int.MaxValue, isOffline);
        Assert.True(files >= 9, $"The restore wrote or removed {files} files.");
        for (var kill = 0; kill < files; kill++)
        {
            var (starts, _) = ChooseTheBackup(kill, isOffline);
            var what = $"Killed after {kill} files, first start {(isOffline ? "offline" : "online")}: {string.Join(", then ", starts)}";
            Assert.All(starts, seen => Assert.True(
                seen is (BackedUpGold, BackedUpLevel, false) or (DeviceGold, DeviceLevel, _), what));

            // Asked once at most, and once answered, never again.
            Assert.False(starts[1].IsAsked && starts[0].IsAsked, what);
            Assert.True(isOffline || (starts[1].Gold, starts[1].Level) == (starts[0].Gold, starts[0].Level), what);
            Assert.False(starts[0].IsAsked && isOffline, what);
        }
    }

    /// <summary>
    /// What each of the two starts after the kill shows, as gold, the rider's level and whether it asked again (then answered
    /// with the device's progress), and how many files the choice wrote or removed. The first start may have no server.
    /// </summary>
    private static (List<(int Gold, int Level, bool IsAsked)> Starts, int Files) ChooseTheBackup(int kill, bool isOffline)
    {
        using var game = Player.Veteran(dia: 0);
        game.TolerateErrors("Killed");
        SetProgress(BackedUpGold, BackedUpLevel);
        Assert.True(game.Await(UserDataManager.UploadCloudDatas()));
        SetProgress(DeviceGold, DeviceLevel);
        var settings = DataFolder.File("preferences.json");
        game.Relaunch(() => File.WriteAllText(settings, "{"));
        game.RunUntil(() => game.CanClick("Origin"));

        var files = 0;
        AtomicFile.Replacing = _ =>
        {
            if (files++ >= kill)
            {
                throw new IOException("Killed");
            }
        };
        game.Follow("Origin", "Body/Link");
        game.Run(2f);

        var starts = new List<(int, int, bool)>();
        foreach (var isOnline in new[] { !isOffline, true })
        {
            game.Relaunch(isOnline);

            // Without the server, a device that has not decided between its progress and the backup can only wait for it.
            game.RunUntil(() => game.CanClick("Origin") || Scenes.CurrentName == nameof(SceneType.LobbyScene) || IsWaiting(game));
            if (IsWaiting(game))
            {
                starts.Add((DeviceGold, DeviceLevel, false));
                continue;
            }

            var isAsked = game.CanClick("Origin");
            if (isAsked)
            {
                game.Follow("Current", "Body/Link");
            }

            game.ReachScene(SceneType.LobbyScene);
            game.Run(1);
            starts.Add((UserDataManager.GetItemCount(ItemKind.Gold), UserDataManager.GetCharacterLevel(Rider), isAsked));
        }

        return (starts, files);
    }

    private static bool IsWaiting(GameDriver game) =>
        game.Shows("Common_Fail_Data_Load") || game.Shows("Common_Registration_NetworkError");

    private static void SetProgress(int gold, int level)
    {
        UserDataManager.AddResources((int)ItemKind.Gold, gold - UserDataManager.GetItemCount(ItemKind.Gold));
        UserDataManager.SaveResources();
        UserDataManager.SetCharacterLevel(Rider, level);
    }
}
