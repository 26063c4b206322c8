/*
 * Puts skills and their enhancements on a rider in a simulated range, activates them, lets game
 * time run, and compares health, stats, projectiles and pooled effects with worked numbers. Each
 * test makes its own SkillRange and disposes it at the end; the object and pool managers are
 * reached through their static Current while that range is alive. Enhancements are added before
 * the activation that they are to change. Skills that wait for a stunt go through Firings, which
 * both asks and activates them.
 */
namespace Rimfall.Tests.Combat;

/// <summary>The skills that no row can grant, put on the rider by hand.</summary>
public sealed class UntypedSkillTests
{
    private const StuntType Trigger = StuntType.Down;

    [Fact]
    public void ARadioactiveBombLeavesAFireThatBurnsOut()
    {
        using var range = new SkillRange().Hover();
        var targets = Enumerable.Range(0, 16).Select(i => range.PutOnRoad(25 + 4 * i)).ToList();
        var bombs = range.Grant<HighJumpNuclear>();
        bombs.SetConditionStunt([]);
        bombs.AddEnhancement(range.Untyped<HighJumpNuclearRadioactivity>(new() { PrefabName = "Fx_FireArea", DamageMultiplier = 1 }));
        // Runs the game on before it reads, so each call adds to the time already gone. The sum is
        // the targets' total distance from Tough, which falls as they take damage.
        float HealthAfter(float seconds)
        {
            range.Game.Run(seconds);
            return targets.Sum(target => target.CurrentHealth - SkillRange.Tough);
        }

        bombs.ActivateSkill();

        // Arguments are evaluated from left to right: the first reading is at 2.5 s, the second at
        // 3.5 s, and the fire must do damage in between.
        Assert.True(HealthAfter(2.5f) > HealthAfter(1));
        // These readings are at 7.5 s and 8.5 s. The comparison has no tolerance, so any damage in
        // that second shows.
        Assert.Equal(HealthAfter(4), HealthAfter(1));
        Assert.Equal(0, ObjectPoolManager.Current.GetLiveCount("Fx_FireArea"));
    }

    [Fact]
    public void TheShieldFeedsItsFieldUntilItIsEmpty()
    {
        using var range = new SkillRange().Hover();
        var near = range.PutInLine(4);
        var far = range.PutInLine(12);
        var shield = range.Untyped<WheelieShield>(new() { DamageMultiplier = 0.5f });
        var aura = range.Untyped<WheelieShieldMagneticField>(
            new() { PrefabName = "Fx_MagneticField", ConditionValue = [100], RecognitionRange = 3, DamageMultiplier = 1 });
        shield.AddEnhancement(aura);
        // Widens the field from 3 to 3 * (1 + 1) = 6, which takes in the near monster at 4 and
        // still leaves out the far one at 12.
        shield.AddEnhancement(range.Untyped<WheelieShieldMagneticFieldRangeIncrease>(new() { DamageMultiplier = 1 }));

        shield.ActivateSkill();
        Assert.Equal(50, range.Rider.Shield);
        // The aura is asked first so that it is asked at every poll, even while the shield still
        // holds; with the operands swapped it would not be asked before the shield is empty.
        range.Game.RunUntil(() => !aura.IsConditionMet(null) && range.Rider.Shield == 0, within: 1);

        Assert.True(near.CurrentHealth < SkillRange.Tough);
        Assert.Equal(SkillRange.Tough, far.CurrentHealth);

        var field = range.Rider.Owner.Child("Fx_MagneticField")!;
        // The scale is the field's width, twice the widened reach of 6.
        Assert.Equal(12, field.LocalScale.X);
        // The answer is thrown away: the aura is asked once more with the shield empty, and after
        // that the emitter has to die out.
        aura.IsConditionMet(null);
        range.Game.RunUntil(() => !field.Require<ParticleEmitter>().IsAlive, within: 1);
    }

    [Fact]
    public void TheShieldsReversalTurnsItIntoFuel()
    {
        using var range = new SkillRange().Hover();
        var rider = range.Rider;
        var tank = rider.MaxHealth;
        rider.CurrentHealth = 100;
        var shield = range.Untyped<WheelieShield>(new() { DamageMultiplier = 0.5f });
        shield.AddEnhancement(range.Untyped<WheelieShieldAmountIncrease>(new() { DamageMultiplier = 0.2f }));
        shield.ActivateSkill();

        // Added only after the first activation, so a shield is already up when the second one
        // reverses it.
        shield.AddEnhancement(range.Untyped<WheelieShieldReversal>(new() { DamageMultiplier = 0.5f }));
        shield.ActivateSkill();

        // The shield is gone, health is 120 above the 100 set at the start, and the maximum has
        // grown by the reversal's 0.5.
        Assert.Equal((0, 220, 1.5f * tank), (rider.Shield, rider.CurrentHealth, rider.MaxHealth));
    }

    [Fact]
    public void StuntsPileUpStatsAndVarietyRefuelsOnceAJump()
    {
        using var range = new SkillRange().Hover();
        var rider = range.Rider;
        Data.Skill row = new() { PrefabName = "Fx_StatUp", ConditionAction = [Trigger], ConditionValue = [1], DamageMultiplier = 0.1f };
        StatType[] stats = [StatType.Attack, StatType.MoveSpeed, StatType.CollisionDamageReduction];
        var before = Array.ConvertAll(stats, rider.Stat);
        // Kept out of the array below, since its firings are not counted; it is on the rider
        // before the stats are read again.
        range.Untyped<CollisionDamageReduction>(row);
        SkillBase[] skills =
        [
            range.Untyped<FrontspinAtkUp>(row, level: 2),
            range.Untyped<FrontspinSpeedUp>(row),
            range.Untyped<FrontspinDamageReduction>(row),
            range.Untyped<ActionCount>(row),
            range.Untyped<WheelieDamageReduction>(row),
        ];
        rider.CurrentHealth = 100;

        range.Count(Trigger);
        // The query activates the skills while Assert.Equal reads it, in the array's order.
        // ActionCount stays at 0 because only one kind of stunt has been counted.
        Assert.Equal([1, 1, 1, 0, 1], skills.Select(skill => Firings(range, skill)));
        range.Count(Trigger);
        range.Count(StuntType.Wheelie);
        // The wheelie is the second kind of stunt, and ActionCount now fires, once in three
        // checks.
        Assert.Equal([1, 1, 1, 1, 0], skills.Select(skill => Firings(range, skill)));

        // Two firings each: attack gains 2 * 0.1 * level 2 = 0.4 of its start and speed 2 * 0.1 =
        // 0.2, while the damage reduction grows by points, not by a factor.
        Assert.Equal([before[0] * 1.4f, before[1] * 1.2f, before[2] + 30], stats.Select(rider.Stat), (a, b) => MathF.Abs(a - b) < 0.01f);
        Assert.Equal(110, rider.CurrentHealth);
        // The eight firings leave six effects alive, as many as the three Frontspin skills' two
        // firings each.
        Assert.Equal(6, ObjectPoolManager.Current.GetLiveCount(row.PrefabName));
        range.Game.RunUntil(() => ObjectPoolManager.Current.GetLiveCount(row.PrefabName) == 0, within: 2);
    }

    [Fact]
    public void TheLandingShockwaveKeepsItsChargeAcrossJumpsAndAJumpBoosts()
    {
        using var range = new SkillRange().Hover();
        var target = range.PutInLine(4);
        Data.Skill row = new() { ConditionAction = [Trigger], ConditionValue = [1], RecognitionRange = 8, DamageMultiplier = 1 };
        var wave = range.Untyped<LandingShockwave>(row);

        // Two wheelies charge the wave without setting it off, as its row waits for a Down.
        range.Count(StuntType.Wheelie, 2);
        Assert.Equal(0, Firings(range, wave));
        range.Rider.StuntTracker.Reset();
        wave.ResetSkill();
        range.Count(Trigger);
        Assert.Equal(1, Firings(range, wave));
        // The two wheelies from before the reset and the Down after it make three stunts, hence
        // three times the damage.
        Assert.Equal(3 * wave.Damage, SkillRange.Lost(target), tolerance: 0.5f);

        range.Rider.PlayMove();
        // Called for the activation alone; the condition is met by the Down counted above, as the
        // tracker has not been reset since.
        Firings(range, range.Untyped<HighJumpBoost>(row));
        Assert.True(range.Rider.IsPlayingBoost);
    }

    [Fact]
    public void TheMachineGunFiresUntilTheLandingAndLeavesNoTraces()
    {
        using var range = new SkillRange().Hover();
        var target = range.PutInLine(6);
        var gun = range.Untyped<FlyingMachineGun>(new() { PrefabName = "Trace_Bullet", RecognitionRange = 12, DamageMultiplier = 1 });
        range.Game.RunUntil(() => range.Rider.IsFlying, within: 1);

        Assert.Equal(1, Firings(range, gun));
        range.Game.Run(0.45f);
        Assert.NotEmpty(ObjectManager.Current.Projectiles);
        gun.ResetSkill();
        // This wait is longer than the 0.45 s of firing, so a gun that went on after ResetSkill
        // would take the target past the five hits expected below.
        range.Game.Run(0.5f);

        Assert.Equal(5 * gun.Damage, SkillRange.Lost(target), tolerance: 0.5f);
        Assert.Empty(ObjectManager.Current.Projectiles);
    }

    [Fact]
    public void MissilesPierceAndExplodeAndBombsWiden()
    {
        using var range = new SkillRange().Hover();
        MonsterController[] line = [range.PutInLine(10), range.PutInLine(16), range.PutInLine(22), range.PutInLine(30)];
        var missiles = range.Grant<BackspinMissile>();
        missiles.SetConditionStunt([]);
        missiles.SkillData = new() { PrefabName = "Proj_Missile", ProjCount = 1, ProjSpeed = 40, Duration = 2, RecognitionRange = 1 };
        var blast = range.Untyped<BackspinMissileExplosion>(new() { RecognitionRange = 4, DamageMultiplier = 1 });
        missiles.AddEnhancement(blast);
        // Widens the blast from 4 to 4 * 1.75 = 7. Neighbours 6 apart are then within reach, but
        // the last monster is 8 from the third. Blasts at 10 and 16 thus reach the four monsters
        // 2, 2, 1 and 0 times.
        missiles.AddEnhancement(range.Untyped<BackSpinMissileExplosionRangeIncrease>(new() { DamageMultiplier = 0.75f }));
        missiles.AddEnhancement(range.Untyped<BackspinMissilePenetration>(new() { PenetrationCount = 1 }));

        missiles.ActivateSkill();
        range.Game.Run(1);

        // The first two are hit, and each blast reaches the neighbours.
        Assert.Equal([2, 2, 1, 0], line.Select(unit => (int)MathF.Round(SkillRange.Lost(unit) / blast.Damage)));

        var bombs = range.Grant<HighJumpNuclear>();
        bombs.AddEnhancement(range.Untyped<HighJumpNuclearRangeIncrease>(new() { DamageMultiplier = 0.5f }));
        // The range is 1 + 0.5 times the row's own and can be read without an activation.
        Assert.Equal(1.5f * bombs.Row.RecognitionRange, bombs.ExplosionRange);
    }

    [Fact]
    public void ASnipersKillLeapsOnUntilAMonsterSurvives()
    {
        using var range = new SkillRange().Hover();
        // The first two have 1 health and die from a hit, so the shot leaps on twice; the third
        // survives and ends the chain before the fourth.
        MonsterController[] line = [range.PutInLine(5, 1), range.PutInLine(15, 1), range.PutInLine(25), range.PutInLine(35)];
        var sniper = range.Grant<HighJumpSniper>();
        sniper.SetConditionStunt([]);
        sniper.SkillData = new Data.Skill { ProjCount = 1, DamageMultiplier = 2 };
        sniper.AddEnhancement(range.Untyped<HighJumpSniperDamageIncrease>(new() { DamageMultiplier = 1 }));
        var leap = range.Untyped<HighJumpSniperTransition>(new() { PrefabName = "Trace_Sniper", Duration = 0.1f, DamageMultiplier = 0.5f });
        leap.BaseSkillType = sniper.skillType;
        sniper.AddEnhancement(leap);

        sniper.ActivateSkill();
        range.Game.Run(1.5f);

        Assert.Equal([false, false, true, true], line.Select(unit => unit.IsValid()));
        // The leaps weaken the shot: the third monster loses one Attack, though the sniper's own
        // multiplier is 2.
        Assert.Equal(range.Rider.Stat(StatType.Attack), SkillRange.Lost(line[2]), tolerance: 0.5f);
        Assert.Equal(0, SkillRange.Lost(line[3]));
        Assert.Empty(ObjectManager.Current.Projectiles);
    }

    [Fact]
    public void ABossProjectileLiesStillUntilItIsSentAfterTheRider()
    {
        using var range = new SkillRange().Hover();
        var thrower = range.PutInLine(20);
        // Built on the thrower by hand, so its owner and its row must be set before ActivateSkill.
        var skill = thrower.Owner.Add<BossProjectile>();
        skill.OwnerUnit = thrower;
        skill.SkillData = new Data.Skill { PrefabName = "Proj_Bomb" };

        skill.ActivateSkill();
        range.Game.Run(0.5f);
        var projectile = Assert.Single(ObjectManager.Current.Projectiles);
        Assert.Equal(thrower.Owner.Position.X, projectile.Owner.Position.X, tolerance: 0.01f);

        projectile.StartRoutine(projectile.ChaseRider());
        range.Game.Run(1);
        // The chase has closed half of the 20 between thrower and rider in one second.
        Assert.Equal(10, projectile.Owner.Position.X - range.Rider.Owner.Position.X, tolerance: 0.5f);
    }

    /// <summary>Checks the skill as a manager would over a few frames.</summary>
    private static int Firings(SkillRange range, SkillBase skill)
    {
        // The tracker stays the same and no game time passes between the three checks, so 1 means
        // that the skill closes its own condition once activated, and 3 would mean that it fires
        // on every check.
        var firings = 0;
        for (var check = 0; check < 3; check++)
        {
            if (skill.IsConditionMet(range.Rider.StuntTracker))
            {
                skill.ActivateSkill();
                firings++;
            }
        }

        return firings;
    }
}
