namespace Rimfall.Combat;

/// <summary>A short boost for each trigger stunt; each one in a jump has the power of the next level.</summary>
public sealed class HighJumpBoost : RowStuntSkill
{
    private const float BoostTime = 0.5f;
    private const float FullPower = 3000;

    private int firings;

    public override void ActivateSkill()
    {
        base.ActivateSkill();
        firings++;
        player?.Boost(BoostTime, this.RowOfLevel(Math.Min(firings, level)).DamageMultiplier * FullPower);
    }

    public override void ResetSkill()
    {
        base.ResetSkill();
        firings = 0;
    }
}
