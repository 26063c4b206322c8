/*
 * Pins down the rules that skills follow beyond having an effect: stacking, piercing, targeting,
 * cool-downs, caps and clean removal. Each test holds the rider still with SkillRange.Hover, which
 * also clears its skills, then grants what it needs and runs the game for a set time. Where
 * numbers matter, a test swaps in a skill row of its own or works out the expected value from the
 * granted row. Damage is read from the health that the very tough targets have lost.
 */
namespace Rimfall.Tests.Combat;

public sealed class SkillRuleTests
{
    [Fact]
    public void GrantsStackUntilTheSkillsAreRemoved()
    {
        using var range = new SkillRange().Hover();
        var skills = range.Skills;
        // None of these four calls may leave a skill behind. The first is an enhancement whose
        // base skill is missing; the same one is accepted further down, once BackspinMissile is
        // there.
        skills.AddSkill((int)SkillType.BackspinMissileProjectile);
        skills.AddSkill(424242);
        skills.AddBaseSkill(SkillType.SergeantFitznerBaseSkill);
        skills.AddBaseSkill(SkillType.MeteorProjectileCount);
        Assert.Empty(skills.GetSKills());

        var missiles = range.Grant<BackspinMissile>();
        range.Grant<BackspinMissileProjectile>();
        range.Grant<BackspinMissileProjectile>();
        range.Grant<MaxHpUp>();
        // Granting the base skill again raises it to level 2, and the enhancement granted twice
        // stays a single entry.
        skills.AddSkill((int)SkillType.BackspinMissile, StuntType.Down);
        Assert.Equal(2, missiles.level);
        Assert.Single(missiles.Enhancements);
        Assert.Equal([missiles], skills.GetBaseSkills());

        range.Count(StuntType.BackSpin);
        range.Count(StuntType.Down, 2);
        range.Game.Run(1);
        // The inner 2 is the number of times the enhancement was granted. With 3 missiles from the
        // skill and 1 from the enhancement, this expects 2 * (3 + 2 * 1) = 10.
        Assert.Equal(2 * (missiles.Row.ProjCount + 2 * missiles.Enhancements[0].Row.ProjCount), ObjectManager.Current.Projectiles.Count);

        skills.RemoveSkills();
        Assert.Equal(0, missiles.level);
        // Clears the stunts counted above, so that they cannot set off the newly granted skill.
        range.Rider.StuntTracker.Reset();
        range.Grant<BackspinMissile>();
        // Removal sets the level to 0 but keeps the object, and the next grant takes it up again.
        Assert.Same(missiles, skills.GetSkill(SkillType.BackspinMissile));
        // One missile lifetime later the old ones have run out, and an empty list shows that no
        // new ones were fired.
        range.Game.Run(missiles.Row.Duration);
        Assert.Empty(ObjectManager.Current.Projectiles);
    }

    /// <summary>
    /// The two cases fit ten shots a second: 12.5 rounds down to 12 and 17.5 up to 18, both to the
    /// even number.
    /// </summary>
    [Theory]
    [InlineData(1.25f, 12)]
    [InlineData(1.75f, 18)]
    public void TheAutocannonRoundsItsShotsToEvenAndPiercesOnlyTheFirstUnits(float duration, int shots)
    {
        using var range = new SkillRange().Hover();
        MonsterController[] line = [range.PutInLine(4), range.PutInLine(7), range.PutInLine(10)];
        var cannon = range.Grant<Autocannon>();
        // With no stunts to wait for, the cannon fires only when the test activates it.
        cannon.SetConditionStunt([]);
        cannon.SkillData = new Data.Skill { Duration = duration, DamageMultiplier = 1, PenetrationCount = 2, PrefabName = "NoSuchPool" };

        cannon.ActivateSkill();
        range.Game.Run(3);

        // Health lost divided by the damage of one shot gives the number of hits. A penetration
        // count of 2 lets every shot hit the first two units and none reach the third.
        Assert.Equal([shots, shots, 0], line.Select(unit => (int)MathF.Round((SkillRange.Tough - unit.CurrentHealth) / cannon.Damage)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheSniperLeavesAFallenTargetForALivingOne(bool isAnotherLeft)
    {
        using var range = new SkillRange().Hover();
        var first = range.PutInLine(10);
        var second = range.PutInLine(20);
        var sniper = range.Grant<HighJumpSniper>();
        sniper.SetConditionStunt([]);
        sniper.ActivateSkill();
        // Long enough for the sniper to have taken aim but not to have fired: the first target is
        // checked below to be unhurt.
        range.Game.Run(0.3f);

        first.Release();
        if (!isAnotherLeft)
        {
            second.Release();
        }

        range.Game.Run(1);

        Assert.Equal(SkillRange.Tough, first.CurrentHealth);
        Assert.Equal(isAnotherLeft, second.CurrentHealth < SkillRange.Tough);
        // The laser has to go in both cases, also when no target is left to shoot at.
        Assert.Equal(0, ObjectPoolManager.Current.GetLiveCount("SniperLaser"));
    }

    [Fact]
    public void TheRidersDeathTakesItsLasersOutOfTheSky()
    {
        using var range = new SkillRange().Hover();
        range.PutInLine(10);
        range.Grant<HighJumpSniper>().ActivateSkill();
        Assert.Equal(1, ObjectPoolManager.Current.GetLiveCount("SniperLaser"));

        range.Rider.OnDead();

        // No frame passes after the death, so the laser must be removed by the death itself and
        // not by a later update.
        Assert.Equal(0, ObjectPoolManager.Current.GetLiveCount("SniperLaser"));
    }

    [Fact]
    public void AReactionRunsOncePerLevelAndNothingOfItOutlastsARestart()
    {
        using var range = new SkillRange().Hover();
        var rider = range.Rider;
        var monster = range.PutInLine(10);
        // Starts each hit from half a tank, so that the results can be compared with one another.
        float FuelLostToAHit()
        {
            var before = rider.CurrentHealth = rider.MaxHealth / 2;
            rider.OnDamaged(monster, 100);
            return before - rider.CurrentHealth;
        }

        var plain = FuelLostToAHit();
        var attack = rider.Stat(StatType.Attack);
        range.Grant<PartsSkill2002003>();
        var leech = range.Grant<PartsSkill2002003>();
        range.Grant<PartsSkill3004002>();
        // Two grants make level 2, and each level gives back its share of the loss: with a share
        // of 0.1, a hit that cost 100 now costs 80.
        Assert.Equal(plain * (1 - 2 * leech.Row.DamageMultiplier), FuelLostToAHit(), tolerance: 0.01f);

        // Setting the rider up anew must clear the bonuses and reactions. Hover then holds it in
        // place again, and five seconds give any leftover time to show in attack or in fuel lost.
        rider.SetInfo();
        range.Hover().Game.Run(5);

        Assert.Equal(attack, rider.Stat(StatType.Attack), tolerance: 0.01f);
        Assert.Equal(plain, FuelLostToAHit(), tolerance: 0.01f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void AMissileHitsOneUnitMoreThanItPierces(int penetration)
    {
        using var range = new SkillRange().Hover();
        var pack = Enumerable.Range(0, 3).Select(i => range.PutInLine(10 + 0.1f * i)).ToList();
        var missiles = range.Grant<BackspinMissile>();
        missiles.SetConditionStunt([]);
        var start = range.Rider.CenterPosition.XY();

        // Fired by hand with the penetration under test, since the skill itself waits for no stunt
        // and is never activated.
        missiles.GenerateProjectile(range.Rider, missiles.Row.PrefabName, start, Vector2.UnitX, default, 0, penetration, missiles);
        range.Game.RunUntil(() => ObjectManager.Current.Projectiles.Count == 0, within: 1);

        // A missile that pierces 0 units hits one, and one that pierces 1 hits two, so the pack of
        // three always has a unit to spare.
        Assert.Equal((penetration + 1) * missiles.Damage, pack.Sum(SkillRange.Lost), tolerance: 0.5f);
    }

    /// <summary>The same condition value is the share of hits that get through for one, and that are dodged for the other.</summary>
    [Theory]
    [InlineData(SkillType.PartsSkill2002001, 100, false)]
    [InlineData(SkillType.PartsSkill2002001, 0, true)]
    [InlineData(SkillType.PartsSkill2004002, 100, true)]
    [InlineData(SkillType.PartsSkill2004002, 0, false)]
    public void TheTwoDodgesReadTheirChanceOppositeWaysAndWaitForTheirCoolDown(SkillType type, float value, bool dodges)
    {
        using var range = new SkillRange().Hover();
        var monster = range.PutInLine(10);
        range.Skills.AddBaseSkill(type);
        // Replaces the row, so that the chance is certain either way and the cool-down is a known
        // 0.2 seconds.
        range.Skills.GetSkill(type)!.SkillData = new Data.Skill { ConditionValue = [value], Duration = 0.2f };
        bool IsDodged(BaseController? attacker)
        {
            var fuel = range.Rider.CurrentHealth;
            range.Rider.OnDamaged(attacker, 10);
            return range.Rider.CurrentHealth == fuel;
        }

        // Waits out the first cool-down, so the skill is ready for the hits below.
        range.Game.Run(0.3f);

        // The order of the hits matters. The one without an attacker is never dodged and must not
        // use up the dodge, the next may be dodged, and the last follows at once, within the
        // cool-down.
        Assert.Equal([false, dodges, false], [IsDodged(null), IsDodged(monster), IsDodged(monster)]);
    }

    [Fact]
    public void PartsBonusesKeepToTheirCapsAndAreTakenOffAgain()
    {
        using var range = new SkillRange().Hover();
        var rider = range.Rider;
        var plain = rider.Stat(StatType.Attack);
        // Steps the game for the given time and then compares attack with its plain value raised
        // by the bonus. Earlier skills stay granted, so each section has to bring its bonus back
        // to 0 before the next one begins.
        void Expect(float bonus, float after = 0.1f)
        {
            for (var frame = 0; frame < after / Driver.FrameTime; frame++)
            {
                range.Game.Step();

                // Or hovering would count as stunts.
                rider.StuntTracker.Reset();
            }

            Assert.Equal(plain * (1 + bonus), rider.Stat(StatType.Attack), tolerance: 0.01f);
        }

        var lowTank = range.Grant<PartsSkill1001001>().Row;
        rider.CurrentHealth = 1;
        Expect(lowTank.DamageMultiplier);
        rider.CurrentHealth = rider.MaxHealth;
        Expect(0);

        var combo = range.Grant<PartsSkill2001001>().Row;
        rider.AddCombo();
        // Fifty combos go far beyond the cap in the row's first condition value. With 0.02 for
        // each and a cap of 10, the bonus must stop at 0.2.
        range.Count(StuntType.Combo, 50);
        Expect(combo.DamageMultiplier * combo.ConditionValue[0]);
        rider.StuntTracker.ResetCombo();
        Expect(0);

        var rush = range.Grant<PartsSkill3003002>().Row;
        // Exactly the number of Downs that the row asks for. The bonus must be there at once and
        // gone when its duration has passed.
        range.Count(StuntType.Down, (int)rush.ConditionValue[0]);
        Expect(rush.DamageMultiplier);
        Expect(0, after: rush.Duration);

        var milestones = range.Grant<PartsSkill4004002>().Row;
        // Moves the rider two milestones past the cap: with one every 100 units and a cap of 5 it
        // goes 700 on, yet only five may count. The added height keeps it clear of the hills.
        rider.Owner.Position += new Vector3(milestones.ConditionValue[0] * (milestones.ConditionValue[1] + 2), 200, 0);
        Expect(milestones.DamageMultiplier * milestones.ConditionValue[1], after: 0.5f);
    }
}
