namespace Rimfall.Combat;

/// <summary>Missiles pass through more units.</summary>
public sealed class BackspinMissilePenetration : EnhancementSkill
{
    public int ExtraPenetrationCount => Row.PenetrationCount;
}
