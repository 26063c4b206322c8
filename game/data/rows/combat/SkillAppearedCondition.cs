using Tarvex.Table.Data;

namespace Rimfall.Data;

/// <summary>A skill that a repair shop may offer.</summary>
public sealed class SkillAppearedCondition : TableRow
{
    [RowOf(typeof(Skill))]
    public int SkillId { get; init; }

    /// <summary>Offered only to a rider who holds all of these.</summary>
    [RowOf(typeof(Skill))]
    public int[] ConditionSkills { get; init; } = [];

    /// <summary>Not offered to a rider who holds all of these.</summary>
    [RowOf(typeof(Skill))]
    public int[] SkillPool { get; init; } = [];

    /// <summary>Whether it is offered to a rider who already holds it.</summary>
    public bool IsDuplication { get; init; }

    public bool IsStunt { get; init; }

    [Range(Min = 0)]
    public int Weight { get; init; }
}
