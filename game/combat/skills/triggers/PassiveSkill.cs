namespace Rimfall.Combat;

/// <summary>A skill that the check never fires: it acts when its row loads, or when something else calls on it.</summary>
public abstract class PassiveSkill : BaseSkill
{
    public override bool IsConditionMet(StuntTracker? tracker) => false;
}
