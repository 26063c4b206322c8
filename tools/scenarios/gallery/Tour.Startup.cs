using Rimfall.Foundation;
using Rimfall.Kinds;
using Rimfall.Progress;
using Rimfall.Startup;
using Rimfall.Tables;
using Rimfall.UI.Lobby;

namespace Rimfall.Playtest;

// From the splash to the lobby of a player who is some way into the game.
public sealed partial class Tour
{
    private const int StagesCleared = 6;
    private const string UltimateLine = "Tutorial_Ultimate";

    private void SeeStartup()
    {
        Stop("splash", after: 1);
        game.RunUntil(() => game.CanClick("Refuse"));
        Stop("consent");
        game.Click("Refuse");
        Stop("title", after: 0);
        game.RunUntil(() => Scenes.CurrentName == nameof(SceneType.LobbyScene));
        Stop("video-fall", after: 3);
        Stop("video-ember", after: 6.8f);

        game.ReachScene(SceneType.InGameScene, within: 30);
        var kindsSeen = new HashSet<string>();
        new Learner(game) { Looks = moment => LookAtLesson(moment, kindsSeen) }.PlayTutorial();
        game.ReachScene(SceneType.LobbyScene);
        Stop("video-chase", after: 5.5f);
        Tap("VideoManager/Skip");
        game.WaitForLobbyMenu();

        // The other tutorials count as done from here on.
        game.GetReady();
        MakeProgress();
        LoadingManager.Current.ShowLoading();
        Stop("loading");
        game.Enter(SceneType.LobbyScene);
        game.Run(3);
    }

    /// <summary>The dialogs at which a start-up can come to rest, over the lobby: they need a title and both buttons' room.</summary>
    private static readonly (string Name, string Title, string Message)[] StartupDialogs =
    [
        ("no-connection", "Common_Registration_NetworkError_Title", "Common_Registration_NetworkError"),
        ("no-network", "Network_Check_Popup_Title", "Network_Check_Popup_Desc"),
        ("cloud-load-failed", "Common_Warning", "Common_Fail_Data_Load"),
        ("update-needed", "Common_Force_Update_Title", "Common_Force_Update_Desc"),
        ("cannot-start", "Common_Error_Popup_Title", "Common_Error_Popup_Desc"),
    ];

    private void SeeStartupDialogs()
    {
        foreach (var (name, title, message) in StartupDialogs)
        {
            Visit<UI_ConfirmPopup>(name, popup => popup.Show(title, message, "Common_Confirm", "Common_No"));
        }
    }

    /// <summary>Where the start-up leaves the walk: in the lobby, some way into the game, with every tutorial done.</summary>
    private void ArriveInLobby()
    {
        game.GetReady();
        game.LogIn();

        // As the title learns it after the login: untold, a guest's account screen showed the logout of a linked one.
        game.Await(TarvexPackageManager.Instance.GetPlatformTypeAtStart());
        MakeProgress();

        // The start-up has shown these, so its lobby owes none of them; one owed would play over the stop.
        foreach (var video in new[] { VideoType.A, VideoType.C })
        {
            UserDataManager.SavePlayHistoryDataSet(PlayHistotyType.IntroVideo, (int)video, null, 1);
        }

        game.Enter(SceneType.LobbyScene);
        game.Run(3);
        SettleInLobby();
    }

    /// <summary>Pictures the first moment of each kind (a line, a task, a task done), and the line that tells of the ultimate.</summary>
    private void LookAtLesson(string moment, HashSet<string> kindsSeen)
    {
        var kind = moment.Split('-')[^1];
        var line = TableDataManager.Instance.GetTutorial(1, TutorialManager.Instance.CurrentTutorialStep)?.TutorialText;
        var picture = kind == "line" && line == UltimateLine ? "tutorial-ultimate" : kindsSeen.Add(kind) ? $"tutorial-{kind}" : null;
        Check($"tutorial {moment}", picture);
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
