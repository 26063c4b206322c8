namespace Rimfall.Combat;

/// <summary>Adds seconds to each firing of its base skill.</summary>
public abstract class DurationEnhancement : EnhancementSkill
{
    public float ExtraDuration => Row.Duration;
}
