/*
 * Runs every rider skill through the same course and checks that the one number it should raise
 * goes up. Expectations ties skill ids to a measure, and Effective turns those ids into test
 * cases. For each case a Trial grants the skill, plays the whole course in its constructor and
 * keeps only the resulting numbers, so measures can be read after the game is gone. An enhancement
 * is compared with a second Trial of its base skill alone. The last test holds the id lists
 * against the skill table.
 */
using static Rimfall.Kinds.StatType;

namespace Rimfall.Tests.Combat;

/// <summary>Grants each of the rider's skills in a run, provokes it, and looks for its effect.</summary>
public sealed class EverySkillTests
{
    /// <summary>What each row is expected to raise. An enhancement must raise it further than its base skill does alone.</summary>
    private static readonly (Func<Trial, float> Measure, int[] Ids)[] Expectations =
    [
        (trial => trial.DamageDealt,
        [
            10101, 10102, 10401, 10402, 10501, 10502, 20301, 20302, 20801, 20802, 20901, 20902, 21001, 21002, 21101, 21201, 21202,
            30101, 30102, 30103, 30201, 30202, 30251, 30301, 30302, 30351, 30401, 30402, 30451, 3001001, 4001002,
        ]),
        (trial => trial.FuelGained, [20101, 1002001, 2002003, 2003001, 3002001, 3004001, 4002001, 4004001]),
        (trial => trial.HitsDodged, [2002001, 2004002]),
        (trial => trial.FuelAfterDeath, [20601, 1002002, 1003001, 1003002]),
        (trial => trial.FramesBoosting, [30151]),
        (trial => trial.FramesDashing, [30203]),
        (trial => trial.Ramps, [20201]),
        (trial => trial.Gain(Attack), [1001001, 1001002, 1004001, 2001001, 2004001, 3003002, 3004002, 4001001, 4003002, 4004002]),
        (trial => trial.Gain(MoveSpeed), [3003001, 4003001]),
        (trial => trial.Gain(RotateSpeed), [20701]),
        (trial => trial.Gain(BoostDurationRate), [20401]),
        (trial => trial.Gain(StatType.FuelConsumptionDecelerationRate), [20501]),
        (trial => trial.Gain(CollisionDamage), [3001002]),
        (trial => trial.Gain(StatType.CollisionDamageReduction), [2002002, 4002002]),
    ];

    /// <summary>
    /// Skills that must move none of the measures above. A new skill row has to be listed either
    /// here or in Expectations.
    /// </summary>
    private static readonly int[] Idle = [2001002, 3002002, 4002003];

    public static TheoryData<SkillType> Effective => [.. Expectations.SelectMany(group => group.Ids).Select(id => (SkillType)id)];

    [Theory]
    [MemberData(nameof(Effective))]
    public void ASkillHasItsEffect(SkillType type)
    {
        // Single fails if an id stands in two groups, so each skill has exactly one measure.
        var measure = Expectations.Single(group => group.Ids.Contains((int)type)).Measure;

        var trial = new Trial(type);
        // A base skill names itself as its base and is compared with 0. For an enhancement the
        // base skill runs through a full trial of its own.
        var without = trial.Base == type ? 0 : measure(new Trial(trial.Base));

        Assert.True(measure(trial) > without + 0.001f, $"{measure(trial)} is no more than {without}.");
    }

    [Fact]
    public void TheIdleSkillsChangeNothingAndNoRowIsLeftOut()
    {
        foreach (var trial in Idle.Select(id => new Trial((SkillType)id)))
        {
            Assert.All(Expectations, group => Assert.Equal(0, group.Measure(trial), tolerance: 0.001f));
        }

        // Each Trial has disposed of its own game by now, so reading the table takes a new one.
        using var game = new GameDriver();
        game.GetReady();
        TableDataManager.Instance.TryGetSkillDatas(out var rows);
        // The types from BossTerrainDestruction to MonsterSkill30002, both included, are left out
        // as not belonging to riders.
        var ofRiders = rows.Where(row => row.SkillType is < SkillType.BossTerrainDestruction or > SkillType.MonsterSkill30002);
        // Both sides are sorted and compared in full, so a missing id, an unknown one and one
        // listed twice all fail.
        Assert.Equal(ofRiders.Select(row => row.Id).Order(), Expectations.SelectMany(group => group.Ids).Concat(Idle).Order());
    }

    /// <summary>One skill put through every trigger in turn: low fuel, stunts, a combo, the button, time, hits, distance, death.</summary>
    private sealed class Trial
    {
        private const float HitDamage = 10;

        private readonly Dictionary<StatType, float> gains = [];
        private readonly SkillRange range;
        private readonly PlayerController rider;
        private readonly Dictionary<StatType, float> startStats;

        public Trial(SkillType type)
        {
            // held disposes of the range when the constructor ends, while the field lets the
            // helper methods use it until then. Nothing may touch range or rider afterwards.
            using var held = range = new SkillRange().Hover();
            rider = range.Rider;
            Assert.True(TableDataManager.Instance.TryGetSkillData((int)type, out var row));
            Base = row.BaseSkillType;
            var targets = PutTargets();

            // A rate skill scales a base value, and the first bike has none of this one.
            rider.unitStats.SetBaseValue(StatType.FuelConsumptionDecelerationRate, 0.1f);
            // Taken after the base value above is set and before any skill is granted, so the
            // gains hold only what came later.
            startStats = rider.unitStats.StatEntries.ToDictionary(entry => entry.StatType, entry => entry.Stat.FinalValue);
            // The rider's health is its fuel. Starting at a fifth of the tank sets off the skills
            // that wait for low fuel.
            var fuel = rider.CurrentHealth = rider.MaxHealth * 0.2f;

            int[] grants = [(int)Base, (int)type];
            // The base skill goes first, because an enhancement has nothing to build on without
            // it. Distinct keeps a base skill from being granted twice.
            Array.ForEach([.. grants.Distinct()], range.Skills.AddSkill);
            var skill = range.Skills.GetSkill(Base)!;
            // Performs the stunts that the skill's own row asks for, and then three Downs for
            // skills that wait for those.
            Array.ForEach(skill.Row.ConditionAction, stunt => range.Count(stunt));
            range.Count(StuntType.Down, 3);
            if (skill is CharacterUltimateSkill)
            {
                rider.PlayMove();
                range.FillGauge();
                skill.ActivateSkill();
            }

            Watch(seconds: 6.5f);
            // Read before the later stages, so only damage from the watched seconds counts.
            DamageDealt = targets.Sum(target => SkillRange.Tough - target.CurrentHealth);
            FuelGained = rider.CurrentHealth - fuel;
            TakeHits(targets[0]);
            TravelFar();
            // Death comes last because it ends the ride. Fuel left after it can only come from a
            // skill that answers death; the idle trials expect 0 here.
            rider.OnDead();
            FuelAfterDeath = rider.CurrentHealth;
        }

        public SkillType Base { get; }

        public float DamageDealt { get; }

        public float FuelGained { get; private set; }

        public float FuelAfterDeath { get; }

        public int HitsDodged { get; private set; }

        public int FramesBoosting { get; private set; }

        public int FramesDashing { get; private set; }

        public int Ramps { get; private set; }

        public float Gain(StatType stat) => gains.GetValueOrDefault(stat);

        /// <summary>Some in the line of fire, and a row on the road for what falls from the sky.</summary>
        private List<MonsterController> PutTargets() =>
        [
            .. Enumerable.Range(0, 4).Select(i => range.PutInLine(5 + 3.5f * i)),
            .. Enumerable.Range(0, 14).Select(i => range.PutOnRoad(20 + 4 * i)),
        ];

        private void Watch(float seconds)
        {
            for (var frame = 0; frame < seconds * 60; frame++)
            {
                // A combo in every frame keeps the combo skills supplied for all of the 390
                // frames.
                rider.AddCombo();
                range.Game.Step();
                FramesBoosting += rider.IsPlayingBoost ? 1 : 0;
                // The dash is recognised by its effect being active on the rider.
                FramesDashing += rider.Owner.Child("Fx_GhostAsh_Skill01") is { Active: true } ? 1 : 0;
                NoteStats();
            }
        }

        private void NoteStats()
        {
            foreach (var (stat, start) in startStats)
            {
                // Keeps the highest rise seen so far, so a short bonus still counts after it has
                // run out: a stat that goes from 10 to 12 and back leaves a gain of 2.
                gains[stat] = MathF.Max(Gain(stat), rider.Stat(stat) - start);
            }
        }

        private void TakeHits(MonsterController attacker)
        {
            for (var hit = 0; hit < 12; hit++)
            {
                // Half a tank before each hit keeps the rider alive through all twelve and leaves
                // room for fuel to be gained.
                var fuel = rider.CurrentHealth = rider.MaxHealth / 2;
                var cost = HitDamage * (1 - rider.Stat(StatType.CollisionDamageReduction));
                rider.OnDamaged(attacker, HitDamage);
                HitsDodged += rider.CurrentHealth == fuel ? 1 : 0;
                // The expected cost is added back, so only fuel given by a skill remains: if a hit
                // costs 8 but the fuel drops by 5, the gain is 3. Rounding hides float noise. A
                // dodged hit adds its whole cost here as well.
                FuelGained += MathF.Round(rider.CurrentHealth - fuel + cost, 2);
                NoteStats();
            }
        }

        private void TravelFar()
        {
            rider.CurrentHealth = rider.MaxHealth / 2;
            while (rider.CurrentDistance < 700)
            {
                var fuel = rider.CurrentHealth;
                // Jumps 20 units a frame, high above the road, so distance skills are triggered
                // without riding there or touching the hills.
                rider.Owner.Position = new Vector3(rider.CurrentDistance + 20, 200, 0);
                range.Game.Step();
                FuelGained += rider.CurrentHealth - fuel;
                // Adds up live ramps frame by frame, so one ramp that stands for several frames
                // counts several times. The tests only need the sum to grow.
                Ramps += ObjectPoolManager.Current.GetLiveCount(nameof(SkillType.JumpingPlatform));
                NoteStats();
            }
        }
    }
}
