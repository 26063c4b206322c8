using Rimfall.Foundation;
using Rimfall.Localization;
using Rimfall.Progress;
using Rimfall.Ride;
using Rimfall.Startup;
using Rimfall.Tables;
using Tarvex.Scripting.Notification;

namespace Rimfall.Platform;

// Short cuts past the splash and the title.
public partial class GameDriver
{
    /// <summary>
    /// Does what the start-up flow would, without its screens: the lasting managers, texts, tables, progress and the event log.
    /// Does nothing more than mark the tutorials when the progress is loaded already.
    /// </summary>
    public void GetReady(bool skipTutorials = true)
    {
        if (LoadingManager.Instance is null)
        {
            foreach (var manager in Resources.Load<Template>("Systems/Managers")!.Root.Children)
            {
                manager.Copy(null);
            }

            Step();
            LoadingManager.Current.HideLoading(0);
        }

        if (!UserDataManager.IsInit)
        {
            LocalizationManager.Instance.Init();
            Await(TableDataManager.Instance.LoadTableData());
            Await(TarvexPackageManager.InitializeEventLoggerAsync());
            TarvexNotificationManager.Initialize();
            UserDataManager.LoadDatas();
        }

        if (skipTutorials)
        {
            foreach (var tutorial in TableDataManager.Instance.GetTutorials.Select(row => row.TutorialId).Distinct())
            {
                UserDataManager.SavePlayHistoryDataSet(PlayHistotyType.Tutorial, (int)tutorial, null, 1);
            }
        }
    }

    /// <summary>Logs in as the title does. The cloud backup needs an account.</summary>
    public void LogIn()
    {
        Step();
        Await(TarvexPackageManager.Instance.InitializeLogin());
    }

    /// <summary>Loads a scene as the game does, and runs its first frame.</summary>
    public void Enter(SceneType scene)
    {
        var isLoaded = false;
        void Notice(string name) => isLoaded = true;

        Scenes.Loaded += Notice;
        SceneController.Instance.LoadScene(scene);
        RunUntil(() => isLoaded);
        Scenes.Loaded -= Notice;
        Step();
    }

    /// <summary>Gets ready and sets up a run of the stage. It returns with the rider on the run-up, before the first tick.</summary>
    public InGameManager StartRun(int stage, bool skipTutorials = true)
    {
        GetReady(skipTutorials);
        UserDataManager.SetSelectedStage(stage);
        Enter(SceneType.InGameScene);
        RunUntil(() => InGameManager.Instance?.Player is not null, within: 1);
        return InGameManager.Current;
    }
}
