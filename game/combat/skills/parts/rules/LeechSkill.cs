namespace Rimfall.Combat;

/// <summary>Gives back a share of every monster's hit as fuel.</summary>
public abstract class LeechSkill : DamageReactionSkill
{
    protected override void OnMonsterHit(float damage)
    {
        ActivateSkill();
        player?.Refuel(Row.DamageMultiplier * damage, healText: true);
    }
}
