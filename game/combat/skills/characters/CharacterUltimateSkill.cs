namespace Rimfall.Combat;

/// <summary>Fired by the ultimate button, for the whole gauge; with less than that it does nothing.</summary>
public abstract class CharacterUltimateSkill : PassiveSkill
{
    protected virtual bool IsReady => IsRunning && OwnerUnit.IsUsableUltimateSkill;

    public sealed override void ActivateSkill()
    {
        if (IsReady)
        {
            base.ActivateSkill();
            OwnerUnit.OnUltimateSkill();
            Unleash();
        }
    }

    protected abstract void Unleash();
}
