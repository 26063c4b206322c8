/*
 * Runs animators and a video player against small templates held in memory, advancing the engine
 * through the Driver and comparing members with values worked out from the keys. The clips are
 * linear where a value is read midway, so time converts directly into an expected number. The Lamp
 * component is the target for keyed properties and event calls.
 */
namespace Engine.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    /// <summary>
    /// The plus in position.y+ adds the keys to the authored height of 3 instead of replacing it.
    /// The tests count on these numbers and on the order of the lines.
    /// </summary>
    private const string Badge = """
        Animator:
          default: Idle
          triggers: {Pop: Show}
          clips:
            Idle: {length: 1, loop: true, ease: linear, keys: {rotation: [0, 100]}}
            Away: {keys: {Face:position.x: 8}}
            Show:
              length: 1
              ease: linear
              next: Idle
              events: {0: Lamp.Count, 1: Lamp.Count}
              keys:
                Face:position.y+: [0, 10]
                Face:active: {0: true, 0.8: false}
                Lamp.tint: ["#000000", "#ff0000"]
        Lamp: {}
        children:
          Face: {position: [0, 3]}
        """;

    private readonly Driver app = new(
        ("Badge.yaml", Badge), ("Film.yaml", "{stage: Badge, length: 0.75}"), ("Broken.yaml", Badge.Replace("Lamp.tint", "Lamp.tone")));

    public void Dispose() => app.Dispose();

    [Fact]
    public void AStateKeysItsMembersMakesItsCallsAndHandsBackWhatItTook()
    {
        var animator = Spawn();
        var (face, lamp) = (animator.Owner.Child("Face")!, animator.Require<Lamp>());
        animator.Trigger("Pop");
        animator.Play("Unknown");
        // Playing an unknown state has left Show running. Halfway through, the height is 3 + 10 *
        // 0.5 = 8, and only the event at 0 has fired.
        app.Run(0.5f);
        Assert.Equal(8, face.LocalPosition.Y, 0.01f);
        Assert.Equal(0.5f, lamp.Tint.R, 0.01f);
        Assert.Equal((true, 1), (face.Active, lamp.Calls));

        app.Run(0.4f);
        Assert.False(face.Active);

        // At 1.1 seconds Show has ended: its last event has fired, Idle has followed, and the
        // members it keyed have their authored values again.
        app.Run(0.2f);
        Assert.Equal(("Idle", 3f, true, Color.White, 2), (animator.State, face.LocalPosition.Y, face.Active, lamp.Tint, lamp.Calls));
    }

    [Fact]
    public void ACrossFadeBlendsAndReactivationBringsTheDefaultBack()
    {
        var animator = Spawn();
        var face = animator.Owner.Child("Face")!;
        animator.CrossFade("Away", 1);
        // A quarter of the way into the fade, x is a quarter of 8.
        app.Run(0.25f);
        Assert.Equal(2, face.LocalPosition.X, 0.01f);

        animator.Owner.Active = false;
        animator.Owner.Active = true;
        Assert.Equal(("Idle", 0f), (animator.State, face.LocalPosition.X));
    }

    [Fact]
    public void AMistypedMemberIsReportedWithItsLine()
    {
        app.ExpectError("Broken.yaml:15: Lamp has no number");
        Resources.Load<Template>("Broken")!.Spawn();
    }

    [Fact]
    public void AVideoHoldsItsFirstPictureWhilePausedAndEndsOnceOnRealTime()
    {
        // With the game's clock stopped, only real time can move the video on.
        Clock.Scale = 0;
        var ends = 0;
        var player = new SceneObject().Add<VideoPlayer>();
        player.Ended += () => ends++;
        player.Play();
        Assert.False(player.IsPlaying);

        player.Clip = Resources.Load<VideoClip>("Film");
        player.Play();
        player.Pause();
        app.Run(1);
        var stage = Assert.Single(player.Owner.Children);
        Assert.Equal(0, stage.Rotation);

        player.Play();
        // The film is cut at 0.75 seconds, where Idle has turned the stage by 75 degrees, although
        // two seconds pass.
        app.Run(2);
        Assert.Equal(75, stage.Rotation, 3f);
        Assert.Equal((1, false), (ends, player.IsPlaying));

        // Stopping early does not raise Ended, and the replay has built a fresh stage in place of
        // the old one.
        player.Play();
        player.Stop();
        app.Run(1);
        Assert.Equal(1, ends);
        Assert.NotSame(stage, Assert.Single(player.Owner.Children));
    }

    private static Animator Spawn() => Resources.Load<Template>("Badge")!.Spawn<Animator>();

    /// <summary>
    /// Badge names this component, its tint and its Count method in text, so a rename here has to
    /// be made there too.
    /// </summary>
    private sealed class Lamp : Component
    {
        [Authored] public Color Tint { get; set; } = Color.White;

        public int Calls { get; private set; }

        public void Count() => Calls++;
    }
}
