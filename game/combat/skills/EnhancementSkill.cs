namespace Rimfall.Combat;

/// <summary>A modifier of one base skill. It never fires by itself.</summary>
public abstract class EnhancementSkill : SkillBase
{
    public SkillType BaseSkillType { get; set; }

    public override bool IsConditionMet(StuntTracker? tracker) => false;

    public override void ActivateSkill() => UpdateSkillData();
}
