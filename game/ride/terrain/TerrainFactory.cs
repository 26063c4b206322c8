namespace Rimfall.Ride;

/// <summary>Makes road segments from the segment template.</summary>
public sealed class TerrainFactory(Template segmentTemplate)
{
    private const string RootName = "@Terrain";

    public static SceneObject TerrainTransform => Scenes.FindObject(RootName) ?? new SceneObject(RootName);

    /// <summary>The start's x is the segment's origin and its y the height offset of its points.</summary>
    public TerrainGenerator CreateTerrainSection(
        Vector3 start, float baseX, float length, float spacing, Vector3 previousLastUpperPoint, TerrainType type)
    {
        var segment = segmentTemplate.Spawn(TerrainTransform).Require<TerrainGenerator>();
        Rebuild(segment, start, baseX, length, spacing, previousLastUpperPoint, type);
        return segment;
    }

    /// <summary>Gives a segment a new place, a new surface and new decorations.</summary>
    public static void Rebuild(
        TerrainGenerator segment, Vector3 start, float baseX, float length, float spacing, Vector3 joiningPoint, TerrainType type)
    {
        segment.ResetTerrain(new Vector3(0, start.Y, 0), new Vector3(start.X, 0, 0), baseX, length, spacing, type, joiningPoint.XY());
        segment.GenerateTerrain();
        segment.CreateFarObject();
        segment.CreateRoadObject();
    }
}
