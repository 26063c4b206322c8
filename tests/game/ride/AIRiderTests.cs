/*
 * Observes computer-driven riders over simulated time. The single-rider tests spawn one with
 * SpawnMate on a TestTrack, let the clock run and read its state. The team mate and the developer
 * scene are followed in a full GameDriver game, where the rider's position is sampled or awaited.
 */
namespace Rimfall.Tests.Ride;

public sealed class AIRiderTests
{
    [Theory]
    [InlineData(10, 0)]
    [InlineData(13, 1)]
    [InlineData(18, 2)]
    [InlineData(24, 3)]
    public void ARiderPlansItsSpinsByHeightAndLandsOnItsWheels(float height, int spins)
    {
        using var track = new TestTrack();
        var rider = SpawnMate(new Vector3(20, height, 0));

        track.Game.Run(0.2f);
        // The plan is read early, while the rider is still falling: 10 units of height leave no
        // room for a spin, 24 allow three.
        Assert.Equal(spins, rider.TargetSpinCount);

        track.Game.Run(6);
        // DeltaAngle compares angles around the circle, so a rider that has turned by 720 degrees
        // counts as upright, and one at 350 as tilted by -10.
        Assert.InRange(Scalar.DeltaAngle(0, rider.Owner.Rotation), -20, 20);
        Assert.True(rider.UltimateSkillMana > 0, "The landing was not graded.");
    }

    [Fact]
    public void ARiderThatOutranTheRoadWaitsOnItsEndAndRidesOnWhenTheRoadCatchesUp()
    {
        using var track = new TestTrack();
        var rider = SpawnMate(new Vector3(450, 1, 0));
        track.Game.Run(8);
        Assert.True(rider.IsHeld);
        Assert.NotNull(TestTrack.Road.GetCurrentTerrain(rider.Owner.Position));
        // The rider's Distance keeps counting while its body is held, so it runs ahead of the real
        // position by more than 100.
        Assert.True(rider.Distance > rider.Owner.Position.X + 100);

        // Extends the road from the rider's position after each frame, which is what lets the held
        // rider go again.
        track.Game.AfterFrame = () => TestTrack.Road.UpdateTerrain(rider.Owner.Position);

        track.Game.RunUntil(() => !rider.IsHeld && !rider.IsFlying, within: 2);
        Assert.True(rider.Require<Body>().Velocity.X > 20);
    }

    [Fact]
    public void AStoppedRiderStaysWhereItIs()
    {
        using var track = new TestTrack();
        var rider = SpawnMate(new Vector3(0, 1, 0));
        track.Game.Run(3);
        rider.Boost(2, 500);

        rider.StopMove();
        var x = rider.Owner.Position.X;
        // A boost after the stop must have no effect, although the one before it may still be
        // running. The check that x is past 30 rules out a rider that never moved.
        rider.Boost(2, 500);
        track.Game.Run(2);

        Assert.True(x > 30);
        Assert.Equal(x, rider.Owner.Position.X, 0.5);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void ATeamMateKeepsNearThePlayerAndALittleBehind(int seed)
    {
        using var game = new GameDriver(options => options with { Seed = seed });
        var run = game.StartRun(2);
        var player = run.Player!;
        var mate = ObjectManager.Current.AIs.Single();
        var gaps = new List<float>();
        // Positive gaps mean that the player is ahead. The hook has to be set before Play, which
        // runs the ride.
        game.AfterFrame = () => gaps.Add(player.Owner.Position.X - mate.Owner.Position.X);

        RideReport.Play(game);

        // From the start, where both stand on one spot, the mate needs a moment to drop back. Nearer than a bike's length, the
        // two bikes overlap.
        const float BikeLength = 2.3f;
        // Drops the first 300 samples, five seconds at 60 frames each, and sorts the rest so that
        // the middle element is the median. The limit of 40 below still covers the start.
        var riding = gaps.Skip(5 * 60).Order().ToList();
        Assert.InRange(gaps.Max(MathF.Abs), 0, 40);
        Assert.InRange(riding[riding.Count / 2], BikeLength, 5);
        Assert.InRange(riding.Count(gap => MathF.Abs(gap) < BikeLength), 0, riding.Count / 10);
    }

    [Fact]
    public void TheDeveloperSceneRunsOnItsOwn()
    {
        using var game = new GameDriver(options => options with { FirstScene = "AITestScene" });

        // While the scene or its rider is missing, the comparison with null is false, so the wait
        // goes on.
        game.RunUntil(() => AITestScene.Instance?.AI?.Owner.Position.X > 1000, within: 70);

        Assert.NotEmpty(ObjectManager.Current.Monsters);
    }

    private static AIController SpawnMate(Vector3 position)
    {
        var rider = ObjectManager.Current.Spawn<AIController>(Vector3.Zero, 0, AIController.PoolName)!;
        rider.SetInfo(100001);
        rider.Owner.Position = position;
        return rider;
    }
}
