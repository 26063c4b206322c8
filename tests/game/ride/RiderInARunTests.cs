/*
 * Drives full runs through a GameDriver and checks what happens to the rider in them: fuel,
 * skills, collisions, landings, sounds and drawing order. Tests that need a quiet start call
 * StartAt, which returns the run with its rider parked and mortal; they then change stats, let
 * frames pass with Run, RunUntil or Step, and read the result. The driver is an instance field,
 * and xUnit builds a new instance for each case, so no case inherits another's run. The game
 * itself is reached through statics such as ObjectManager.Current and Clock, which makes disposing
 * the driver part of every case.
 */
namespace Rimfall.Tests.Ride;

/// <summary>The rider's rules that need a run around it: skills, enemies, sounds and the ways back from an empty tank.</summary>
public sealed class RiderInARunTests : IDisposable
{
    private const int Race = 15;
    private const int Bruiser = 10002;

    private readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void AnEquippedPartBringsItsSkill()
    {
        const int PhoenixFrame = 5103;
        const SkillType ItsSkill = (SkillType)1003001;
        game.GetReady();
        // The part has to be equipped before the run starts, because the skill is looked for on
        // the rider as soon as StartRun returns.
        UserDataManager.EquipParts(UserDataManager.AddParts(PhoenixFrame, PartsType.Frame, ItemGrade.Normal));

        Assert.True(game.StartRun(1).Player!.Skills.ContainsSkill(ItsSkill));
    }

    [Fact]
    public void AResurrectionRefillsItsShareInPlaceAndOnlyOnce()
    {
        var (run, rider) = StartAt(1, x: 30);
        rider.Skills.AddSkill((int)SkillType.Resurrection);
        // The skill's multiplier serves here as a fraction of the full tank: at 0.3 and a tank of
        // 1000, the refill expected below is 300, give or take 1.
        var share = rider.Skills.GetSkill(SkillType.Resurrection)!.SkillData!.DamageMultiplier;

        RunDry(rider);
        Assert.Equal(share * rider.MaxHealth, rider.CurrentHealth, 1f);
        // Half a metre of play still tells this refill from a race's setback, which would leave
        // the rider at 25.
        Assert.Equal(30, rider.Owner.Position.X, 0.5f);
        Assert.False(run.IsEnd);

        // The skill is spent by now, so the second empty tank has to end the run as a loss.
        RunDry(rider);
        Assert.True(run is { IsEnd: true, IsWon: false });
    }

    [Fact]
    public void AnEmptyTankInARaceOnlySetsTheRiderBack()
    {
        var (run, rider) = StartAt(Race, x: 30);

        RunDry(rider);

        Assert.Equal(rider.MaxHealth, rider.CurrentHealth, 1f);
        // The setback is 5 m, from 30 to 25, and it comes with a full tank, not a share of one.
        Assert.Equal(25, rider.Owner.Position.X, 0.5f);
        Assert.False(run.IsEnd);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void RammingAMonsterCostsFuelOrElseBoostTimeButAGhostPassesThrough(bool isBoosted, bool isGhost)
    {
        const float BoostSeconds = 2;
        var (run, rider) = StartAt(1, x: 5);
        // With no consumption and no damage reduction, the fuel lost can only be the hit itself,
        // so it can be compared with the monster's whole Attack stat.
        rider.FuelConsumptionRate = 0;
        rider.unitStats.SetBaseValue(StatType.CollisionDamageReduction, 0);
        rider.Ghost(null, isGhost ? 5 : 0);
        rider.PlayMove();
        var monster = ObjectManager.Current.SpawnCreature<MonsterController>(Bruiser, new Vector3(18, 0, 0))!;
        monster.SetInfo(Bruiser, 1);
        // Fuel and time are both noted before the boost and the collision, so that the differences
        // taken at the end cover the whole encounter.
        var fuel = rider.CurrentHealth;
        var start = Clock.Time;
        if (isBoosted)
        {
            rider.Boost(BoostSeconds, 500);
        }

        // Waiting for the boost to end as well as for the distance makes the elapsed time below
        // the full length of the boost.
        game.RunUntil(() => rider.CurrentDistance > 42 && !rider.IsPlayingBoost, within: 4);

        Assert.Equal(isGhost ? 0 : 1, run.Missions.MonsterCollisionCount);
        Assert.Equal(isGhost, monster.CurrentHealth == monster.MaxHealth);
        // Only the plain case pays in fuel. A ghost is not hit, and a boosted rider pays with
        // boost time, which the next assertion checks.
        Assert.Equal(isGhost || isBoosted ? 0 : monster.Stat(StatType.Attack), fuel - rider.CurrentHealth, 0.01f);
        // This binds the boosted case alone: an undisturbed boost would last its 2 seconds, so an
        // earlier end shows that the hit shortened it.
        Assert.True(!isBoosted || Clock.Time - start < BoostSeconds, "The hit took no boost time.");
    }

    [Fact]
    public void WheeliesLeaveOneRidingSound()
    {
        var (_, rider) = StartAt(1, x: -140);
        rider.PlayMove();
        for (var wheelie = 0; wheelie < 3; wheelie++)
        {
            game.Hold(Key.A);
            // The back wheel alone on the ground marks a real wheelie; releasing the key then
            // brings the front wheel down to touch the road anew, three times in all.
            game.RunUntil(() => rider is { IsFrontWheelStay: false, IsBackWheelStay: true }, within: 1);
            game.Release(Key.A);
            game.Run(1);
        }

        // Assert.Single fails on silence as well as on two sources, so the sound must neither stop
        // nor pile up with the landings.
        Assert.Single(Scenes.FindAll<SoundSource>(), source => source is { IsPlaying: true, Clip.Name: "sfx_ingame_bike_riding" });
    }

    [Fact]
    public void TheGradeIsTheFirstWhoseLimitIsAboveTheGapAndScalesTheBoost()
    {
        var (run, rider) = StartAt(1, x: 30);
        rider.PlayMove();
        rider.unitStats.SetBaseValue(StatType.BoostDurationRate, 0);
        // This limit is exclusive: a gap of 0 earns the top grade, while a gap equal to the limit
        // already falls to the next one.
        var best = Row(StuntType.SurperfectLanding).Condition[0];
        (float Gap, StuntType Grade)[] landings =
            [(0, StuntType.SurperfectLanding), (best, StuntType.PerfectLanding), (5000, StuntType.SloppyLanding)];

        foreach (var (gap, grade) in landings)
        {
            // The assertion expects the boost of a single landing, so the missions start anew for
            // each gap. A stunt worth 2 seconds with a landing bonus of 1.5 must give 3.
            run.Missions.Init();
            rider.AddAction(StuntType.BackSpin);
            rider.CheckLanding(gap);
            Assert.Equal(Row(StuntType.BackSpin).BoostTime * Row(grade).LandingBonus, run.Missions.BoostDuration, 0.001f);
        }
    }

    [Fact]
    public void ARepairShopGrantsOneSkillAsItIsPassed()
    {
        var (_, rider) = StartAt(1, x: 5);
        rider.PlayMove();
        var segment = TerrainManager.Current.GetCurrentTerrain(rider.Owner.Position)!;
        TerrainManager.CreateStation(segment, StationType.RepairShop);

        game.RunUntil(() => rider.CurrentDistance > 38, within: 4);
        // Having no skill at 38 m shows that creating the station grants nothing by itself;
        // exactly one at 70 m shows that passing it grants once.
        Assert.Empty(rider.Skills.GetSKills());
        game.RunUntil(() => rider.CurrentDistance > 70, within: 4);

        Assert.Single(rider.Skills.GetSKills());
    }

    /// <summary>
    /// A monster walking behind the rider, or a burst where one is hit, is drawn behind the rider and its bike, so that the two
    /// never merge; the numbers of hits stay in front of all, to be read.
    /// </summary>
    [Fact]
    public void TheRiderStandsInFrontOfEveryMonsterAndEffect()
    {
        var (_, rider) = StartAt(10, x: 30);
        // The point lies slightly behind and above the rider's origin, so that whatever is spawned
        // there overlaps the bike's own drawings.
        var at = rider.Owner.Position + new Vector3(-0.5f, 0.6f, 0);
        foreach (var creature in TableDataManager.Instance.Center.Creature.Values.Where(row => row.ObjectType is ObjectType.Monster or ObjectType.MidBoss))
        {
            ObjectManager.Current.SpawnCreature<MonsterController>(creature.Id, at)!.SetInfo(creature.Id, 1);
        }

        // The effects are listed from the resources, so a new pool whose name starts with Fx_ is
        // covered without a change here.
        foreach (var pool in Resources.List(typeof(Template), "Pools").Select(Path.GetFileName).Where(name => name!.StartsWith("Fx_", StringComparison.Ordinal)))
        {
            Effects.Show(pool!, at);
        }

        game.Step(3);
        // Fully transparent parts are left out, since they would widen the box and count drawings
        // as overlapping that do not visibly touch the rider.
        var own = rider.Owner.GetAllInChildren<Renderer>().Where(part => part.Color.A > 0).ToList();
        var riderBox = own.Select(part => part.Bounds).Aggregate((a, b) => a.Union(b));
        var riderOrder = rider.Owner.Get<SortingGroup>()!.SortingOrder;
        var overlapping = Scenes.FindAll<Renderer>()
            .Where(drawn => drawn.Color.A > 0 && drawn is not WorldCanvas && drawn.Bounds.Overlaps(riderBox) && !own.Contains(drawn))
            .ToList();

        // A known monster must be among the overlapping drawings; otherwise the next assertion
        // could pass on an empty list.
        Assert.Contains(overlapping, drawn => drawn.Owner.Path.StartsWith("@Monster/Monster_Sporeling", StringComparison.Ordinal));
        // An equal order counts as a fault too, because it would not settle which of the two is
        // drawn in front.
        Assert.Empty(overlapping.Where(drawn => OutermostOrder(drawn) >= riderOrder).Select(drawn => $"{drawn.Owner.Path} at {OutermostOrder(drawn)}").Distinct());
    }

    /// <summary>The order by which a drawing takes its place among the world's: that of the outermost group that holds it.</summary>
    private static int OutermostOrder(Renderer drawn)
    {
        var order = drawn.SortingOrder;
        for (var node = drawn.Owner; node != null; node = node.Parent)
        {
            // Each enabled group met on the way up replaces the order, so the last one found, the
            // outermost, wins. A drawing of order 50 in a group of 3 inside a group of 7 yields 7;
            // with no enabled group it keeps 50.
            order = node.Get<SortingGroup>() is { Enabled: true } group ? group.SortingOrder : order;
        }

        return order;
    }

    /// <summary>The flame of the second step was gold and white, and of the third magenta.</summary>
    [Fact]
    public void EveryStepOfABoostBurnsInTheBoostsCyan()
    {
        var (_, rider) = StartAt(1, x: 30);
        rider.PlayMove();
        var wrong = new List<string>();
        foreach (var step in TableDataManager.Instance.Center.Boost.Values)
        {
            rider.Boost(1, step.BoostPower);
            game.RunUntil(() => rider.IsPlayingBoost, within: 1);
            // This query is lazy and runs again at each use, so both uses have to come before
            // StopBoost.
            var flames = rider.Owner.GetAllInChildren<Renderer>().Where(shown => shown.Owner.Path.Contains("/Boost", StringComparison.Ordinal));
            wrong.AddRange(flames.Where(flame => !IsCyanOrWhite(flame.Color)).Select(flame => $"step {step.Id}: {flame.Owner.Path} {flame.Color}"));
            Assert.NotEmpty(flames);
            rider.StopBoost();
            game.Step();
        }

        Assert.True(wrong.Count == 0, string.Join('\n', wrong));
    }

    /// <summary>
    /// A stack of numbers of hits landing together climbed as high as it needed and went on under the star counter; each now
    /// reads, clear of the others and below every readout, and one alone still starts at its hit.
    /// </summary>
    [Theory]
    [InlineData(2, 1)]
    [InlineData(6, 2.5f)]
    [InlineData(-3, 3.5f)]
    public void AStackOfNumbersStaysBelowTheReadouts(float ahead, float up)
    {
        string[] readouts = ["Screen/Status", "Screen/Progress/Distance", "Screen/Score", "Screen/Timer", "Screen/Kills", "Screen/Mission", "Screen/Pause"];
        var (_, rider) = StartAt(1, x: 30);
        var hit = rider.Owner.Position.XY() + new Vector2(ahead, up);
        var faults = new List<string>();
        // The check runs after each frame, because numbers that are clear of each other at first
        // may still meet while they move.
        game.AfterFrame = () =>
        {
            var shown = ObjectManager.Current.TextFontTransform.GetAllInChildren<Label>()
                .Select(label => (label.Text, Box: OnCanvas(label.Rect().WorldBounds))).ToList();
            // World boxes of the numbers were turned into canvas boxes to be comparable with the
            // readouts; a readout that is absent or hidden is skipped.
            faults.AddRange(
                from number in shown
                from path in readouts
                let readout = game.FindUi(path)
                where readout is { IsActiveInScene: true } && readout.Rect().WorldBounds.Overlaps(number.Box)
                select $"{number.Text} under {path}");
            // Taking j below i compares each pair once, 45 pairs for ten numbers. Boxes that only
            // share an edge have no width or height in common and pass.
            faults.AddRange(
                from i in Enumerable.Range(0, shown.Count)
                from j in Enumerable.Range(0, i)
                where shown[i].Box.Intersection(shown[j].Box) is { Width: > 0, Height: > 0 }
                select $"{shown[j].Text} and {shown[i].Text}");
        };

        foreach (var damage in new[] { 233, 85, 2331, 23, 407, 96, 1200, 58, 311, 77 })
        {
            ObjectManager.Current.ShowDamageFont(hit, damage, 0);
        }

        game.Run(0.5f);
        game.AfterFrame = null;
        Assert.True(faults.Count == 0, string.Join('\n', faults.Distinct()));
        var alone = rider.Owner.Position.XY() + new Vector2(ahead, 0);
        ObjectManager.Current.ShowDamageFont(alone, 7, 0);
        // No frame runs between showing the number and reading its position, so this is where it
        // starts.
        Assert.Equal(alone, ObjectManager.Current.TextFontTransform.GetInChildren<DamageText>()!.Owner.Position.XY());
    }

    private static Rect OnCanvas(Rect world) =>
        Rect.FromCorners(Camera.Main!.WorldToCanvas(world.Min), Camera.Main!.WorldToCanvas(world.Max));

    /// <summary>The boost's cyan, #1fb6e8, has a hue of 195 degrees; a pale core may be nearly white.</summary>
    private static bool IsCyanOrWhite(Color color)
    {
        var (high, low) = (MathF.Max(color.R, MathF.Max(color.G, color.B)), MathF.Min(color.R, MathF.Min(color.G, color.B)));
        // A spread under 15% of the brightest channel counts as white: (1, 0.95, 0.9) spreads 0.1
        // and passes. Black fails this test, then gives 0/0 below, and the NaN hue is rejected.
        if (high - low < 0.15f * high)
        {
            return true;
        }

        // The usual hue formula, by brightest channel. For #1fb6e8 blue leads: 60 * (4 + (31 -
        // 182) / 201) is about 195. The red case can go negative, as magenta's -60 does, which
        // needs no wrapping because it is out of range either way.
        var hue = color.R == high ? 60 * ((color.G - color.B) / (high - low))
            : color.G == high ? 60 * (2 + (color.B - color.R) / (high - low))
            : 60 * (4 + (color.R - color.G) / (high - low));
        return hue is > 180 and < 210;
    }

    /// <summary>
    /// A missing row throws with the stunt's name, so a gap in the table is not mistaken for a
    /// wrong boost.
    /// </summary>
    private static Data.Stunt Row(StuntType type) =>
        TableDataManager.Instance.TryGetStuntData((int)type, out var row) ? row : throw new ArgumentException($"There is no {type}.");

    /// <summary>An unarmed, mortal rider at rest on the road, with the start sequence and its boost behind it.</summary>
    private (InGameManager Run, PlayerController Rider) StartAt(int stage, float x)
    {
        var run = game.StartParkedRun(stage);
        // The rider waits at 30 until the opening camera move is over, and only then goes to the
        // place asked for, with a second to settle there.
        run.ParkAt(30);
        game.RunUntil(() => !CameraController.Current.IsCameraMoving);
        run.ParkAt(x);
        game.Run(1);
        run.Player!.IsGod = false;
        return (run, run.Player);
    }

    private void RunDry(PlayerController rider)
    {
        // Emptying the tank does nothing until the game looks at it, so one step follows, and
        // callers can assert straight away.
        rider.CurrentHealth = 0;
        game.Step();
    }
}
