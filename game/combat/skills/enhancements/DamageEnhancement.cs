namespace Rimfall.Combat;

/// <summary>Adds a share of its base skill's own multiplier to the damage.</summary>
public abstract class DamageEnhancement : EnhancementSkill
{
    public float DamageIncrease => Row.DamageMultiplier;
}
