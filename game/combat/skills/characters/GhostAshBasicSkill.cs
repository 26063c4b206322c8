/*
 * Fires the row's shots together when the attack animation's event calls ActivateSkill.
 */
namespace Rimfall.Combat;

/// <summary>Ash's long rifle.</summary>
public sealed class GhostAshBasicSkill() : GunBasicSkill(viewAngle: 7)
{
    public override void ActivateSkill()
    {
        base.ActivateSkill();
        FireVolley("sfx_ingame_ghostash_weapon");
    }
}
