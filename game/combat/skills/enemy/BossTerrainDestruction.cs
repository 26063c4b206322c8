namespace Rimfall.Combat;

/// <summary>Calls lightning down on the road ahead of the rider. It cannot hit the rider; the crater is the hazard.</summary>
public sealed class BossTerrainDestruction : BossSkill
{
    private const float Lead = 15;
    private const float StrikeDamage = 1000;

    public override void ActivateSkill()
    {
        base.ActivateSkill();
        if (InGameManager.Instance?.Player is { } rider
            && Crater.StrikeLightning(rider.Owner.Position + new Vector3(Lead, 0, 0), OwnerUnit, StrikeDamage))
        {
            PlaySound("sfx_ingame_boss1_1");
        }
    }
}
