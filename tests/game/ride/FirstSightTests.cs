namespace Rimfall.Tests.Ride;

public sealed class FirstSightTests
{
    private const int BusiestStage = 13;

    [Fact]
    public void WhatTheRoadAndTheWavesBringMidRideWasReadUnderTheLoadingScreen()
    {
        using var game = new GameDriver();
        var run = game.StartRun(BusiestStage);
        game.RunUntil(() => run.IsTicking && !LoadingManager.Current.IsShowLoading);
        var readMidRide = new List<string>();
        Resources.Reading += readMidRide.Add;
        run.Player!.IsGod = true;

        // On this seed the first powder keg stands some 850 m down the road, well after the first waves and pickups.
        var met = new HashSet<string>();
        var registry = ObjectManager.Current;
        game.AfterFrame = () => met.UnionWith(registry.DestructibleObjects.Select(unit => unit.Owner.Name)
            .Concat(registry.Monsters.Select(unit => unit.Owner.Name)).Concat(registry.DropItems.Select(unit => unit.Owner.Name)));
        Assert.True(new Autopilot(game).RideUntil(() => registry.DestructibleObjects.Count > 0, within: 120), "No keg by the road");

        Assert.Contains(nameof(DestructibleObjectType.TNT), met);
        Assert.Contains(met, name => name.StartsWith("Monster_", StringComparison.Ordinal));
        Assert.DoesNotContain(readMidRide, path => met.Contains(path.Replace("Pools/", "")) || path.StartsWith("Sprites/Cast/", StringComparison.Ordinal));
    }
}
