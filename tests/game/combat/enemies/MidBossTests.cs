/*
 * Checks how mid-bosses move, charge and pound the ground by running them in a real arena. Each
 * test builds its own Arena, spawns a boss, advances time through arena.Game and then reads
 * position, stats or health. Setting IsPlayerAround to false and overriding the base MoveSpeed
 * puts the boss into a known state, so that one behaviour can be measured by itself.
 */
using Rimfall.Tests.Ride;
using static Rimfall.Tests.Combat.Arena;

namespace Rimfall.Tests.Combat;

public sealed class MidBossTests
{
    [Theory]
    [InlineData(16)]
    [InlineData(45)]
    [InlineData(88)]
    public void AMidBossKeepsItsPaceAcrossSegmentJoinsAndWaitsAtTheEndOfTheRoad(float speed)
    {
        using var arena = new Arena();
        TerrainManager.Current.Init([TerrainType.Undulating], []);
        var boss = Spawn<MidBossController>(Ramhorn, 45);
        boss.IsPlayerAround = false;
        boss.unitStats.SetBaseValue(StatType.MoveSpeed, speed);
        arena.Game.Step(3);

        // x keeps the position from before the step, so the difference divided by the frame time
        // is the speed along the road. For a speed of 16 it has to stay between 13.6 and 16.16 in
        // each frame, so even a short hitch at a segment join fails.
        for (var x = boss.Owner.Position.X; x < 220; x = boss.Owner.Position.X)
        {
            arena.Game.Step();
            Assert.InRange((boss.Owner.Position.X - x) / Driver.FrameTime, 0.85f * speed, 1.01f * speed);
            Assert.Equal(Ground.HeightAt(boss.Owner.Position.X), boss.Owner.Position.Y, 0.3f);
        }

        arena.Game.Run(20);
        var roadEnd = boss.Owner.Position.X;
        Assert.True(boss.IsValid());
        arena.Run.ParkAt(roadEnd - 60);
        // Parking the rider near the end has to set the waiting boss moving again. Even the
        // slowest case, 16 a second, can cover these 10 units within the second.
        arena.Game.RunUntil(() => boss.Owner.Position.X > roadEnd + 10, within: 1);
    }

    [Fact]
    public void AMidBossThatWasLeftBehindCatchesUp()
    {
        using var arena = new Arena();
        var boss = Spawn<MidBossController>(Ramhorn, 5);
        arena.Run.ParkAt(240);

        // From 5 to 235 in 10 seconds takes an average of at least 23 units a second.
        arena.Game.RunUntil(() => boss.Owner.Position.X > 235, within: 10);

        Assert.Equal(0, boss.Owner.Position.Y, 0.1f);
    }

    [Theory]
    [InlineData(Ramhorn, SkillType.MonsterSkill20001, 2f, 0f, 2f)]
    [InlineData(Rimeclaw, SkillType.MonsterSkill30001, 2.5f, 0.09f, 2.2f)]
    public void AChargeWindsUpRushesAndGoesBackToRoaming(int id, SkillType charge, float windUp, float windUpPace, float rushPace)
    {
        using var arena = new Arena();
        var boss = Spawn<MidBossController>(id, 22);
        // Speed as a multiple of a tenth of the rider's own MoveSpeed, so the expected paces do
        // not depend on the rider's stats.
        float Pace() => boss.Stat(StatType.MoveSpeed) / (arena.Rider.Stat(StatType.MoveSpeed) * 0.1f);
        arena.Game.Step();

        var coolDown = boss.Skills.GetSkill(charge)!.Row.ConditionValue[0];
        var place = boss.Owner.Position;
        // IsPlayerAround turning false marks the start of the charge. Until then the boss is put
        // back in place each frame, so it meets the rider at the same distance throughout the
        // cool-down.
        for (var waited = 0.0; boss.IsPlayerAround; waited += Driver.FrameTime)
        {
            Assert.True(waited < coolDown + 0.1f);
            boss.Owner.Position = place;
            arena.Game.Step();
        }

        // For a wind-up of 2 seconds the pace is read at 1.9, 4.9 and 5.7 seconds after the charge
        // began: still winding up, rushing, and roaming again at 0.4.
        arena.Game.Run(windUp - 0.1f);
        Assert.Equal(windUpPace, Pace(), 0.001f);
        arena.Game.Run(3);
        Assert.Equal(rushPace, Pace(), 0.001f);
        arena.Game.Run(0.8f);

        Assert.Equal(0.4f, Pace(), 0.001f);
        Assert.Equal(540, boss.Stat(StatType.RotateSpeed));
    }

    [Theory]
    [InlineData(Ramhorn)]
    [InlineData(Rimeclaw)]
    public void ThePoundWaitsForANearRiderAndThenHurtsItButNotTheMidBoss(int id)
    {
        using var arena = new Arena();
        var boss = Spawn<MidBossController>(id, 80);
        boss.IsPlayerAround = false;
        boss.unitStats.SetBaseValue(StatType.MoveSpeed, 0);
        List<float> hits = [];
        arena.Rider.OnDamagedEvent += (_, damage) => hits.Add(damage);
        arena.Game.Run(10);
        // Ten seconds without a rider nearby must leave the ground flat, which shows that the
        // pound waits.
        Assert.Equal(0, Ground.HeightAt(75.5f), 0.01f);

        arena.Run.ParkAt(75);
        arena.Game.RunUntil(() => hits.Count > 0, within: 7);

        // Comparing the whole list also proves that the pound hit once, for exactly the boss's
        // attack.
        Assert.Equal([boss.Stat(StatType.Attack)], hits);
        Assert.InRange(Ground.HeightAt(75.5f), -4.4f, -2.5f);
        Assert.Equal(boss.MaxHealth, boss.CurrentHealth);
    }
}
