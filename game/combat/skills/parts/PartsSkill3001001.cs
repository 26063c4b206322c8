namespace Rimfall.Combat;

/// <summary>Suspension: a salvo of homing missiles for each trigger stunt.</summary>
public sealed class PartsSkill3001001() : MissileSalvoSkill(missileDelay: 0.2f)
{
    protected override StuntType[] Triggers => Row.ConditionAction;
}
