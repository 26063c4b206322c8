namespace Rimfall.Tests.Ride;

public sealed class TerrainTests
{
    private static TerrainGenerator SegmentAt(float x) => TestTrack.Road.GetCurrentTerrain(new Vector3(x, 0, 0))!;

    [Fact]
    public void ALongRideKeepsTheRoadWholeItsObjectsFewAndPassesStationsThatRefuel()
    {
        using var track = new TestTrack(TerrainType.Hilly, 3, StationType.FuelStation);
        var rider = track.Rider;
        var refuels = 0;
        var fuel = rider.CurrentHealth = 1;
        rider.IsGod = true;
        rider.unitStats.SetBaseValue(StatType.MoveSpeed, 450);
        var objectCounts = new List<int>();
        foreach (var goal in new[] { 5000, 20000 })
        {
            for (var frames = 0; rider.CurrentDistance < goal; frames++)
            {
                track.RideLevel();
                refuels += rider.CurrentHealth > fuel ? 1 : 0;
                rider.CurrentHealth = fuel;
                Assert.True(track.Height > -2 && frames < 60_000, $"Lost at {rider.Owner.Position}");
            }

            objectCounts.Add(Scenes.Roots.Sum(root => root.GetAllInChildren<Component>(true).Count));
        }

        Assert.InRange(refuels, 10, 20000 / 600);
        Assert.InRange(objectCounts[1], 0, objectCounts[0] * 1.3);
        for (var segment = TestTrack.Road.GetNextTerrain(null)!; TestTrack.Road.GetNextTerrain(segment) is { } next; segment = next)
        {
            Assert.Equal(segment.OriginX + 50, next.OriginX);
            Assert.Equal((segment.GetPenultimatePoint().Y, segment.GetLastUpperPoint().Y), (next.GetPoint(0).Y, next.GetPoint(1).Y));
            Assert.Same(next, SegmentAt(next.OriginX + 0.5f));
        }
    }

    [Theory]
    [InlineData(TerrainType.StraightUp, 0, 0.001f)]
    [InlineData(TerrainType.Circle, -3.5f, 0.01f)]
    [InlineData(TerrainType.CenterHill, 7.5f, 1)]
    public void ProfilesAreLevelledToEndAtZero(TerrainType type, float middle, float tolerance)
    {
        using var track = new TestTrack(type);

        Assert.Equal(middle, Ground.HeightAt(125.5f), tolerance);
        Assert.Equal(0, TestTrack.Road.GetLastTerrain()!.Require<TerrainGenerator>().GetLastUpperPoint().Y, 0.001f);
    }

    [Fact]
    public void ACraterLowersTheSurfaceItsColliderAndItsWaypointsAtOnce()
    {
        using var track = new TestTrack();
        var segment = SegmentAt(70);

        segment.DamageTerrain(new Vector2(20, 0), radius: 8, damageDepth: 4);

        Assert.InRange(Ground.HeightAt(70), -4.4f, -3.6f);
        Assert.Equal(Ground.HeightAt(70), segment.GetWaypoint()[20].Y);
        Assert.True(PhysicsQuery.Ray(new Vector2(70, 10), -Vector2.UnitY, 100, LayerMask.Of("Terrain"), out var hit));
        Assert.Equal(Ground.HeightAt(70), hit.Point.Y, 0.01f);
        int[] points = [11, 12, 13, 14, 26, 27, 28, 29];
        Assert.Equal([0, 3, 3, 2, 2, 4, 4, 0], points.Select(segment.ShapeController!.Spline.GetSpriteIndex));
    }

    /// <summary>A crater at either side of a join, and one dug into the front segment before the next is built on it.</summary>
    [Theory]
    [InlineData(TerrainType.Flat, 0)]
    [InlineData(TerrainType.Hilly, 1)]
    [InlineData(TerrainType.CenterHill, 2)]
    public void ACraterDugOverAJoinLeavesTheRoadWithoutAStep(TerrainType type, int where)
    {
        using var track = new TestTrack(type);
        var road = TestTrack.Road;
        var segment = where == 2 ? road.GetLastTerrain()!.Require<TerrainGenerator>() : SegmentAt(120);
        var next = road.GetNextTerrain(segment);
        var join = segment.OriginX + segment.GetPenultimatePoint().X;
        var (dugInto, x) = where == 1 ? (next!, 5f) : (segment, segment.GetLastUpperPoint().X - 5);

        dugInto.DamageTerrain(new Vector2(x, 0), radius: 5, damageDepth: 4.4f);
        if (where == 2)
        {
            road.UpdateTerrain(new Vector3(road.GetNextTerrain(null)!.OriginX + 1000, 0, 0));
            Assert.Equal(join, road.GetNextTerrain(segment)!.OriginX);
        }

        float Top(float at) => PhysicsQuery.Ray(new Vector2(at, 50), -Vector2.UnitY, 100, LayerMask.Of("Terrain"), out var hit)
            ? hit.Point.Y
            : float.NaN;
        for (var at = join - 3; at < join + 4; at += 0.05f)
        {
            var rise = Top(at + 0.05f) - Top(at);
            Assert.True(MathF.Abs(rise) < 0.1f, $"The road steps {rise:F2} m at {at:F2}, by the join at {join}");
        }
    }

    [Theory]
    [InlineData(TerrainType.Flat)]
    [InlineData(TerrainType.Hilly)]
    [InlineData(TerrainType.CenterHill)]
    public void TheBikeClimbsFromAStandstillOutOfCratersDugIntoCraters(TerrainType type)
    {
        using var track = new TestTrack(type);
        var rider = track.Rider;
        var places = new Random(1);
        for (var pit = 0; pit < 8; pit++)
        {
            var segment = TestTrack.Road.GetNextTerrain(TestTrack.Road.GetCurrentTerrain(rider.Owner.Position))!;
            var middle = places.Next(12, 37);
            for (var crater = 0; crater < 6; crater++)
            {
                segment.DamageTerrain(new Vector2(middle + (places.NextSingle() * pit), 0), radius: 5, damageDepth: 4);
            }

            var x = segment.OriginX + middle;
            rider.CurrentHealth = rider.MaxHealth;
            rider.ResetPlayerPosition(new Vector3(x, Ground.HeightAt(x) + 1, 0));
            track.Game.RunUntil(() => rider.Owner.Position.X > x + 14, within: 10);
        }
    }

    [Fact]
    public void ARampThatACraterUndercutsSinksSoThatTheBikeClimbsOutPastIt()
    {
        using var track = new TestTrack();
        var segment = SegmentAt(120);
        TerrainManager.CreateJumpingPlatform(segment, 120);
        var ramp = Scenes.Roots.SelectMany(root => root.GetAllInChildren<OutlineCollider>(false)).Single(collider => collider.Owner.Position.X == 120);
        var toe = ramp.Bounds.Left;

        segment.DamageTerrain(new Vector2(toe - 2 - segment.OriginX, 0), radius: 5, damageDepth: 4);

        Assert.True(ramp.Bounds.Bottom <= Ground.HeightAt(toe), $"The ramp's toe hangs at {ramp.Bounds.Bottom} over the surface at {Ground.HeightAt(toe)}");
        var start = toe - 3;
        track.Rider.ResetPlayerPosition(new Vector3(start, Ground.HeightAt(start) + 1, 0));
        track.Game.RunUntil(() => track.Rider.Owner.Position.X > toe + 10, within: 10);
    }

    [Fact]
    public void AWheelPushedThroughTheRoadIsBroughtBackOnTop()
    {
        using var track = new TestTrack();
        var rider = track.Rider;
        track.Game.RunUntil(() => rider.Owner.Position.X > 60, within: 10);
        var wheel = rider.Require<BikeRig>().Bike!.frontWheelRB;

        wheel.Position -= new Vector2(0, 1.5f);

        track.Game.RunUntil(() => rider.Owner.Position.X > 120 && wheel.Position.Y > Ground.HeightAt(wheel.Position.X), within: 10);
    }

    [Fact]
    public void ASegmentLeavesAloneWhatHasMovedOnToAnother()
    {
        using var track = new TestTrack();
        var (first, second) = (SegmentAt(70), SegmentAt(170));
        TerrainManager.CreateStation(first, StationType.FuelStation);
        var station = Scenes.Find<GasStation>()!.Owner;
        ObjectPoolManager.Current.ReleaseObject(station);
        TerrainManager.CreateStation(second, StationType.FuelStation);

        first.ClearStationObjects();
        Assert.Equal((true, 190), (station.Active, station.Position.X));

        second.ClearStationObjects();
        Assert.False(station.Active);
    }

    [Fact]
    public void ARampThrowsTheBikeHighEnoughForASpin()
    {
        using var track = new TestTrack();
        TerrainManager.CreateJumpingPlatform(SegmentAt(110), 100);
        var airborneFrames = 0;

        while (track.Rider.CurrentDistance < 180)
        {
            track.RideLevel();
            airborneFrames += track.Rider is { IsFlying: true, CurrentDistance: > 90 } ? 1 : 0;
        }

        Assert.InRange(airborneFrames / 60f, 1.3f, 3);
    }
}
