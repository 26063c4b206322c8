namespace Rimfall.Combat;

/// <summary>Fires once in a jump, as soon as one of its row's stunts has been counted often enough.</summary>
public abstract class OncePerJumpSkill : BaseSkill
{
    private bool isActive;

    public override bool IsConditionMet(StuntTracker? tracker)
    {
        if (isActive || tracker is null)
        {
            return false;
        }

        foreach (var stunt in Row.ConditionAction)
        {
            isActive |= tracker.CountStunt(stunt) >= Threshold;
        }

        return isActive;
    }

    public override void ResetSkill() => isActive = false;

    public override void OnRemoveSkill()
    {
        base.OnRemoveSkill();
        isActive = false;
    }
}
