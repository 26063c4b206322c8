namespace Rimfall.Combat;

/// <summary>Adds a share of a range to that range.</summary>
public abstract class RangeEnhancement : EnhancementSkill
{
    public float RangeIncrease => Row.DamageMultiplier;
}
