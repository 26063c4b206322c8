namespace Rimfall.Data;

/// <summary>A rival or team-mate that the game steers.</summary>
public sealed class AI : TableRow
{
    public string PrefabName { get; init; } = "";

    /// <summary>Gives the rider its model, weapon and ultimate skill.</summary>
    public int Character { get; init; }

    public int[] Parts { get; init; } = [];

    public int[] Skills { get; init; } = [];

    public float Hp { get; init; }

    public float Atk { get; init; }

    /// <summary>Tenths of a unit a second.</summary>
    public float Speed { get; init; }

    public bool IsAroundPlayer { get; init; }
}
