using Tarvex.Table.Data;

namespace Rimfall.Data;

/// <summary>A playable rider. Its id is a <see cref="CharacterType"/> value.</summary>
public sealed class Character : TableRow
{
    [TextKey]
    public string Name { get; init; } = "";

    public string Description { get; init; } = "";

    public string Illustration { get; init; } = "";

    [Asset("Sprites/CharacterIllustration")]
    public string Icon { get; init; } = "";

    [Asset("Characters")]
    public string PrefabName { get; init; } = "";

    /// <summary>The unlock price is the first item and the first amount.</summary>
    [RowOf(typeof(Item), Or = typeof(Parts))]
    [Length(Min = 1)]
    public int[] MaterialId { get; init; } = [];

    [PairsWith(nameof(MaterialId))]
    [Range(Min = 1)]
    public int[] MaterialValue { get; init; } = [];

    /// <summary>The skills that every run starts with.</summary>
    [RowOf(typeof(Skill))]
    public int[] Skill { get; init; } = [];

    [RowOf(typeof(Skill), ZeroIsNone = true)]
    public int UltimateSkill { get; init; }

    /// <summary>The gauge needed to fire the ultimate skill.</summary>
    [Range(Above = 0)]
    public float UltimateSkillMana { get; init; }

    public bool IsLock { get; init; }

    public int Order { get; init; }
}
