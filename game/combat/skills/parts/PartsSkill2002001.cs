namespace Rimfall.Combat;

/// <summary>Fender: dodges. Its condition value is the percentage of hits that get through.</summary>
public sealed class PartsSkill2002001 : DodgeSkill
{
    protected override bool RollDodge() => Threshold < Dice.Range(1, 101);
}
