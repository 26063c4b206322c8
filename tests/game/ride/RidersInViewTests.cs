namespace Rimfall.Tests.Ride;

/// <summary>The other riders of a run show whole, or pass out of the view, but never stand half beyond its edge.</summary>
public sealed class RidersInViewTests
{
    /// <summary>About half a bike's length: a rider whose middle is this near an edge of the view is cut by it.</summary>
    private const float HalfBike = 1.3f;

    /// <summary>What passing out of the view may take: a bike's length at the least pace that a rider drops back by.</summary>
    private const float Passing = 2;

    [Theory]
    [InlineData(11, 1)]
    [InlineData(2, 2)]
    [InlineData(15, 3)]
    [InlineData(15, 4)]
    [InlineData(15, 5)]
    [InlineData(17, 6)]
    [InlineData(17, 7)]
    [InlineData(13, 8)]
    public void NoRiderStaysCutByTheViewsEdge(int stage, int seed)
    {
        using var game = new GameDriver(options => options with { Seed = seed });
        game.StartRun(stage);
        var cut = new Dictionary<AIController, float>();
        var longest = (Seconds: 0f, At: 0f);
        game.AfterFrame = () =>
        {
            if (Camera.Main?.View is not { } view || CameraController.Instance?.IsCameraMoving != false)
            {
                return;
            }

            foreach (var rider in ObjectManager.Current.AIs.Where(static rider => rider.IsValid()))
            {
                var x = rider.CenterPosition.X;
                var isCut = Math.Abs(x - view.Left) < HalfBike || Math.Abs(x - view.Right) < HalfBike;
                cut[rider] = isCut ? cut.GetValueOrDefault(rider) + Clock.Delta : 0;
                longest = cut[rider] > longest.Seconds ? (cut[rider], x) : longest;
            }
        };

        RideReport.Play(game, pilot: new Autopilot(game));

        Assert.True(longest.Seconds < Passing, $"A rider stood cut by the view's edge for {longest.Seconds:0.0} s, at {longest.At:0} m.");
    }
}
