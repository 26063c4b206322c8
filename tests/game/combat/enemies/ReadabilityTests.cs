/*
 * Guards what the player can make out on screen: effects must be drawn behind the rider, and a
 * boss that is hit must light up without losing its dark lines. The first two tests put each
 * matching pool's effect into the world or onto the rider and compare sorting orders, using
 * DrawLayer for free-standing objects and DrawPath with Sequence for those nested in the rider's
 * groups. The last test compares the pixels of two snapshots taken around a single hit.
 */
using SkiaSharp;
using static Rimfall.Tests.Combat.Arena;

namespace Rimfall.Tests.Combat;

/// <summary>What the world draws over the rider and over a boss that is being hit.</summary>
public sealed class ReadabilityTests
{
    /// <summary>What stands in the world for a moment: bursts, shots, pickups.</summary>
    private static readonly string[] Passing = ["Fx_", "Proj_", "Trace_", "SniperLaser", "Fuel", "Gold"];

    [Fact]
    public void EveryEffectShotAndPickupIsDrawnBehindTheRider()
    {
        using var arena = new Arena();
        // Single also demands that all of the rider's renderers end up on one layer; otherwise
        // there would be no one number to compare with.
        var riderLayer = arena.Rider.Owner.GetAllInChildren<Renderer>().Select(DrawLayer).Distinct().Single();
        var pools = Resources.List(typeof(Template), "Pools").Select(path => Path.GetFileName(path))
            .Where(pool => Passing.Any(prefix => pool.StartsWith(prefix, StringComparison.Ordinal))).ToList();
        // Without a known name in the list, a wrong folder or prefix would leave it empty and the
        // test would pass without checking anything.
        Assert.Contains("Fx_Explosion_2", pools);

        // A tie counts as in front, because equal layers do not settle who is drawn first. The
        // query is lazy, so the effects are shown only when ToList runs it.
        var inFront =
            from pool in pools
            let shown = Effects.Show(pool, arena.Rider.CenterPosition)!
            from renderer in shown.GetAllInChildren<Renderer>()
            where DrawLayer(renderer) >= riderLayer
            select $"{renderer.Owner.Path} at {DrawLayer(renderer)}";
        Assert.Empty(inFront.ToList());
    }

    [Fact]
    public void TheRidersOwnAndCarriedEffectsAreDrawnBehindItsBikeAndFigure()
    {
        using var arena = new Arena();
        // The rearmost part of the bike and figure is the bar to stay under. Renderers with a
        // negative order of their own are left out of it.
        var body = arena.Rider.Owner.GetAllInChildren<Renderer>().Where(renderer => renderer.SortingOrder >= 0).Select(DrawPath)
            .Min(Sequence.Instance)!;
        var pools = Resources.List(typeof(Template), "Pools").Select(path => Path.GetFileName(path))
            .Where(pool => pool.StartsWith("Fx_", StringComparison.Ordinal)).ToList();
        Assert.Contains("Fx_Shockwave", pools);
        // Collected before any pool is attached; later the search would find the carried effects
        // as well.
        var own = arena.Rider.Owner.GetAllInChildren<ParticleEmitter>().ToList();

        var inFront =
            from pool in pools
            let carried = Effects.Attach(pool, arena.Rider.Owner)!
            from renderer in carried.GetAllInChildren<Renderer>().Concat(own)
            where Sequence.Instance.Compare(DrawPath(renderer), body) >= 0
            select $"{renderer.Owner.Path} at {string.Join('/', DrawPath(renderer))}";
        Assert.Empty(inFront.ToList());

        // Stood in the world again, a carried effect sorts among the world's effects, not behind everything.
        var again = Effects.Attach("Fx_Shockwave", arena.Rider.Owner);
        // Released first, so that Show takes this very object from the pool. A path with one entry
        // then proves that no enabled sorting group holds it any more.
        Effects.Release(again);
        var shown = Effects.Show("Fx_Shockwave", arena.Rider.CenterPosition)!;
        Assert.Same(again, shown);
        Assert.All(shown.GetAllInChildren<Renderer>(), renderer => Assert.True(DrawPath(renderer).Count == 1));
    }

    [Fact]
    public void AHitBossBrightensAndKeepsItsOutlines()
    {
        using var arena = new Arena();
        var boss = SpawnBoss(arena.Rider.Owner.Position.X + 16);
        arena.Game.Run(0.5f);
        // No frame is stepped between the two pictures, so movement and animation cannot add to
        // the difference.
        using var calm = Snapshot.Take();
        boss.OnDamaged(arena.Rider, 1);
        using var hit = Snapshot.Take();

        // Only the boss changes between the two pictures.
        var changed = (from y in Enumerable.Range(0, calm.Height / 2)
                       from x in Enumerable.Range(0, calm.Width / 2)
                       let pair = (Calm: Luminance(calm.GetPixel(2 * x, 2 * y)), Hit: Luminance(hit.GetPixel(2 * x, 2 * y)))
                       where MathF.Abs(pair.Calm - pair.Hit) > 0.02f
                       select pair).ToList();
        // The darkest twentieth of the changed pixels, judged by the calm picture, stands for the
        // outlines: of 2000 changed pixels, 100.
        var outline = changed.OrderBy(pair => pair.Calm).Take(changed.Count / 20).ToList();

        // Only every second pixel in each direction is sampled, so 1000 samples stand for about
        // 4000 pixels. The minimum also keeps the averages below from running on an empty list.
        Assert.True(changed.Count > 1000, $"{changed.Count} pixels changed");
        Assert.True(changed.Average(pair => pair.Hit) > changed.Average(pair => pair.Calm));
        Assert.InRange(outline.Average(pair => pair.Hit), 0, outline.Average(pair => pair.Calm) + 0.25f);
    }

    /// <summary>Where the engine puts a renderer among the world's drawings: by its outermost sorting group, if it has one.</summary>
    private static int DrawLayer(Renderer renderer)
    {
        var layer = renderer.SortingOrder;
        // The walk goes up to the root and each enabled group overwrites the last, so the
        // outermost one wins: order 3 inside group 5 inside group 40 gives 40.
        for (var node = renderer.Owner; node != null; node = node.Parent)
        {
            if (node.Get<SortingGroup>() is { Enabled: true } group)
            {
                layer = group.SortingOrder;
            }
        }

        return layer;
    }

    /// <summary>The orders a renderer is sorted by, from its outermost sorting group down to its own.</summary>
    private static List<int> DrawPath(Renderer renderer)
    {
        var path = new List<int> { renderer.SortingOrder };
        for (var node = renderer.Owner; node != null; node = node.Parent)
        {
            if (node.Get<SortingGroup>() is { Enabled: true } group)
            {
                // Groups are met from the inside out, so each goes to the front: order 3 inside
                // group 5 inside group 40 gives 40, 5, 3.
                path.Insert(0, group.SortingOrder);
            }
        }

        return path;
    }

    /// <summary>
    /// Orders two paths by the first entry in which they differ. If one is the start of the other,
    /// the shorter comes first: 5, 2 is before 5, 3, and 5 is before 5, 0.
    /// </summary>
    private sealed class Sequence : IComparer<List<int>>
    {
        public static readonly Sequence Instance = new();

        public int Compare(List<int>? x, List<int>? y) =>
            x!.Zip(y!, (a, b) => a.CompareTo(b)).FirstOrDefault(order => order != 0) is var first and not 0
                ? first
                : x!.Count.CompareTo(y!.Count);
    }

    /// <summary>
    /// The weights add up to 1, so the result runs from 0 for black to 1 for white.
    /// </summary>
    private static float Luminance(SKColor pixel) => ((0.299f * pixel.Red) + (0.587f * pixel.Green) + (0.114f * pixel.Blue)) / 255;
}
