namespace Rimfall.Combat;

/// <summary>Suspension: the trigger stunt makes ramming hurt more for a while.</summary>
public sealed class PartsSkill3001002 : RowStuntSkill
{
    private readonly TimedBuff ram = new(isFlat: true, StatType.CollisionDamage);

    public override void ActivateSkill()
    {
        base.ActivateSkill();
        ram.Start(this);
    }

    public override void OnRemoveSkill()
    {
        base.OnRemoveSkill();
        ram.Forget();
    }
}
