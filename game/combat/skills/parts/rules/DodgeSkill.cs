/*
 * Counts time since the last dodge in a condition check that is always false; a monster's hit
 * activates the skill when the count exceeds the row's duration and the subclass's roll succeeds.
 */
namespace Rimfall.Combat;

/// <summary>A chance to dodge a monster's hit, at most once in the row's duration.</summary>
public abstract class DodgeSkill : DamageReactionSkill
{
    private float currentTime;

    public override bool Init()
    {
        // The first dodge has to wait out the duration too.
        currentTime = 0;
        return base.Init();
    }

    public override bool IsConditionMet(StuntTracker? tracker)
    {
        currentTime += Clock.Delta;
        return false;
    }

    public override void ActivateSkill()
    {
        base.ActivateSkill();
        player?.AddDodge();
        currentTime = 0;
    }

    protected abstract bool RollDodge();

    protected override void OnMonsterHit(float damage)
    {
        if (currentTime > Row.Duration && RollDodge())
        {
            ActivateSkill();
        }
    }
}
