/*
 * Starts a real run in a game driver, waits out the camera's intro, and gives tests the run's
 * screen, its rider and the screen's parts by path; disposing of it disposes of the driver.
 */
using Rimfall.Platform;
using Rimfall.Ride;
using Rimfall.UI.InGame;

namespace Rimfall.Tests.UI.InGame;

/// <summary>A real run with its screen, just after the camera's intro.</summary>
internal sealed class RunScreen : IDisposable
{
    public RunScreen(int stage = 1, params (string Path, string Text)[] files)
    {
        Game = new GameDriver(null, files);
        Start(stage);
    }

    public GameDriver Game { get; }

    public InGameManager Run { get; private set; } = null!;

    public PlayerController Rider => Run.Player!;

    public UI_InGameScene Screen => Run.UI_InGameScene!;

    /// <summary>
    /// Can be called again: Run is replaced, and Rider and Screen follow, since they read it anew
    /// at each use.
    /// </summary>
    public void Start(int stage)
    {
        Run = Game.StartRun(stage);
        Game.RunUntil(() => Run.IsTicking && !CameraController.Current.IsCameraMoving);
        Game.Step(2);
    }

    public SceneObject Part(string path) => Screen.Owner.Child(path)!;

    public string Text(string path) => Part(path).Require<Label>().Text;

    public T Add<T>(string template) where T : Component => Resources.Load<Template>(template)!.Spawn(Screen.Owner).Require<T>();

    public void Dispose() => Game.Dispose();
}
