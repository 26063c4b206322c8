namespace Rimfall.Combat;

/// <summary>Fires each time the rider passes a milestone. Every level moves the next one a step further on.</summary>
public abstract class MilestoneSkill : BaseSkill
{
    private float targetPos;
    private int currentCount;

    protected virtual int maxCount => int.MaxValue;

    public override bool Init()
    {
        targetPos = 0;
        currentCount = 0;
        return base.Init();
    }

    public override void OnChangedSkillData() => targetPos += Threshold;

    public override bool IsConditionMet(StuntTracker? tracker)
    {
        var isPassed = currentCount < maxCount && player?.CurrentDistance > targetPos;
        if (isPassed)
        {
            targetPos += Threshold;
            currentCount++;
        }

        return isPassed;
    }
}
