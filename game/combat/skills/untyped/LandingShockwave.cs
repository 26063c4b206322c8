namespace Rimfall.Combat;

/// <summary>A shockwave that every stunt charges. A charge that is not released is kept for later jumps.</summary>
public sealed class LandingShockwave : OncePerJumpSkill
{
    private int gatheredStunts;
    private float charge;

    public override bool IsConditionMet(StuntTracker? tracker)
    {
        for (; gatheredStunts < tracker?.GetAllStuntCount(); gatheredStunts++)
        {
            charge += Damage;
            if (IsCombination)
            {
                Shockwave.Release(this, Row.RecognitionRange, charge);
            }
        }

        return base.IsConditionMet(tracker);
    }

    public override void ActivateSkill()
    {
        base.ActivateSkill();
        Shockwave.Release(this, Row.RecognitionRange, charge);
        charge = 0;
    }

    public override void ResetSkill()
    {
        base.ResetSkill();
        gatheredStunts = 0;
    }
}
