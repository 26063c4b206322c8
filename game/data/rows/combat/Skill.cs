namespace Rimfall.Data;

/// <summary>The numbers of a skill. Each skill class decides what they mean to it.</summary>
public sealed class Skill : TableRow
{
    public string Name { get; init; } = "";

    public string Description { get; init; } = "";

    public string Icon { get; init; } = "";

    /// <summary>The skill that this row enhances, or <see cref="SkillType"/> itself for a base skill.</summary>
    public SkillType BaseSkillType { get; init; }

    public SkillType SkillType { get; init; }

    public string PrefabName { get; init; } = "";

    /// <summary>The stunts that trigger the skill.</summary>
    public StuntType[] ConditionAction { get; init; } = [];

    public float[] ConditionValue { get; init; } = [];

    public float DamageMultiplier { get; init; }

    public float RecognitionRange { get; init; }

    public float Duration { get; init; }

    public int ProjCount { get; init; }

    public float ProjSpeed { get; init; }

    /// <summary>How fast a projectile turns, in degrees a second.</summary>
    public float RoatateSpeed { get; init; }

    public int PenetrationCount { get; init; }
}
