namespace Rimfall.Combat;

/// <summary>
/// A character's own attack. The check only starts the attack animation, once the cool-down is over and a target lies within
/// <paramref name="viewAngle"/> degrees of straight ahead; the animation's "attack" event then fires the skill.
/// </summary>
public abstract class CharacterBasicSkill(float viewAngle) : BaseSkill
{
    private float currentTime;
    private float extraDamageMultiplier;

    protected float HitDamage => Attack * (Row.DamageMultiplier + extraDamageMultiplier);

    public override bool Init()
    {
        currentTime = 0;
        extraDamageMultiplier = 0;
        return base.Init();
    }

    public override void OnChangedSkillData() => GetInChildren<SkeletonAnimationHandler>()?.AddEvent("attack", ActivateSkill);

    public override bool IsConditionMet(StuntTracker? tracker)
    {
        var isReady = currentTime > Threshold;
        if (!isReady)
        {
            currentTime += Clock.Delta;
        }
        else if (FindTarget(viewAngle).IsValid())
        {
            currentTime = 0;
            BeginAttack();
        }

        return false;
    }

    public override void ApplyEnhancement(EnhancementSkill enhancement)
    {
        if (enhancement is DamageEnhancement increase)
        {
            extraDamageMultiplier += Row.DamageMultiplier * increase.DamageIncrease;
        }
    }

    protected virtual void BeginAttack() => OwnerUnit.OnAttack();

    protected CreatureController? FindTarget(float angle) => Registry.GetMonsterInView(Owner, Row.RecognitionRange, angle);
}
