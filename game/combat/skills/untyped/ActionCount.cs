namespace Rimfall.Combat;

/// <summary>Once in a jump with enough different stunts, adds a share of the fuel that is left.</summary>
public sealed class ActionCount : BaseSkill
{
    private bool hasFired;

    public override bool IsConditionMet(StuntTracker? tracker)
    {
        var isDue = !hasFired && tracker?.CountStuntTypes() >= Threshold + 1;
        hasFired |= isDue;
        return isDue;
    }

    public override void ActivateSkill()
    {
        base.ActivateSkill();
        player?.Refuel(Row.DamageMultiplier * OwnerUnit.CurrentHealth);
    }

    public override void ResetSkill() => hasFired = false;
}
