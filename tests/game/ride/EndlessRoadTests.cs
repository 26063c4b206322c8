using Rimfall.Playtest;

namespace Rimfall.Tests.Ride;

public sealed class EndlessRoadTests
{
    private const int EndlessStage = 14;

    [Fact]
    public void TwentyThousandMetresLeakNothingAndKeepTheirLandscape()
    {
        using var game = new GameDriver();
        var run = game.StartRun(EndlessStage);
        var rider = run.Player!;
        var pilot = new Autopilot(game);
        game.AfterFrame = () => rider.CurrentHealth = rider.MaxHealth;
        var counts = new List<int>();

        for (var milestone = 1000; milestone <= 20000; milestone += 1000)
        {
            Assert.True(pilot.RideUntil(() => rider.CurrentDistance > milestone, within: 120), $"Stuck at {rider.Owner.Position}");
            counts.Add(Scenes.Roots.Sum(CountObjects));
            AssertBackdropSpansTheView(run);
        }

        // The pools grow until the last wave has joined in, and then only by chance.
        Assert.True(counts[^1] < counts[9] * 1.25f, string.Join(' ', counts));
        TableDataManager.Instance.TryGetInfinityRewardDatas(EndlessStage, out var rows);
        Assert.Equal(rows.Where(row => row.Distance <= rider.CurrentDistance).Sum(row => row.Exp), run.GetRewardExp());
    }

    private static int CountObjects(SceneObject root) => 1 + root.Children.Sum(CountObjects);

    private static void AssertBackdropSpansTheView(InGameManager run)
    {
        var view = Camera.Main!.View;
        var layers = run.GetInChildren<BackgroundMove>()!.GetAllInChildren<TilingLayer>();
        Assert.NotEmpty(layers);
        Assert.All(layers, layer => Assert.True(layer.Bounds.Min.X <= view.Min.X + 0.1f && layer.Bounds.Max.X >= view.Max.X - 0.1f));
    }
}
