namespace Rimfall.Combat;

/// <summary>Fender: dodges. Its condition value is the percentage of hits that are dodged.</summary>
public sealed class PartsSkill2004002 : DodgeSkill
{
    protected override bool RollDodge() => Threshold > Dice.Range(0, 100);
}
