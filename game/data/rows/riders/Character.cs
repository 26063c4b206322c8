namespace Rimfall.Data;

/// <summary>A playable rider. Its id is a <see cref="CharacterType"/> value.</summary>
public sealed class Character : TableRow
{
    public string Name { get; init; } = "";

    public string Description { get; init; } = "";

    public string Illustration { get; init; } = "";

    public string Icon { get; init; } = "";

    public string PrefabName { get; init; } = "";

    /// <summary>The unlock price is the first item and the first amount.</summary>
    public int[] MaterialId { get; init; } = [];

    public int[] MaterialValue { get; init; } = [];

    /// <summary>The skills that every run starts with.</summary>
    public int[] Skill { get; init; } = [];

    public int UltimateSkill { get; init; }

    /// <summary>The gauge needed to fire the ultimate skill.</summary>
    public float UltimateSkillMana { get; init; }

    public bool IsLock { get; init; }

    public int Order { get; init; }
}
