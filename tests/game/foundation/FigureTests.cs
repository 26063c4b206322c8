/*
 * Checks a skeleton figure's state transitions, one-shot animations and flashing, and the flash of
 * a plain sprite. The driver is given its art, bones and templates inline, so the timings the
 * tests count on stand next to them. A test asks the handler or a flash component for something,
 * lets game time pass through the driver, then reads the animation tracks, tint or look back.
 */
using Rimfall.Foundation;

namespace Rimfall.Tests.Foundation;

public sealed class FigureTests : IDisposable
{
    private readonly GameDriver app = new(
        null,
        ("Things/Art.svg", """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 9 9"><g id="body"><circle r="4"/></g></svg>"""),
        ("Things/Bones.yaml", """
            art: Things/Art
            animations:
              Idle: {length: 1}
              Start: {length: 0.2}
              Run: {length: 1}
              Attack: {length: 0.4, events: {0.2: attack}}
            """),
        ("Things/Crate.yaml", "{SpriteRenderer: {sprite: Things/Art}, FlashSprite: }"),
        ("Things/Figure.yaml", """
            Skeleton: {data: Things/Bones}
            FlashSpine: {duration: 0.1, reapeatFlashNum: 3}
            SkeletonAnimationHandler:
              skeletonAnimation: .
              statesAndAnimations: [Idle, Run, {stateName: Shoot, animation: Attack}]
              transitions: [{from: Idle, to: Run, transition: Start}]
              events: [attack]
            """));

    /// <summary>
    /// Field initialisers run in textual order, so this must stay below the driver that supplies
    /// the template.
    /// </summary>
    private readonly SkeletonAnimationHandler handler = Resources.Load<Template>("Things/Figure")!.Spawn<SkeletonAnimationHandler>();

    private Skeleton Figure => handler.Require<Skeleton>();

    public void Dispose() => app.Dispose();

    [Fact]
    public void AStateIsReachedThroughItsTransitionAndAnUnknownOneChangesNothing()
    {
        handler.PlayAnimationForState("Idle", 0);
        handler.PlayAnimationForState("Run", 0);
        handler.PlayAnimationForState("Fly", 0);
        Assert.Equal("Start", OnTrack(0));

        // Start lasts 0.2 s, so 0.3 s carries track 0 past the transition into Run.
        app.Run(0.3f);
        Assert.Equal(("Run", "Run"), (OnTrack(0), handler.TargetAnimation?.Name));
    }

    [Theory]
    [InlineData("Run")]
    [InlineData(null)]
    public void AOneShotRaisesItsEventAndLetsGoWithOrWithoutATarget(string? target)
    {
        var hits = 0;
        handler.AddEvent("attack", () => hits++);
        // A null target is passed as a name that no listed state carries, so track 0 stays empty
        // and the expected name is null too.
        handler.PlayAnimationForState(target ?? "", 0);
        handler.PlayAnimationForState("Shoot", 1, oneshot: true);
        Assert.Equal((target, "Attack"), (OnTrack(0), OnTrack(1)));

        // Attack raises its event at 0.2 s and ends at 0.4 s, so one second would also expose a
        // second hit.
        app.Run(1);
        Assert.Equal((target, null, 1), (OnTrack(0), OnTrack(1), hits));
    }

    [Fact]
    public void AFlashBlinksItsCountAndNeverLeavesTheFigureLit()
    {
        var flash = handler.Require<FlashSpine>();
        flash.Flash();
        for (var blink = 0; blink < 3; blink++)
        {
            // The tint has to rise and fall again once per pass, three times for the configured
            // count of 3.
            app.RunUntil(() => Figure.DarkTint.R > 0, within: 0.2f);
            app.RunUntil(() => Figure.DarkTint.R == 0, within: 0.2f);
        }

        app.Run(0.15f);
        Assert.Equal(0, Figure.DarkTint.R);

        // The object goes inactive in mid-flash and is then asked to flash again; neither may
        // leave a tint behind.
        flash.Flash();
        handler.Owner.Active = false;
        flash.Flash();
        Assert.Equal(0, Figure.DarkTint.R);
    }

    [Fact]
    public void AStoppedSpriteFlashLeavesTheSpritesOwnLook()
    {
        var flash = Resources.Load<Template>("Things/Crate")!.Spawn<FlashSprite>();
        var sprite = flash.Require<SpriteRenderer>();
        // Grey differs from the Normal look, so getting it back proves that the flash restores
        // what the sprite had.
        sprite.Look = Look.Grey;
        app.Step();

        flash.Flash();
        Assert.Equal(Look.Flash, sprite.Look);
        flash.StopFlash();
        Assert.Equal(Look.Grey, sprite.Look);
    }

    private string? OnTrack(int track) => Figure.Player.Current(track)?.Name;
}
