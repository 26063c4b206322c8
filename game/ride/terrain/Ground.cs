namespace Rimfall.Ride;

/// <summary>What riders ask of the road. Where there is no road, or only the run-up, it is level at height 0.</summary>
public static class Ground
{
    public const string Tag = "Terrain";

    /// <summary>The slope is measured over about a bike's length.</summary>
    private const float SlopeSpan = 3;

    public static bool IsTerrain(Collider collider) => collider.Owner.Tag == Tag;

    public static float HeightAt(float x) => TerrainManager.Instance?.GetCurrentTerrainPointAtX(new Vector3(x, 0, 0)).Y ?? 0;

    /// <summary>The slope in degrees, positive uphill.</summary>
    public static float AngleAt(float x)
    {
        if (TerrainManager.Instance?.GetCurrentTerrain(new Vector3(x, 0, 0)) is not { } segment)
        {
            return 0;
        }

        return segment.SlopeAt(x - segment.OriginX, SlopeSpan);
    }
}
