/*
 * Starts the slash effect together with the attack animation, while the damage waits for the
 * animation's event to call ActivateSkill.
 */
namespace Rimfall.Combat;

/// <summary>Mira's sword, swept all round her.</summary>
public sealed class LadySmileBasicSkill() : CharacterBasicSkill(viewAngle: 180)
{
    public override void ActivateSkill()
    {
        base.ActivateSkill();
        Registry.GetNearestMonsters(Owner, Row.RecognitionRange, includeDestructibles: true).DamageUnits(OwnerUnit, HitDamage);
        PlaySound("sfx_ingame_ladysmile_weapon");
    }

    /// <summary>
    /// Runs from the condition check, before any damage is dealt.
    /// </summary>
    protected override void BeginAttack()
    {
        base.BeginAttack();
        Effects.Attach("Fx_LadySmile_Skill01", Owner);
    }
}
