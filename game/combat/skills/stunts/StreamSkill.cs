namespace Rimfall.Combat;

/// <summary>A weapon that keeps firing for a time after each trigger stunt. A new firing starts that time again.</summary>
public abstract class StreamSkill : PerStuntSkill
{
    protected const float Interval = 0.1f;

    private Routine? stream;
    private float extraDuraion;

    public override void ActivateSkill()
    {
        base.ActivateSkill();
        StopStream();
        stream = StartRoutine(Stream(Row.Duration + extraDuraion));
    }

    public override void ApplyEnhancement(EnhancementSkill enhancement) =>
        extraDuraion += (enhancement as DurationEnhancement)?.ExtraDuration ?? 0;

    public override void OnRemoveSkill()
    {
        base.OnRemoveSkill();
        StopStream();
        extraDuraion = 0;
    }

    protected abstract IEnumerator<Wait> Stream(float seconds);

    protected virtual void StopStream() => StopRoutine(stream);
}
