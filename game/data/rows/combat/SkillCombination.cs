/*
 * Ties one ingredient skill to a combination skill, so a combination of several ingredients takes
 * several rows.
 */
using Tarvex.Table.Data;

namespace Rimfall.Data;

/// <summary>One ingredient of a combination skill.</summary>
public sealed class SkillCombination : TableRow
{
    [RowOf(typeof(Skill))]
    public SkillType Skill { get; init; }

    [RowOf(typeof(Skill))]
    public SkillType ComboSkill { get; init; }

    public int ConditionLevel { get; init; }
}
