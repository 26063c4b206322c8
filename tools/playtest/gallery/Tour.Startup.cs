using Rimfall.Foundation;
using Rimfall.Kinds;
using Rimfall.Progress;
using Rimfall.Tables;

namespace Rimfall.Playtest;

// From the splash to the lobby of a player who is some way into the game.
public sealed partial class Tour
{
    private const int StagesCleared = 6;

    private void SeeStartup()
    {
        Stop("splash", after: 1);
        game.RunUntil(() => game.CanClick("Refuse"));
        Stop("consent");
        game.Click("Refuse");
        Stop("title", after: 0);
        game.RunUntil(() => Scenes.CurrentName == nameof(SceneType.LobbyScene));
        Stop("video-fall", after: 3);
        Stop("video-ember", after: 6);

        game.GetReady();
        MakeProgress();
        UserDataManager.SavePlayHistoryDataSet(PlayHistotyType.IntroVideo, (int)VideoType.A, null, 1);
        LoadingManager.Current.ShowLoading();
        Stop("loading");
        game.Enter(SceneType.LobbyScene);
        Stop("video-chase", after: 5);
        game.Run(8);
    }

    private static void MakeProgress()
    {
        UserDataManager.OpenMap(1);
        foreach (var stage in Enumerable.Range(1, StagesCleared))
        {
            UserDataManager.ClearStage(stage);
        }

        UserDataManager.AddResources((int)ItemKind.Gold, 48_250);
        UserDataManager.AddResources((int)ItemKind.Dia, 3_600);
        var grades = Enum.GetValues<ItemGrade>().Where(grade => grade is >= ItemGrade.Normal and <= ItemGrade.Legendary).ToList();
        foreach (var (index, id) in PartIds().Index())
        {
            UserDataManager.AddParts(id, Util.GetPartsType(id), grades[index % grades.Count]);
        }
    }

    private static IEnumerable<int> PartIds() =>
        TableDataManager.Instance.GetLootBoxes(UI.Lobby.UI_PartsGachaPopup.BoxId).Select(row => row.RewardItem).Distinct();
}
