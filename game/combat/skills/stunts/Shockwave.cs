namespace Rimfall.Combat;

/// <summary>A ring that hurts everything round the rider.</summary>
public sealed class Shockwave : OncePerJumpSkill
{
    private float extraRange;

    /// <summary>Shows the skill's ring, which is one unit across at scale 1, and hurts all that it covers.</summary>
    public static void Release(SkillBase skill, float range, float damage)
    {
        Effects.Attach(skill.Row.PrefabName, skill.Owner, 2 * range);
        Registry.GetMonstersInRange(skill.Owner.Position, range, includeDestructibles: true).DamageUnits(skill.OwnerUnit, damage);
    }

    public override bool Init()
    {
        extraRange = 0;
        return base.Init();
    }

    public override void ActivateSkill()
    {
        base.ActivateSkill();
        Release(this, Row.RecognitionRange + extraRange, Damage);
        PlaySound("sfx_ingame_shockwave");
    }

    public override void ApplyEnhancement(EnhancementSkill enhancement) =>
        extraRange += (enhancement as ShockwaveRangeIncrease)?.RangeIncrease ?? 0;
}
