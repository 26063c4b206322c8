using Tarvex.Table.Data;

namespace Rimfall.Data;

/// <summary>A rival or team-mate that the game steers.</summary>
public sealed class AI : TableRow
{
    public string PrefabName { get; init; } = "";

    /// <summary>Gives the rider its model, weapon and ultimate skill.</summary>
    [RowOf(typeof(Character))]
    public int Character { get; init; }

    [RowOf(typeof(Parts))]
    public int[] Parts { get; init; } = [];

    [RowOf(typeof(Skill))]
    public int[] Skills { get; init; } = [];

    [Range(Above = 0)]
    public float Hp { get; init; }

    [Range(Min = 0)]
    public float Atk { get; init; }

    /// <summary>Tenths of a unit a second.</summary>
    [Range(Above = 0)]
    public float Speed { get; init; }

    public bool IsAroundPlayer { get; init; }
}
