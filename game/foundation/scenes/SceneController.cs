namespace Rimfall.Foundation;

/// <summary>Loads one of the game's scenes in place of the current one.</summary>
public sealed class SceneController : Singleton<SceneController>
{
    // A load whose activation is held back reports no more than this.
    private const float ReadyProgress = 0.9f;

    /// <summary>True from <see cref="LoadScene"/> until the new scene is allowed to activate.</summary>
    public bool IsLoading { get; private set; }

    public SceneType CurrentSceneType { get; private set; }

    protected override bool DontDestroyOnload => true;

    /// <summary>Starts the load. Scenes are never combined, so <paramref name="additive"/> must be false.</summary>
    public void LoadScene(SceneType loadScene, bool additive = false)
    {
        if (additive)
        {
            throw new NotSupportedException("A scene always replaces the one before it.");
        }

        // An earlier load is left to finish: held back for good, it would block every load queued behind it.
        IsLoading = true;
        StartRoutine(Load(loadScene));
    }

    private IEnumerator<Wait> Load(SceneType scene)
    {
        var load = Scenes.Load(scene.ToString());
        load.AllowActivation = false;
        while (!load.IsDone && load.Progress < ReadyProgress)
        {
            yield return Wait.Frame;
        }

        load.AllowActivation = true;
        CurrentSceneType = scene;
        IsLoading = false;
    }
}
