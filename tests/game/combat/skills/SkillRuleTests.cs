namespace Rimfall.Tests.Combat;

public sealed class SkillRuleTests
{
    [Fact]
    public void GrantsStackUntilTheSkillsAreRemoved()
    {
        using var range = new SkillRange().Hover();
        var skills = range.Skills;
        skills.AddSkill((int)SkillType.BackspinMissileProjectile);
        skills.AddSkill(424242);
        skills.AddBaseSkill(SkillType.SergeantFitznerBaseSkill);
        skills.AddBaseSkill(SkillType.MeteorProjectileCount);
        Assert.Empty(skills.GetSKills());

        var missiles = range.Grant<BackspinMissile>();
        range.Grant<BackspinMissileProjectile>();
        range.Grant<BackspinMissileProjectile>();
        range.Grant<MaxHpUp>();
        skills.AddSkill((int)SkillType.BackspinMissile, StuntType.Down);
        Assert.Equal(2, missiles.level);
        Assert.Single(missiles.Enhancements);
        Assert.Equal([missiles], skills.GetBaseSkills());

        range.Count(StuntType.BackSpin);
        range.Count(StuntType.Down, 2);
        range.Game.Run(1);
        Assert.Equal(2 * (missiles.Row.ProjCount + 2 * missiles.Enhancements[0].Row.ProjCount), ObjectManager.Current.Projectiles.Count);

        skills.RemoveSkills();
        Assert.Equal(0, missiles.level);
        range.Rider.StuntTracker.Reset();
        range.Grant<BackspinMissile>();
        Assert.Same(missiles, skills.GetSkill(SkillType.BackspinMissile));
        range.Game.Run(missiles.Row.Duration);
        Assert.Empty(ObjectManager.Current.Projectiles);
    }

    [Theory]
    [InlineData(1.25f, 12)]
    [InlineData(1.75f, 18)]
    public void TheAutocannonRoundsItsShotsToEvenAndPiercesOnlyTheFirstUnits(float duration, int shots)
    {
        using var range = new SkillRange().Hover();
        MonsterController[] line = [range.PutInLine(4), range.PutInLine(7), range.PutInLine(10)];
        var cannon = range.Grant<Autocannon>();
        cannon.SetConditionStunt([]);
        cannon.SkillData = new Data.Skill { Duration = duration, DamageMultiplier = 1, PenetrationCount = 2, PrefabName = "NoSuchPool" };

        cannon.ActivateSkill();
        range.Game.Run(3);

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
        range.Game.Run(0.3f);

        first.Release();
        if (!isAnotherLeft)
        {
            second.Release();
        }

        range.Game.Run(1);

        Assert.Equal(SkillRange.Tough, first.CurrentHealth);
        Assert.Equal(isAnotherLeft, second.CurrentHealth < SkillRange.Tough);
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

        Assert.Equal(0, ObjectPoolManager.Current.GetLiveCount("SniperLaser"));
    }

    [Fact]
    public void AReactionRunsOncePerLevelAndNothingOfItOutlastsARestart()
    {
        using var range = new SkillRange().Hover();
        var rider = range.Rider;
        var monster = range.PutInLine(10);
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
        Assert.Equal(plain * (1 - 2 * leech.Row.DamageMultiplier), FuelLostToAHit(), tolerance: 0.01f);

        rider.SetInfo();
        range.Hover().Game.Run(5);

        Assert.Equal(attack, rider.Stat(StatType.Attack), tolerance: 0.01f);
        Assert.Equal(plain, FuelLostToAHit(), tolerance: 0.01f);
    }

    [Fact]
    public void ARadioactiveBombLeavesAFireThatBurnsOut()
    {
        using var range = new SkillRange().Hover();
        var targets = Enumerable.Range(0, 16).Select(i => range.PutOnRoad(25 + 4 * i)).ToList();
        var bombs = range.Grant<HighJumpNuclear>();
        bombs.SetConditionStunt([]);
        bombs.AddEnhancement(Untyped<HighJumpNuclearRadioactivity>(range, new() { PrefabName = "Fx_FireArea", DamageMultiplier = 1 }));
        float HealthAfter(float seconds)
        {
            range.Game.Run(seconds);
            return targets.Sum(target => target.CurrentHealth - SkillRange.Tough);
        }

        bombs.ActivateSkill();

        Assert.True(HealthAfter(2.5f) > HealthAfter(1));
        Assert.Equal(HealthAfter(4), HealthAfter(1));
        Assert.Equal(0, ObjectPoolManager.Current.GetLiveCount("Fx_FireArea"));
    }

    [Fact]
    public void TheShieldFeedsItsFieldUntilItIsEmpty()
    {
        using var range = new SkillRange().Hover();
        var near = range.PutInLine(4);
        var far = range.PutInLine(12);
        var shield = Untyped<WheelieShield>(range, new() { DamageMultiplier = 0.5f });
        var aura = Untyped<WheelieShieldMagneticField>(range, new() { ConditionValue = [100], RecognitionRange = 3, DamageMultiplier = 1 });
        shield.AddEnhancement(aura);
        shield.AddEnhancement(Untyped<WheelieShieldMagneticFieldRangeIncrease>(range, new() { DamageMultiplier = 1 }));

        shield.ActivateSkill();
        Assert.Equal(50, range.Rider.Shield);
        range.Game.RunUntil(() => !aura.IsConditionMet(null) && range.Rider.Shield == 0, within: 1);

        Assert.True(near.CurrentHealth < SkillRange.Tough);
        Assert.Equal(SkillRange.Tough, far.CurrentHealth);
    }

    /// <summary>A skill that no type names, and that the manager therefore cannot grant.</summary>
    private static T Untyped<T>(SkillRange range, Data.Skill row) where T : SkillBase, new()
    {
        var skill = range.Rider.Owner.Add<T>();
        skill.OwnerUnit = range.Rider;
        skill.SkillData = row;
        skill.level = 1;
        return skill;
    }
}
