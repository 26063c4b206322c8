/*
 * Plays the splash from a template and checks its canvas, its text, its finish event and the
 * clean-up. Play needs a camera in the scene and refuses a second call while the logo is running.
 */
using Tarvex.Scripting.Splash;

namespace Rimfall.Tests.Sdk.Splash;

public class SplashTests
{
    private const string Player = "TarvexSplashPlayer: {customCanvas: Splash/Canvas, customLogoTemplate: Splash/Logo, customAnimClip: Splash/Reveal}";

    [Fact]
    public void TheLogoPlaysItsClipOnceOnACanvasThatItTakesAway()
    {
        using var app = new GameDriver(null, ("Player.yaml", Player));
        var player = Resources.Load<Template>("Player")!.Spawn<TarvexSplashPlayer>();
        Assert.Contains("Camera", Assert.Throws<InvalidOperationException>(player.Play).Message);
        new SceneObject().Add<Camera>();
        var finishes = new List<(bool IsPlaying, bool HasLogo)>();
        // Notes the state at the moment of the event: IsPlaying is already false, but the logo
        // still exists.
        player.OnFinishedSplashEvent += () => finishes.Add((player.IsPlaying, Scenes.Find<TarvexSplash>() is not null));

        player.Play();
        app.Run(1f);

        Assert.Throws<InvalidOperationException>(player.Play);
        var canvas = Scenes.Find<TarvexSplash>()!.GetInParents<Canvas>()!;
        Assert.Equal(new Vector2(1920, 1080), canvas.GetInChildren<DesignSize>()!.Resolution);
        Assert.Equal(["TARVEX"], app.VisibleTexts());
        Assert.False(Scenes.Find<TarvexSplash>()!.SubLogoImage.Owner.Active);
        // Brings the total to 2.2 seconds, past the clip's end. The canvas must then be gone.
        app.Run(1.2f);
        Assert.Equal([(false, true)], finishes);
        Assert.False(canvas.Exists());
    }
}
