namespace Rimfall.Combat;

/// <summary>Fires per counted stunt, always by its row's own trigger: a stunt given at a repair shop does not replace it.</summary>
public abstract class RowStuntSkill : PerStuntSkill
{
    protected sealed override StuntType[] Triggers => Row.ConditionAction;
}
