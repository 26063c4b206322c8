/*
 * Follows particle effects and trails through their lives, by stepping a Driver and reading
 * particle counts, trail points and composed vertices. The Blast template has a short burst and a
 * delayed child, Smoke, so that parent and child end at different times.
 */
namespace Engine.Tests.Rendering;

public sealed class EffectTests
{
    private const string Blast = """
        ParticleEmitter: {burst: 10, duration: 0.1, lifetime: 0.3, speed: [1, 2]}
        children:
          Smoke: {ParticleEmitter: {delay: 0.5, rate: 40, duration: 0.5, lifetime: 1}}
        """;

    [Fact]
    public void AnEffectLivesAsLongAsItsChildrenAndStartsAfreshWhenReused()
    {
        using var app = new Driver(("Blast.yaml", Blast));
        var blast = Resources.Load<Template>("Blast")!.Spawn<ParticleEmitter>();
        var smoke = blast.Owner.Children[0].Require<ParticleEmitter>();
        for (var use = 0; use < 2; use++)
        {
            app.Step();
            Assert.Equal((10, 0), (blast.Count, smoke.Count));
            // By now the burst's particles, which last 0.3 s, are gone, while Smoke has emitted
            // for 0.5 s at 40 a second: about 20, none of them 1 s old yet. The parent still
            // counts as alive because of them.
            app.Run(1.1f);
            Assert.Equal((0, true), (blast.Count, blast.IsAlive));
            Assert.InRange(smoke.Count, 19, 21);
            app.Run(1);
            Assert.False(blast.IsAlive);
            // Switching the object off and on restarts the whole effect, and the second pass has
            // to give the same counts.
            blast.Owner.Active = false;
            blast.Owner.Active = true;
        }

        app.Step();
        blast.Stop();
        Assert.True(blast.IsAlive);
        app.Run(0.4f);
        Assert.False(blast.IsAlive);
    }

    [Fact]
    public void EffectsLeaveTheGamesDiceAlone()
    {
        using var app = new Driver(("Blast.yaml", Blast));
        // Seeding twice with 5 makes the next value known, so a single draw by the effect from the
        // shared dice would change it.
        Dice.Seed(5);
        var expected = Dice.Value;
        Dice.Seed(5);

        Resources.Load<Template>("Blast")!.Spawn();
        app.Run(1);

        Assert.Equal(expected, Dice.Value);
    }

    [Fact]
    public void ATrailIsAsLongAsItsLifetimeAndDiesAway()
    {
        using var app = new Driver();
        new SceneObject("Eye").Add<Camera>();
        var trail = new SceneObject("Shot").Add<Trail>();
        for (var frame = 0; frame < 60; frame++)
        {
            trail.Owner.Position = new Vector3(frame * 0.15f, 0, 0);
            app.Step();
        }

        var xs = FrameComposer.Current.Compose().Vertices.ToArray()
            .Select(vertex => Camera.Main!.ScreenToWorld(vertex.Position).X).ToList();
        Assert.Equal(trail.Owner.Position.X, xs.Max(), 0.01f);
        // The object moved 8.85 units at 0.15 a step, yet 2.6 to 3 units of trail remain, the last
        // 17 to 20 steps.
        Assert.InRange(xs.Max() - xs.Min(), 2.6f, 3f);

        trail.IsEmitting = false;
        app.Run(0.4f);
        Assert.Equal(0, trail.PointCount);
    }
}
