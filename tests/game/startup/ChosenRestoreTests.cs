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
    /// answer "this device" ended with the backup's progress.
    /// </summary>
    [Fact]
    public void AChosenRestoreKilledAtAnyOfItsFilesIsFinishedAtTheNextStartOrAskedAgain()
    {
        var (_, files) = ChooseTheBackup(kill: int.MaxValue);
        Assert.True(files >= 9, $"The restore wrote or removed {files} files.");
        for (var kill = 0; kill < files; kill++)
        {
            var (seen, _) = ChooseTheBackup(kill);
            Assert.True(
                seen is (BackedUpGold, BackedUpLevel, false) or (DeviceGold, DeviceLevel, true),
                $"Killed after {kill} files: {seen}");
        }
    }

    /// <summary>
    /// What the start after the kill shows, as gold, the rider's level and whether it asked again (then answered with the
    /// device's progress), and how many files the choice wrote or removed.
    /// </summary>
    private static ((int Gold, int Level, bool IsAsked) Seen, int Files) ChooseTheBackup(int kill)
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

        game.Relaunch();
        game.RunUntil(() => game.CanClick("Origin") || Scenes.CurrentName == nameof(SceneType.LobbyScene));
        var isAsked = game.CanClick("Origin");
        if (isAsked)
        {
            game.Follow("Current", "Body/Link");
        }

        game.ReachScene(SceneType.LobbyScene);
        game.Run(1);
        return ((UserDataManager.GetItemCount(ItemKind.Gold), UserDataManager.GetCharacterLevel(Rider), isAsked), files);
    }

    private static void SetProgress(int gold, int level)
    {
        UserDataManager.AddResources((int)ItemKind.Gold, gold - UserDataManager.GetItemCount(ItemKind.Gold));
        UserDataManager.SaveResources();
        UserDataManager.SetCharacterLevel(Rider, level);
    }
}
