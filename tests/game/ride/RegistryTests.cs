/*
 * Sets up small scenes with known positions and compares what ObjectManager reports with numbers
 * worked out by hand. A game or track has to be started first, because Registry then leads to the
 * manager in use. Where distances matter, the rider is parked at a fixed x and monsters or pickups
 * are placed around it. The damage number tests use a bare TestTrack and read the labels under
 * TextFontTransform.
 */
namespace Rimfall.Tests.Ride;

/// <summary>Waves, target searches, pickups and damage numbers, in a real run.</summary>
public sealed class RegistryTests
{
    private const int Gnasher = 10001;
    private const int StuntStage = 16;

    /// <summary>
    /// Looked up on each use and not stored, because each test starts a game of its own.
    /// </summary>
    private static ObjectManager Registry => ObjectManager.Current;

    [Theory]
    [InlineData(99, 0, 0)]
    [InlineData(199, 3, 2)]
    [InlineData(201, 5, 3)]
    public void AWaveStartsPastItsDistanceAndGrowsWithTheRide(float distance, int count, int level)
    {
        // The wave starts past 100 with 2 + 1 monsters. Each kind gains one more past 200, which
        // gives 3 at 199 and 5 at 201. The level rises by one per 100: 2 at 199, 3 at 201.
        const string Waves = """
            Id,StringId,StartPos,Monster,MonsteCount,MinSpawnInterval,MaxSpawnInterval,MinSpawnDelay,MaxSpawnDelay,LevelUpDistance,AddCount,AddCountDistance
            1,Growing,100,10001|10002,2|1,2,4,3,3,100,1,200
            """;
        using var game = new GameDriver(null, ("TableData/Wave.csv", Waves));
        var run = game.StartParkedRun(StuntStage);
        run.ParkAt(distance);
        // Wave 404 has no row in the table, and the spawner has to get past it to the entry behind
        // it.
        var spawner = new WaveSpawner(run.Player!, [1, 404, 1]);

        spawner.UpdateWave(0.1f);
        spawner.UpdateWave(2.9f);

        Assert.Equal(count, Registry.Monsters.Count);
        Assert.All(Registry.Monsters, monster => Assert.Equal(level, monster.Level));
        // Monsters appear from 50 ahead, spaced by at most the table's interval of 4, so three of
        // them end by 62. The 49.9 leaves room for rounding.
        Assert.All(Registry.Monsters, monster => Assert.InRange(monster.Owner.Position.X - distance, 49.9f, 50 + (4 * count)));
        spawner.UpdateWave(0.2f);
        Assert.Equal(2 * count, Registry.Monsters.Count);
    }

    [Fact]
    public void SearchesSortByDistanceAndFilterUnlessTheThresholdIsZero()
    {
        using var game = new GameDriver();
        var run = game.StartParkedRun(StuntStage);
        run.ParkAt(20);
        var rider = run.Player!.Owner;
        foreach (var x in new float[] { 50, 29, 15, 27 })
        {
            WaveSpawner.SpawnMonster(Gnasher, new Vector2(x, rider.Position.Y), 1);
        }

        // Switches off the monster spawned last, the one at 27, without removing it from the
        // registry.
        Registry.Monsters.Last().Owner.Active = false;
        static IEnumerable<float> Places(List<CreatureController> units) => units.Select(unit => MathF.Round(unit.Owner.Position.X));

        // From x = 20 the distances are 5 to 15, 9 to 29 and 30 to 50, so a threshold of 20 keeps
        // two and drops the inactive one.
        Assert.Equal([15, 29], Places(Registry.GetNearestMonsters(rider, 20)));
        Assert.Equal([29], Places(Registry.GetNearestMonsters(rider, 20, onlyInFront: true)));
        // A threshold of zero turns the filters off: the inactive monster at 27, the far one at 50
        // and even the one behind the rider at 15 come back, still sorted by distance.
        Assert.Equal([15, 27, 29, 50], Places(Registry.GetNearestMonsters(rider, 0, onlyInFront: true)));
        // This search filters but does not sort: 29 was spawned before 15 and stays in front of
        // it.
        Assert.Equal([29, 15], Places(Registry.GetMonstersInRange(rider.Position, 20)));
        Assert.Equal(15, Registry.GetNearMonster(rider.Position, 20)!.Owner.Position.X, 0.1);
        Assert.Null(Registry.GetMonsterNear(rider, 2));
    }

    [Theory]
    [InlineData(4, 0, 0)]
    [InlineData(9, 1, 0)]
    [InlineData(15, 0, 2)]
    public void BossesAreTargetsOnlyInABattleAndRidersOnlyInARace(int stage, int bosses, int riders)
    {
        using var game = new GameDriver();
        var player = game.StartRun(stage).Player!;

        // Asks on behalf of the player and of each computer rider, since both sides have to see
        // the same number of targets. The range of 5000 keeps distance from being the reason for a
        // missing one.
        foreach (var asker in Registry.AIs.Append<CreatureController>(player))
        {
            var targets = Registry.GetNearestMonsters(asker.Owner, 5000);
            Assert.Equal(bosses, targets.OfType<BossController>().Count());
            Assert.Equal(riders, targets.Count(unit => unit is PlayerController or AIController));
        }
    }

    [Fact]
    public void NearPickupsFlyToTheRiderAndFarOnesRestOnTheRoadUntilTheyExpire()
    {
        using var game = new GameDriver();
        var run = game.StartParkedRun(StuntStage);
        run.ParkAt(0);
        // Leaves room in the tank, so that the 25 units of fuel show up in full as 125.
        run.Player!.CurrentHealth = 100;
        Drop<FuelController>("Fuel", 10).SetInfo(25);
        Drop<GoldController>("Gold", 10).SetInfo(7);
        var far = Drop<GoldController>("Gold", 30);
        far.SetInfo(1000);

        game.Run(0.8f);
        Assert.Equal((125, 7), (run.Player.CurrentHealth, run.Earned(ItemKind.Gold)));

        game.Run(6);
        Assert.Same(far, Assert.Single(Registry.DropItems));
        Assert.Equal(Ground.HeightAt(far.Owner.Position.X), far.Require<Collider>().Bounds.Min.Y, 0.2);

        // The pickup is still there after 6.8 seconds and gone after 7.1. The gold stays at 7, so
        // expiring must not pay out its 1000.
        game.Run(0.3f);
        Assert.Empty(Registry.DropItems);
        Assert.Equal(7, run.Earned(ItemKind.Gold));
    }

    /// <summary>
    /// Halves go to the even neighbour, so 12.5 shows as 12 and 13.5 as 14. Healing, a critical hit
    /// and a plain hit each have their own colour.
    /// </summary>
    [Theory]
    [InlineData(0, 12.5f, false, "12", "#00AE24")]
    [InlineData(13.5f, 0, true, "14", "#FF0000")]
    [InlineData(7, 0, false, "7", "#FFFFFF")]
    public void ANumberShowsInItsColourAndReturnsToItsPool(float damage, float heal, bool isCritical, string text, string color)
    {
        using var track = new TestTrack();
        Registry.ShowDamageFont(Vector2.Zero, damage, heal, isCritical);

        var label = Registry.TextFontTransform.GetInChildren<Label>()!;
        Assert.Equal((text, Color.Parse(color)), (label.Text, label.Color));
        track.Game.Run(0.45f);
        Assert.Equal(0, ObjectPoolManager.Current.GetLiveCount("DamageText"));
    }

    [Fact]
    public void ANumberStandsAboveItsHitAndLeavesTheStruckUnitsMiddleInView()
    {
        using var track = new TestTrack();
        var hit = new Vector2(4, 3);
        Registry.ShowDamageFont(hit, 23385, 0, isCritical: false);
        // Measures the same number twice, 0.15 and 0.3 seconds after the hit, as it moves while it
        // shows.
        foreach (var seconds in new[] { 0.15f, 0.15f })
        {
            track.Game.Run(seconds);
            var number = Registry.TextFontTransform.GetInChildren<Label>()!.Rect().WorldBounds;
            // Clear of the struck rider's or monster's body, which reaches about this high over the hit.
            Assert.InRange(number.Bottom - hit.Y, 0.9f, 2);
        }
    }

    /// <summary>
    /// Numbers of hits that land together piled up unreadably, "233" over "23…"; one that lands on another still showing
    /// starts just clear of it, however far that one has climbed, while one that lands alone starts at its hit.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(4)]
    [InlineData(6)]
    [InlineData(12)]
    public void NumbersThatLandTogetherEachReadAndOneAloneStartsAtItsHit(int framesApart)
    {
        using var track = new TestTrack();
        var hit = new Vector2(4, 3);
        var overlaps = new List<string>();
        // Checks each pair of visible numbers once after each frame and collects the overlaps
        // instead of failing inside the hook, so the final message can list them with their times.
        track.Game.AfterFrame = () =>
        {
            var shown = Registry.TextFontTransform.GetAllInChildren<Label>().Select(label => (label.Text, Box: label.Rect().WorldBounds)).ToList();
            overlaps.AddRange(
                from i in Enumerable.Range(0, shown.Count)
                from j in Enumerable.Range(0, i)
                where Area(shown[i].Box.Intersection(shown[j].Box)) > 0
                select $"{shown[j].Text} and {shown[i].Text} at {Clock.Time:0.00} s");
        };

        Registry.ShowDamageFont(hit, 233, 0);
        Assert.Equal(hit, Registry.TextFontTransform.GetInChildren<DamageText>()!.Owner.Position.XY());
        foreach (var (damage, offset) in new[] { (23, 0.3f), (85, 0.1f), (2331, 0.45f) })
        {
            // With 0 no frame passes and the four numbers land together. With 12 the earlier ones
            // have had time to climb before the next hit lands.
            track.Game.Step(framesApart);
            Registry.ShowDamageFont(hit + new Vector2(offset, 0.2f), damage, 0);
        }

        track.Game.Run(0.45f);
        Assert.True(overlaps.Count == 0, string.Join('\n', overlaps.Distinct()));
        // By now the earlier numbers are back in their pool, so this one lands alone and must
        // start exactly at the hit, not pushed aside by where the others were.
        Registry.ShowDamageFont(hit, 7, 0);
        Assert.Equal(hit, Registry.TextFontTransform.GetInChildren<DamageText>()!.Owner.Position.XY());
    }

    /// <summary>
    /// Zero for boxes that merely share an edge, so touching numbers do not count as overlapping.
    /// </summary>
    private static float Area(Rect box) => box.Width * box.Height;

    /// <summary>
    /// Spawns the pickup 3 above the road at x, so that it has to fall first. The pool has to hold
    /// a T, or the cast throws, and the caller sets the amount with SetInfo.
    /// </summary>
    private static T Drop<T>(string pool, float x) where T : DropItemController =>
        (T)Registry.Spawn<DropItemController>(new Vector3(x, Ground.HeightAt(x) + 3, 0), 0, pool)!;
}
