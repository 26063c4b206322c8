using System.Text;
using Rimfall.Foundation;
using Rimfall.Localization;
using Rimfall.Progress;
using Rimfall.Tables;

namespace Rimfall.Tests.Foundation;

/// <summary>The shipped managers over empty scenes, with tables, texts and a new player's progress.</summary>
internal static class ManagedGame
{
    public static GameDriver Start(params (string Path, string Text)[] files)
    {
        var emptyScenes = Enum.GetNames<SceneType>().Select(name => ($"Scenes/{name}.yaml", "children:"));
        var game = new GameDriver(
            options => options with { FirstScene = "Managed" },
            [("Scenes/Managed.yaml", "use: Systems/Managers"), .. emptyScenes, .. files]);
        Prepare(game);
        return game;
    }

    /// <summary>Starts the game again on other options, such as another device language.</summary>
    public static void Relaunch(this GameDriver game, Func<HostOptions, HostOptions> adjust)
    {
        game.Options = adjust(game.Options);
        game.Relaunch();
        Prepare(game);
    }

    private static void Prepare(GameDriver game)
    {
        LocalizationManager.Instance.Init();
        game.Await(TableDataManager.Instance.LoadTableData());
        game.Await(TarvexPackageManager.InitializeEventLoggerAsync());
        UserDataManager.LoadDatas();
        game.Step();
        LoadingManager.Current.HideLoading();
        game.RunUntil(() => !LoadingManager.Current.IsBlockScreen);
    }

    /// <summary>Opens a popup, fills it and lets it pop in.</summary>
    public static T Open<T>(this GameDriver game, Action<T> show) where T : UI_BasePopup
    {
        var popup = UIManager.Instance.OpenPopup<T>()!;
        show(popup);
        game.Run(0.3f);
        return popup;
    }

    /// <summary>The bodies of the requests that carried an analytics event of that name.</summary>
    public static IEnumerable<string> SentEvents(this GameDriver game, string name) =>
        game.Backend.Requests.Select(request => Encoding.UTF8.GetString(request.Body)).Where(body => body.Contains(name));

    public static SceneObject SpawnOnCanvas(string template)
    {
        var canvas = new SceneObject("Canvas");
        canvas.Add<Canvas>();
        return Resources.Load<Template>(template)!.Spawn(canvas);
    }
}
