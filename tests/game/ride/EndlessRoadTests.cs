/*
 * Rides the endless stage and checks what a long or fast ride could spoil: the number of scene
 * objects, the landscape, the reward and the camera. The tests start a run, hook AfterFrame or
 * step by hand to take samples, and judge the samples afterwards. Camera checks convert the
 * rider's centre to viewport coordinates, where 0 to 1 spans the view.
 */
using Engine.Headless;
using SkiaSharp;

namespace Rimfall.Tests.Ride;

public sealed class EndlessRoadTests
{
    private const int EndlessStage = 14;

    [Fact]
    public void TwentyThousandMetresLeakNothingAndKeepTheirLandscape()
    {
        using var game = new GameDriver();
        Viewport.Resize(320, 180);
        var run = game.StartRun(EndlessStage);
        var rider = run.Player!;
        var pilot = new Autopilot(game);

        // Far down the road, a few hits at once would empty an ordinary tank between two refills.
        rider.MaxHealth = 100_000;
        game.AfterFrame = () => rider.CurrentHealth = rider.MaxHealth;
        // One entry per 1000 metres, so counts[9] belongs to 10,000 and the last entry to 20,000.
        // The second half of the ride may add less than a quarter: 1000 objects may become 1249.
        var counts = new List<int>();

        for (var milestone = 1000; milestone <= 20000; milestone += 1000)
        {
            Assert.True(pilot.RideUntil(() => rider.CurrentDistance > milestone, within: 120), $"Stuck at {rider.Owner.Position}");
            counts.Add(Scenes.Roots.Sum(CountObjects));
            AssertNothingShowsThrough(game);
        }

        // The pools grow until the last wave has joined in, and then only by chance.
        Assert.True(counts[^1] < counts[9] * 1.25f, string.Join(' ', counts));
        TableDataManager.Instance.TryGetInfinityRewardDatas(EndlessStage, out var rows);
        // The reward is the sum of the table rows whose distance has been reached, not just the
        // latest row.
        Assert.Equal(rows.Where(row => row.Distance <= rider.CurrentDistance).Sum(row => row.Exp), run.GetRewardExp());
    }

    [Fact]
    public void TheFastestBikeStaysInViewAndBelowTheGaugesInEveryJump()
    {
        const int Starfall = 1005;
        using var game = new GameDriver();
        game.GetReady();
        // The bike has to be owned and selected before StartRun, which puts the player on it.
        UserDataManager.AddBike(Starfall);
        UserDataManager.SelectBike(Starfall);
        var rider = game.StartRun(EndlessStage).Player!;
        game.RunUntil(() => rider.CurrentDistance > 0);
        var heights = new List<float>();
        game.AfterFrame = () => heights.Add(Camera.Main!.WorldToViewport(rider.CenterPosition.XY()).Y);

        RideReport.Play(game, within: 60);

        // The lower bound of 0.65 makes sure that the ride had real jumps. Without it, a rider
        // that stayed low would pass the limit of 0.8.
        Assert.InRange(heights.Max(), 0.65f, 0.8f);
        Assert.InRange(heights.Min(), 0.1f, 0.5f);
    }

    [Fact]
    public void TheViewGoesBackWithACrashedRiderInTheSameFrame()
    {
        using var game = new GameDriver();
        var rider = game.StartRun(EndlessStage).Player!;
        game.RunUntil(() => rider.CurrentDistance > 10);
        // Lifts the rider, turns it upside down and throws it at the road, so that it crashes
        // within a second.
        rider.Owner.Position += new Vector3(0, 3.5f, 0);
        rider.Owner.Rotation = 180;
        rider.Velocity = new Vector2(20, -12);

        game.RunUntil(() => rider.IsCrashing, within: 1);
        game.RunUntil(() => !rider.IsCrashing, within: 1);

        // Read without a further step after the crash ends, so a camera that follows one frame
        // late fails here.
        Assert.InRange(Camera.Main!.WorldToViewport(rider.CenterPosition.XY()).X, 0.12f, 0.4f);
    }

    [Fact]
    public void TheStartBoostsSlowMotionMovesTheRiderOnEveryFrameWithoutAJolt()
    {
        using var game = new GameDriver();
        var rider = game.StartRun(EndlessStage).Player!;
        game.RunUntil(() => Clock.Scale < 1, within: 10);
        var worldSteps = new List<float>();
        var viewSteps = new List<float>();
        var (lastX, lastView) = (rider.Owner.Position.X, Camera.Main!.WorldToViewport(rider.CenterPosition.XY()).X);
        // Runs for at least 12 frames and then for as long as the clock is slowed. The count check
        // below asks for more than 20, so a slow motion that ends early is noticed.
        for (var frame = 0; frame < 12 || Clock.Scale < 1; frame++)
        {
            game.Step();
            var view = Camera.Main.WorldToViewport(rider.CenterPosition.XY()).X;
            worldSteps.Add(rider.Owner.Position.X - lastX);
            viewSteps.Add(view - lastView);
            (lastX, lastView) = (rider.Owner.Position.X, view);
        }

        Assert.True(worldSteps.Count > 20, $"The slow motion lasted {worldSteps.Count} frames");
        Assert.All(worldSteps, step => Assert.True(step > 0, string.Join(' ', worldSteps)));
        // Compares each step with the one before it: 0.10 followed by 0.15 passes, 0.10 followed
        // by 0.17 is a jolt. The check above has made sure that no divisor is zero.
        Assert.All(worldSteps.Zip(worldSteps.Skip(1)), pair => Assert.InRange(pair.Second / pair.First, 0.6f, 1.6f));
        // The view glides over from the start for a few frames, and then keeps the rider still.
        Assert.All(viewSteps, step => Assert.InRange(step, -0.01f, 0.01f));
        Assert.All(viewSteps.Skip(6), step => Assert.InRange(step, -0.001f, 0.001f));
    }

    /// <summary>
    /// Counts the root itself and, by recursion, its whole subtree.
    /// </summary>
    private static int CountObjects(SceneObject root) => 1 + root.Children.Sum(CountObjects);

    /// <summary>Where a picture differs with the colour behind everything, the landscape has a gap.</summary>
    private static void AssertNothingShowsThrough(GameDriver game)
    {
        using var folder = new TemporaryFolder();
        // Returns the pixels of the current view over the given background. The bytes are read
        // before the method returns, so the second call can overwrite the same file, and no frame
        // is stepped between the two pictures.
        byte[] PictureOver(Color color)
        {
            var path = Path.Combine(folder.Path, "view.png");
            Camera.Main!.Background = color;
            game.Screenshot(path);
            using var picture = SKBitmap.Decode(path);
            return picture.Bytes;
        }

        const int Visible = 64;
        var pixels = PictureOver(Color.White).Zip(PictureOver(new Color(0, 0, 0, 1)));
        // Bytes are subtracted as integers, so the difference can be negative without wrapping. An
        // opaque pixel gives 0, and a bare one 255 - 0 = 255. The threshold of 64 lets slightly
        // translucent edges pass.
        Assert.DoesNotContain(pixels, pair => pair.First - pair.Second > Visible);
    }
}
