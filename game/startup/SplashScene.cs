using Tarvex.Scripting.Splash;

namespace Rimfall.Startup;

/// <summary>The first scene: the studio's logo plays while the remote configuration is fetched, then the title follows.</summary>
public sealed class SplashScene : Component
{
    private const int FrameRate = 60;

    [Authored] private TarvexSplashPlayer _player = null!;

    protected override void OnCreated() => _player.OnFinishedSplashEvent += OnSplashFinished;

    // Nothing waits for the fetch: until it is in, no update is forced.
    protected override void OnFirstFrame() => RemoteConfigManager.InitializeAsync().Forget();

    private static void OnSplashFinished()
    {
        Clock.TargetFrameRate = FrameRate;
        EventManager.Release();
        UserDataManager.Release();
        SceneController.Instance.LoadScene(SceneType.TitleScene);
    }
}
