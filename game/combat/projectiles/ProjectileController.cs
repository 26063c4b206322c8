namespace Rimfall.Combat;

/// <summary>A pooled missile, bomb, meteor, bullet trace or sword wave. The skill that launched it decides which.</summary>
public sealed partial class ProjectileController : SkillBase
{
    public void SetInfo(CreatureController owner, Vector2 position, Vector2 dir, Vector2 target, float damage, int count, SkillBase skill)
    {
    }

    public override bool IsConditionMet(StuntTracker? tracker) => false;
}
