using Tarvex.Table.Data;

namespace Rimfall.Data;

/// <summary>How a stunt or landing is detected and what it earns. Its id is a <see cref="StuntType"/> value.</summary>
public sealed class Stunt : TableRow
{
    [Asset("Sprites/Icon")]
    public string Icon { get; init; } = "";

    /// <summary>The first value is a stunt's amount for each repetition, or a landing grade's timing bound.</summary>
    [Range(Min = 0)]
    public float[] Condition { get; init; } = [];

    /// <summary>Multiplies the boost of a landing of this grade.</summary>
    [Range(Min = 0)]
    public float LandingBonus { get; init; }

    [Range(Min = 0)]
    public float BoostPower { get; init; }

    [Range(Min = 0)]
    public float BoostTime { get; init; }

    [Range(Min = 0)]
    public float UltimateSkillMana { get; init; }

    public int StuntScore { get; init; }
}
