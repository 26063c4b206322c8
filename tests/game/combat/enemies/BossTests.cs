/*
 * Checks the bosses both over whole stages and skill by skill. The stage test rides a full run
 * with an Autopilot, while the others use an Arena, where the rider is parked and only spawned
 * units act. Those tests place a boss, trigger a skill or let time pass, and then look at the
 * ground, the pooled effects or the stats. Distances run along x, with level ground at height 0.
 */
using Rimfall.Tests.Ride;
using static Rimfall.Tests.Combat.Arena;

namespace Rimfall.Tests.Combat;

public sealed class BossTests
{
    /// <summary>With the bike that the first clears have paid for by then.</summary>
    [Theory]
    [InlineData(6, 1003, 1)]
    [InlineData(8, 1003, 3)]
    [InlineData(11, 1004, 3)]
    [InlineData(12, 1004, 4)]
    [InlineData(13, 1004, 5)]
    public void TheLaterBossStagesAreWonWithoutTheRiderEverSticking(int stage, int bike, int level)
    {
        // The bike has to be added, selected and levelled before the run starts. It begins at
        // level 1, so level 3 takes two steps of the loop.
        using var game = new GameDriver();
        game.GetReady();
        UserDataManager.AddBike(bike);
        UserDataManager.SelectBike(bike);
        for (var reached = 1; reached < level; reached++)
        {
            UserDataManager.LevelUpBike(bike);
        }

        var run = game.StartRun(stage);
        // The rider cannot die here, so the test is about getting through and not about surviving.
        run.Player!.IsGod = true;
        var pilot = new Autopilot(game);
        for (var stretch = 0; stretch < 30 && !run.IsEnd; stretch++)
        {
            var start = run.Player.CurrentDistance;
            // Every stretch of 150 must be done within 20 seconds. A rider who sticks fails here,
            // near the place where it happened, and not only at the end. Thirty stretches limit
            // the ride to about 4500.
            Assert.True(pilot.RideUntil(() => run.IsEnd || run.Player.CurrentDistance > start + 150, within: 20));
        }

        Assert.True(run.IsWon);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(11, 100)]
    [InlineData(-30, -150)]
    public void ABattleBossSpeedsUpBehindTheRiderAndSlowsDownFarAhead(float riderLead, float speedOverRider)
    {
        using var arena = new Arena();
        var boss = SpawnBoss(0);
        for (var frame = 0; frame < 240; frame++)
        {
            // Puts the boss back at the same distance in every frame, since its own movement would
            // change the lead. The 240 frames give its speed and height time to settle.
            boss.Owner.Position = boss.Owner.Position with { X = arena.Rider.Owner.Position.X - riderLead };
            arena.Game.Step();
        }

        // The boss's stat is a tenth of the rider's scale: a lead of 11 adds 100 before scaling,
        // which makes the boss faster by 10.
        Assert.Equal((arena.Rider.Stat(StatType.MoveSpeed) + speedOverRider) * 0.1f, boss.Stat(StatType.MoveSpeed), 0.01f);
        Assert.Equal(-2, boss.Owner.Position.Y, 0.1f);
    }

    [Fact]
    public void TheStrikeDigsAheadOfTheRiderAndKillsWhatStandsThereButNoBoss()
    {
        using var arena = new Arena(riderX: 36);
        var boss = SpawnBoss(70);
        // Stands between the rider at 36 and the boss at 70, inside the place where the strike
        // lands.
        var monster = Spawn<MonsterController>(Gnasher, 58);
        boss.Owner.Position = new Vector3(70, -3, 0);

        boss.Skills.GetSkill(SkillType.BossTerrainDestruction)!.ActivateSkill();

        // The place aimed at is the start of a segment, so the crater moves wholly into it.
        Assert.Equal(0, Ground.HeightAt(50), 0.01f);
        Assert.True(Ground.HeightAt(58) < -3);
        // The monster is gone, while the boss has lost no health to its own strike.
        Assert.Equal((false, boss.MaxHealth), (monster.IsValid(), boss.CurrentHealth));
        Assert.Equal("Attack", boss.GetInChildren<Skeleton>()!.Player.Current(1)?.Name);
    }

    /// <summary>
    /// With the rider at -30 the strike finds no ground to hit. Both skills have to end quietly: no
    /// lightning is taken from the pool and the terrain keeps its height.
    /// </summary>
    [Fact]
    public void StrikesAndPoundsAreSkippedWhereThereIsNoSegment()
    {
        using var arena = new Arena(riderX: -30);
        var midBoss = Spawn<MidBossController>(Ramhorn, 1);

        SpawnBoss(0).Skills.GetSkill(SkillType.BossTerrainDestruction)!.ActivateSkill();
        midBoss.Skills.GetSkill(SkillType.MonsterSkill20002)!.ActivateSkill();

        Assert.Equal(0, Out("Fx_Lightning"));
        Assert.Equal(0, TerrainManager.Current.GetNextTerrain(null)!.GetMinHeight(), 0.01f);
    }

    [Fact]
    public void TheWindComesOnItsCoolDownPushesTheRiderBackAndBlowsOver()
    {
        using var arena = new Arena();
        var wind = SpawnBoss(45).Skills.GetSkill(SkillType.BossWind)!.Row;

        // Stops a tenth of a second before the cool-down ends, when no wind may be out yet.
        arena.Game.Run(wind.ConditionValue[0] - 0.1f);
        Assert.Equal(0, Out(wind.PrefabName));
        // The wind starts 0.1 seconds into this wait and so has about as long left at its end,
        // which is why it is still out and pushing below.
        arena.Game.Run(wind.Duration);
        Assert.Equal(1, Out(wind.PrefabName));
        Assert.True(arena.Rider.Velocity.X < -2);

        arena.Game.RunUntil(() => Out(wind.PrefabName) == 0, within: 2);
    }

    [Fact]
    public void TheIndicatorPointsAtABossAheadUntilItsWeakPointComesIntoView()
    {
        using var arena = new Arena();
        // The indicator starts hidden, so inactive objects have to be searched too.
        var indicator = arena.Run.UI_InGameScene!.GetAllInChildren<Indicator>(includeInactive: true).Single().Owner;
        var boss = SpawnBoss(0);
        // Keeps the boss from leaving the place where each check puts it.
        boss.StopMove();
        bool IsShownAt(float lead)
        {
            boss.Owner.Position = new Vector3(arena.Rider.CurrentDistance + lead, -2, 0);
            arena.Game.Step(2);
            // Holds in all three cases, so the indicator cannot be going by the boss's body alone.
            Assert.True(boss.IsOffScreen());
            return indicator.Active;
        }

        // The first whole distance ahead of the rider that is off screen, found by trying, so that
        // the test does not depend on the camera's width.
        var edge = Enumerable.Range(1, 60).First(lead => !ObjectManager.IsOnScreen(arena.Rider.Owner.Position + new Vector3(lead, 0, 0)));

        // Behind the rider nothing is shown, and far ahead the indicator is. At 6 past the edge
        // the boss itself is still out of view, but its weak point is not, so the indicator goes
        // away.
        Assert.Equal([false, true, false], [IsShownAt(-90), IsShownAt(90), IsShownAt(edge + 6)]);
    }
}
