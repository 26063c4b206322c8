/*
 * Checks how the bike itself rides: contact with the road, speed, tilt, landings, crashes, boosts
 * and damage. Each test builds its own TestTrack, which holds a game and a rider, and disposes it
 * at the end. A test sets stats or a drop, steers, then advances the game by frames or until a
 * condition holds. Several tests first wait for the rider to be flying and only then for its
 * wheels, because contact left from before would satisfy the second wait at once.
 */
namespace Rimfall.Tests.Ride;

public sealed class RidingTests
{
    /// <summary>Every profile but the chasm, whose walls no bike can climb.</summary>
    public static TerrainType[] RideableTypes => [.. Enum.GetValues<TerrainType>().Except([TerrainType.RectangularCenterChasm])];

    /// <summary>Each profile on a few roads, each ridden with its own pedalling.</summary>
    public static TheoryData<TerrainType, int> RideableRoads()
    {
        var roads = new TheoryData<TerrainType, int>();
        foreach (var type in RideableTypes)
        {
            for (var seed = 1; seed <= 4; seed++)
            {
                roads.Add(type, seed);
            }
        }

        return roads;
    }

    [Theory]
    [MemberData(nameof(RideableRoads))]
    public void TheBikeNeverSinksOrSticksWhateverThePedalsDo(TerrainType type, int seed)
    {
        using var track = new TestTrack(type, seed);
        var rider = track.Rider;
        // The same seed builds the track and draws the pedalling, so a failing case can be ridden
        // again exactly.
        var pedals = new Random(seed);
        for (var stretch = 0; stretch < 12; stretch++)
        {
            // The stretches alternate between a slow and a fast bike, and the boost drawn next
            // lasts 0, 1 or 2, so the speeds get mixed.
            rider.unitStats.SetBaseValue(StatType.MoveSpeed, stretch % 2 == 0 ? 230 : 450);
            rider.Boost(pedals.Next(3), 2500);
            var start = rider.Owner.Position.X;
            for (var frame = 0; frame < 300; frame++)
            {
                // The tank is refilled before each step, so that neither consumption nor crashes
                // can end the ride before its 12 stretches are over.
                rider.CurrentHealth = rider.MaxHealth;
                if (frame % 30 == 0)
                {
                    // Next(-1, 2) excludes its upper bound and gives -1, 0 or 1. The pedal changes
                    // at frames 0, 30, 60 and 90, and is let go from frame 120 on.
                    track.Steer(frame < 120 ? pedals.Next(-1, 2) : 0);
                }

                if (frame is > 120 and < 150)
                {
                    rider.MoveDonw();
                }

                track.Game.Step();
                // One sum covers four values, since a NaN or an infinity in any of them leaves the
                // sum not finite.
                Assert.True(float.IsFinite(rider.Owner.Position.X + rider.Owner.Position.Y + rider.Velocity.X + rider.Velocity.Y), $"Not a number near {rider.Owner.Position}");
                Assert.True(rider.CenterPosition.Y > Ground.HeightAt(rider.CenterPosition.X), $"Under the road at {rider.Owner.Position}");
            }

            // Progress is measured per stretch, so a bike that gets stuck late is not excused by
            // the distance it covered earlier.
            Assert.True(rider.Owner.Position.X > start + 5, $"Stuck at {rider.Owner.Position}");
        }
    }

    [Fact]
    public void TheBikePullsAwayByItselfAndHoldsItsTopSpeedOverTheJoints()
    {
        using var track = new TestTrack();
        var top = track.Rider.Stat(StatType.MoveSpeed) * PlayerController.SpeedPerStat;
        track.Game.RunUntil(() => track.Rider.Velocity.X > top * 0.95f, within: 3.5f);
        track.Game.Run(1);

        while (track.Rider.CurrentDistance < 240)
        {
            track.Game.Step();
            // The band is 5% either way, checked at each step up to 240 m: for a top speed of 20,
            // from 19 to 21. A bump at a joint would show as a dip in speed or as a moment in the
            // air.
            Assert.InRange(track.Rider.Velocity.X, top * 0.95f, top * 1.05f);
            Assert.False(track.Rider.IsFlying);
        }

        Assert.Equal(PlayerState.Run, track.Rider.CurrentState);
    }

    [Theory]
    [InlineData(1, 230, StuntType.Jackknife)]
    [InlineData(1, 450, StuntType.Jackknife)]
    [InlineData(-1, 230, StuntType.Wheelie)]
    [InlineData(-1, 450, StuntType.Wheelie)]
    public void APedalHeldOnLevelRoadLiftsOneWheelAndNeverFlipsTheBike(float pedal, float speed, StuntType stunt)
    {
        using var track = new TestTrack();
        var (game, rider) = (track.Game, track.Rider);
        rider.unitStats.SetBaseValue(StatType.MoveSpeed, speed);
        game.Run(1.5f);

        track.Steer(pedal);
        game.RunUntil(() => rider.StuntTracker.CountStunt(stunt) == 1, within: 1.2f);
        // The boost comes while the pedal is still held, so the tilt limit has to hold under extra
        // thrust as well.
        rider.Boost(2, 2500);
        for (var frame = 0; frame < 480; frame++)
        {
            game.Step();
            Assert.InRange(track.Tilt, -70, 70);
        }

        track.Steer(0);
        game.RunUntil(() => rider.IsPlayingBoost, within: 1.5f);
    }

    [Fact]
    public void ALandingAtAnyAngleEndsOnTheWheelsAndOnlyASteepOneCrashes()
    {
        using var track = new TestTrack();
        var (game, rider) = (track.Game, track.Rider);
        // Without consumption, a tank that is no longer full can only mean a crash.
        rider.FuelConsumptionRate = 0;
        for (var angle = -180; angle < 180; angle += 10)
        {
            rider.CurrentHealth = rider.MaxHealth;
            track.DropFrom(3, angle);
            rider.Velocity = new Vector2(23, -12);
            // The wheels may still count as down from the landing before, so the flight has to be
            // seen before the next landing is awaited.
            game.RunUntil(() => rider.IsFlying);

            game.RunUntil(() => rider is { IsFrontWheelStay: true, IsBackWheelStay: true, IsCrashing: false }, within: 4);

            // Up to 80 degrees either way the landing must cost nothing. Beyond that a crash is
            // allowed but not demanded; only the return to both wheels is.
            Assert.True(Math.Abs(angle) > 80 || rider.CurrentHealth == rider.MaxHealth, $"Crashed from {angle} degrees");
        }
    }

    [Fact]
    public void ALandingSqueezesTheSuspensionVisiblyAndItSpringsBack()
    {
        using var track = new TestTrack();
        var (game, rider) = (track.Game, track.Rider);
        var suspension = rider.Owner.GetInChildren<SuspensionLook>()!.Owner;
        var wheel = suspension.Parent!.Child("FrontWheel")!;
        game.Run(2);
        // The wheel's height while riding is the baseline: a wheel pushed up from 0.10 to 0.35
        // counts as 0.25 of travel.
        var riding = wheel.LocalPosition.Y;

        track.DropFrom(4);
        game.RunUntil(() => rider.IsFlying);
        game.RunUntil(() => rider.IsFrontWheelStay, within: 2);
        // Both start at their resting values, no travel and full scale, and keep the extremes of
        // the 30 frames after touchdown.
        var (deepest, thinnest) = (0f, 1f);
        for (var frame = 0; frame < 30; frame++)
        {
            game.Step();
            deepest = MathF.Max(deepest, wheel.LocalPosition.Y - riding);
            thinnest = MathF.Min(thinnest, suspension.LocalScale.Y);
        }

        // A quarter of the tyre at least, and the fork and swing arm squeezed with it.
        Assert.InRange(deepest, 0.15f, 0.45f);
        Assert.InRange(thinnest, 0.3f, 0.8f);
        game.Run(1.5f);
        // The upper limits above rule out a collapse; this one makes sure that the squeeze does
        // not remain after 1.5 seconds.
        Assert.InRange(wheel.LocalPosition.Y - riding, -0.03f, 0.03f);
    }

    [Fact]
    public void TheSameSeedRidesTheSameWay()
    {
        static (Vector3, float) Ride()
        {
            using var track = new TestTrack(TerrainType.HighHills, seed: 5);
            for (var frame = 0; frame < 1200; frame++)
            {
                track.RideLevel();
            }

            return (track.Rider.Owner.Position, track.Rider.CurrentHealth);
        }

        // The tuples are compared exactly, with no tolerance, so the slightest drift over 1200
        // frames fails. Each ride has a track of its own, disposed before the next begins.
        Assert.Equal(Ride(), Ride());
    }

    [Theory]
    [InlineData(1, StuntType.FrontSpin)]
    [InlineData(-1, StuntType.BackSpin)]
    public void ASpinAndALevelLandingEarnABoostThatSlowsTimeThenSavesFuel(float pedal, StuntType spin)
    {
        using var track = new TestTrack();
        var (game, rider) = (track.Game, track.Rider);
        // The stat is read before the boost, as the measure both for the boosted speed and for its
        // return to normal at the end.
        var speed = rider.Stat(StatType.MoveSpeed);
        track.DropFrom(12);
        track.Steer(pedal);
        game.RunUntil(() => rider.StuntTracker.CountStunt(spin) == 1, within: 1);
        Assert.Equal(2, rider.StuntTracker.CountStunt(StuntType.HighJump));
        // RideLevel also advances the game, so this loop needs no step of its own to reach the
        // ground.
        while (rider.IsFlying)
        {
            track.RideLevel();
        }

        game.RunUntil(() => rider.IsPlayingBoost, within: 1);
        Assert.Equal(0, rider.StuntTracker.GetAllStuntCount());
        Assert.True(rider.UltimateSkillMana > 0);
        game.RunUntil(() => Clock.Scale <= 0.3f, within: 0.3f);
        // The fuel is read only after the slow motion has had time to pass; from there half a
        // second must not cost any.
        game.Run(0.35f);
        var fuel = rider.CurrentHealth;
        game.Run(0.5f);
        Assert.Equal(fuel, rider.CurrentHealth);
        Assert.True(rider.Velocity.X > speed * PlayerController.SpeedPerStat * 1.2f);

        game.RunUntil(() => !rider.IsPlayingBoost, within: 4);
        Assert.Equal((1, speed), (Clock.Scale, rider.Stat(StatType.MoveSpeed)));
    }

    [Fact]
    public void ASecondBoostOnlyWindsTheFirstBackAndAPauseOutlastsItsSlowMotion()
    {
        using var track = new TestTrack();
        var (game, rider) = (track.Game, track.Rider);
        rider.Boost(2, 500);
        game.Run(0.1f);
        // The pause falls within the boost's slow motion, whose end must not set the clock running
        // again. A downward push during the pause must not change the velocity either.
        Clock.Scale = 0;
        var velocity = rider.Velocity;
        rider.MoveDonw();
        game.Run(1);
        Assert.Equal((0, velocity), (Clock.Scale, rider.Velocity));

        Clock.Scale = 1;
        game.Run(0.5f);
        rider.Boost(2, 3000);
        var extendedAt = Clock.Time;
        game.RunUntil(() => !rider.IsPlayingBoost);

        // The second boost lasts 2 seconds from its own call. Were its time added to what was left
        // of the first, this would come out longer.
        Assert.Equal(2, Clock.Time - extendedAt, 0.06f);
    }

    [Fact]
    public void LandingOnTheHeadCostsFuelAndSetsTheRiderBackOnItsWheelsEvenWithAPedalHeld()
    {
        using var track = new TestTrack();
        var (game, rider) = (track.Game, track.Rider);
        rider.FuelConsumptionRate = 0;
        track.DropFrom(4, rotation: 180);
        rider.Velocity = new Vector2(0, -12);

        game.RunUntil(() => rider.IsCrashing, within: 2);
        var crashX = rider.Owner.Position.X;
        // The pedal is held from the crash on, so the recovery has to right the bike against it,
        // and the 4 seconds after must bring no second crash.
        track.Steer(1);
        game.RunUntil(() => !rider.IsCrashing, within: 0.5f);

        Assert.Equal(rider.MaxHealth - 100, rider.CurrentHealth);
        // A crash at 40 m puts the rider back at about 35 m, within 0.2.
        Assert.Equal(crashX - 5, rider.Owner.Position.X, 0.2f);
        game.Run(4);
        Assert.Equal(rider.MaxHealth - 100, rider.CurrentHealth);
        Assert.True(rider.Velocity.X > 20);
    }

    [Fact]
    public void ARiderResetWhereItStandsFindsTheRoadAgain()
    {
        using var track = new TestTrack();
        track.Game.Run(1.5f);

        track.Rider.ResetPlayerPosition(track.Rider.Owner.Position);
        track.Game.Run(0.1f);

        Assert.False(track.Rider.IsFlying);
    }

    [Fact]
    public void HitsAreReducedThenDodgedAndAnEmptyTankEndsTheRide()
    {
        using var track = new TestTrack();
        var rider = track.Rider;
        var hits = new List<float>();
        rider.OnDamagedEvent += (_, damage) => hits.Add(damage);
        rider.unitStats.SetBaseValue(StatType.CollisionDamageReduction, 0.25f);
        rider.AddDodge();

        rider.OnDamaged(null, 100);
        rider.OnDamaged(null, 0);
        rider.OnDamaged(null, 100);
        // A reduction of 0.25 turns 100 into 75. Both real hits are reported, the one of 0 is not,
        // and the dodge shows only in the tank, which loses 75 and not 150.
        Assert.Equal([75, 75], hits);
        Assert.Equal(rider.MaxHealth - 75, rider.CurrentHealth);

        // The last unit is left for normal consumption to burn, so the ride ends without a hit.
        // Fuel that arrives afterwards must not revive the rider.
        rider.CurrentHealth = 1;
        track.Game.RunUntil(() => !rider.Owner.Active, within: 1);
        rider.Refuel(100);
        Assert.Equal((CreatureState.Dead, 0), (rider.CreatureState, rider.CurrentHealth));
    }
}
