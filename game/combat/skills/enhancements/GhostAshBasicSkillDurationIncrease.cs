namespace Rimfall.Combat;

/// <summary>Lengthens the ghost dash by a share. Despite the name, its base skill is the ultimate.</summary>
public sealed class GhostAshBasicSkillDurationIncrease : EnhancementSkill
{
    public float DurationIncrease => Row.DamageMultiplier;
}
