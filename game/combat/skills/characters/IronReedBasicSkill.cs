namespace Rimfall.Combat;

/// <summary>Reed's shotgun. It holds its fire during a tutorial.</summary>
public sealed class IronReedBasicSkill() : GunBasicSkill(viewAngle: 20)
{
    /// <summary>Kept up by its enhancement, but the search does not use it.</summary>
    public float extraRange { get; private set; }

    /// <summary>Kept up by its enhancement, but the cool-down does not use it.</summary>
    public float coolTimeReduction { get; private set; }

    public override bool Init()
    {
        extraRange = 0;
        coolTimeReduction = 0;
        return base.Init();
    }

    public override bool IsConditionMet(StuntTracker? tracker) => !TutorialManager.IsRunningTutorial && base.IsConditionMet(tracker);

    public override void ActivateSkill()
    {
        base.ActivateSkill();
        FireVolley("sfx_ingame_ironlead_weapon");
    }

    public override void ApplyEnhancement(EnhancementSkill enhancement)
    {
        base.ApplyEnhancement(enhancement);
        switch (enhancement)
        {
            case IronReedBasicSkillDoubleShot:
                Get<PlayerSpineHandler>()?.SetAttackStateName("Attack_2");
                break;
            case IronReedBasicSkillRangeIncrease range:
                extraRange += Row.RecognitionRange * range.RangeIncrease;
                break;
            case IronReedBasicSkillCoolTimeReduction haste:
                coolTimeReduction += (Threshold - coolTimeReduction) * haste.CoolTimeReduction;
                break;
        }
    }
}
