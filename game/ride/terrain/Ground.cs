namespace Rimfall.Ride;

/// <summary>What riders ask of the road. Where there is no road, or only the run-up, it is level at height 0.</summary>
public static class Ground
{
    public const string Tag = "Terrain";

    /// <summary>The slope is measured over about a bike's length.</summary>
    private const float SlopeSpan = 3;

    private const float DropHeight = 1;

    public static bool IsTerrain(Collider collider) => collider.Owner.Tag == Tag;

    public static float HeightAt(float x) => TerrainManager.Instance?.GetCurrentTerrainPointAtX(new Vector3(x, 0, 0)).Y ?? 0;

    /// <summary>Where a monster is put down, a little above the surface. False where there is no road.</summary>
    public static bool TryGetDropPoint(float x, out Vector2 point)
    {
        point = new Vector2(x, HeightAt(x) + DropHeight);
        return TerrainManager.Instance?.GetCurrentTerrain(point.WithZ(0)) is not null;
    }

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
