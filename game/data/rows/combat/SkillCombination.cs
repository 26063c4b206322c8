namespace Rimfall.Data;

/// <summary>One ingredient of a combination skill.</summary>
public sealed class SkillCombination : TableRow
{
    public SkillType Skill { get; init; }

    public SkillType ComboSkill { get; init; }

    public int ConditionLevel { get; init; }
}
