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

    [Fact]
    public void ARunsFirstHitsKillBlastsAndWarningsFindTheirPixelsMadeUnderTheLoadingScreen()
    {
        using var game = new GameDriver();
        Atlas.Current.PreparesAhead = true;
        game.AfterFrame = () => FrameComposer.Current.Compose();
        var run = game.StartRun(BusiestStage);
        game.RunUntil(() => run.IsTicking && !LoadingManager.Current.IsShowLoading);
        var rider = run.Player!;
        rider.IsGod = true;
        var made = Atlas.Current.Rasterised;

        // A monster of the first wave struck down at the rider's side, the rider hurt and nearly dry, a crash and the boss's bolt.
        var wave = TableDataManager.Instance.TryGetWaveData(RunSteps.StageRow(BusiestStage).Wave[0], out var row) ? row : null;
        var place = rider.Owner.Position + new Vector3(6, 0, 0);
        var monster = ObjectManager.Current.SpawnCreature<MonsterController>(wave!.Monster[0], place)!;
        game.Step();
        monster.OnDamaged(rider, monster.MaxHealth);
        rider.OnDamaged(null, 1);
        run.UI_InGameScene!.ScreenFeedbackActive(true);
        Effects.Show("Fx_Explosion_2", place);
        Effects.Show("Fx_Lightning", place, Crater.BoltScale);

        // A skill's bomb and a powder keg of the road, at two and a half and four times a crash's blast.
        Effects.Show(TNT.Blast, place, 2.4f);
        Effects.Show(TNT.Blast, place, ObjectPoolManager.Current.TemplateOf(nameof(TNT))!.Get<TNT>()!.BlastScale);
        game.Run(0.5f);

        Assert.Equal(made, Atlas.Current.Rasterised);
        Assert.False(monster.IsValid());
    }
}
