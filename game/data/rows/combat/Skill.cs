using Tarvex.Table.Data;

namespace Rimfall.Data;

/// <summary>The numbers of a skill. Each skill class decides what they mean to it.</summary>
public sealed class Skill : TableRow
{
    [TextKey]
    public string Name { get; init; } = "";

    [TextKey]
    public string Description { get; init; } = "";

    [Asset("Sprites/Icon")]
    public string Icon { get; init; } = "";

    /// <summary>The skill that this row enhances, or <see cref="SkillType"/> itself for a base skill.</summary>
    [RowOf(typeof(Skill))]
    public SkillType BaseSkillType { get; init; }

    public SkillType SkillType { get; init; }

    [Asset("Pools", Optional = true)]
    public string PrefabName { get; init; } = "";

    /// <summary>The stunts that trigger the skill.</summary>
    public StuntType[] ConditionAction { get; init; } = [];

    [Range(Min = 0)]
    public float[] ConditionValue { get; init; } = [];

    [Range(Min = 0)]
    public float DamageMultiplier { get; init; }

    [Range(Min = 0)]
    public float RecognitionRange { get; init; }

    [Range(Min = 0)]
    public float Duration { get; init; }

    [Range(Min = 0)]
    public int ProjCount { get; init; }

    [Range(Min = 0)]
    public float ProjSpeed { get; init; }

    /// <summary>How fast a projectile turns, in degrees a second.</summary>
    [Range(Min = 0)]
    public float RoatateSpeed { get; init; }

    [Range(Min = 0)]
    public int PenetrationCount { get; init; }
}
