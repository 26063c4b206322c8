/*
 * Checks how the pool manager hands out, takes back and discards objects made from the templates
 * under Pools. Objects leave through GetObject by template name and return through ReleaseObject,
 * their own ObjectPool component or, for effects, by themselves. The tests tell reuse from
 * replacement by comparing references.
 */
using Rimfall.Foundation;

namespace Rimfall.Tests.Foundation;

public sealed class PoolTests : IDisposable
{
    private readonly GameDriver app = new(
        null,
        ("Pools/Crate.yaml", "{position: [1, 2], rotation: 30}"),
        ("Pools/Puff.yaml", "{ParticleEmitter: {burst: 3, lifetime: 0.2, duration: 0.1, loop: false}, ParticlePool: }"));

    /// <summary>
    /// Must follow the driver, because the scene object is created in the game that the driver
    /// starts.
    /// </summary>
    private readonly ObjectPoolManager pools = new SceneObject("Pools").Add<ObjectPoolManager>();

    public void Dispose() => app.Dispose();

    [Fact]
    public void ObjectsAreReusedLastInFirstOutAndOnlyFiftyAreKept()
    {
        var crates = Enumerable.Range(0, 51).Select(_ => pools.GetObject("Crate")!).ToList();
        Assert.Equal(("Crate", new Vector3(1, 2, 0), 0f, true),
            (crates[0].Name, crates[0].Position, crates[0].Rotation, crates[0].Active));

        // Crates go back in the order 0 to 50: the first fifty fill the pool, so number 50 is
        // destroyed and 49, the last one kept, comes out first.
        crates.ForEach(crate => crate.Require<ObjectPool>().Release());
        app.Step();

        Assert.Equal([50], Enumerable.Range(0, 51).Where(i => !crates[i].Exists()));
        Assert.Same(crates[49], pools.GetObject("Crate"));
    }

    [Fact]
    public void CopiesJoinTheirPoolStrangersAreDestroyedAndASecondHandBackIsRefused()
    {
        Assert.Null(pools.GetObject("Unknown"));
        var stranger = new SceneObject("Stranger");
        pools.ReleaseObject(stranger);
        Assert.False(stranger.Exists());

        var copy = Resources.Load<Template>("Pools/Crate")!.Spawn();
        pools.ReleaseObject(copy);
        // The copy was spawned outside the pool and never counted as live, so taking it in must
        // not push the count below 0.
        Assert.Equal(0, pools.GetLiveCount("Crate"));
        Assert.Same(copy, pools.GetObject("Crate"));

        // Two crates are now out. The first release brings the count to 1, and the refused second
        // one must leave it there.
        pools.GetObject("Crate");
        pools.ReleaseObject(copy);
        app.ExpectError("already been handed back");
        pools.ReleaseObject(copy);
        Assert.Equal(1, pools.GetLiveCount("Crate"));
    }

    [Fact]
    public void AnIdleObjectThatWasDestroyedIsNotHandedOut()
    {
        var crate = pools.GetObject("Crate")!;
        pools.ReleaseObject(crate);
        crate.DestroyNow();

        Assert.True(pools.GetObject("Crate").IsValid());
    }

    [Fact]
    public void AnEffectReturnsByItselfEachTimeItIsUsed()
    {
        var puff = pools.GetObject("Puff")!;
        // The second round checks that a reused effect starts again and returns again; the
        // GetObject at the end of a round begins the next use.
        for (var use = 0; use < 2; use++)
        {
            app.Step(5);
            Assert.True(puff.Active);
            app.RunUntil(() => !puff.Active, within: 1);
            Assert.Same(puff, pools.GetObject("Puff"));
        }
    }
}
