namespace Rimfall.Data;

/// <summary>The terrain kinds of a stretch of road. No table of these is loaded.</summary>
public sealed class TerrainWave : TableRow
{
    public int StartPos { get; init; }

    public TerrainType[] TerrainType { get; init; } = [];
}
