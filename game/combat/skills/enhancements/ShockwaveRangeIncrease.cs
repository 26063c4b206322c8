namespace Rimfall.Combat;

/// <summary>Widens the shockwave by its own range.</summary>
public sealed class ShockwaveRangeIncrease : EnhancementSkill
{
    public float RangeIncrease => Row.RecognitionRange;
}
