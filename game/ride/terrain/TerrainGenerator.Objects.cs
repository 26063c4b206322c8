namespace Rimfall.Ride;

// What stands on the segment: stations, obstacles and ramps, and its decorations.
public sealed partial class TerrainGenerator
{
    private const int MostRoadObjects = 6;
    internal const float LargestRoadObjectScale = 1.5f;
    private const float FarObjectSink = 1;
    private const float LowestFarObject = -10;

    private readonly List<SceneObject> stationObjects = [];
    private readonly List<SceneObject> roadObjects = [];

    [Authored] private float maxSlopeAngle = 15;
    [Authored] private int maxAttempts = 10;

    private SceneObject? farObject;

    /// <summary>Finds a free place, level enough for a station, obstacle or ramp of this width.</summary>
    public bool GetObjectOnTerrain(float objectWidth, out Vector3 position, out float slopeAngle) =>
        FindPlace(objectWidth, stationObjects, static other => other.Get<Collider>()?.Bounds.Width ?? 0, out position, out slopeAngle);

    public bool GetRoadObjectPos(float objectWidth, out Vector3 position, out float slopeAngle) =>
        FindPlace(objectWidth, roadObjects, static other => other.Require<RoadObject>().GetWidth(), out position, out slopeAngle);

    /// <summary>The segment hands the object back when it is recycled, unless it has gone back to its pool before.</summary>
    public void AddStation(SceneObject station) => stationObjects.Add(Hold(station));

    public void CreateFarObject()
    {
        if (TerrainManager.Instance?.Background is { FarObejcts.Length: > 0 } background
            && background.FarObjectSpawnRate > Dice.Range(0, 100)
            && ObjectPoolManager.Instance?.GetObject("FarObject") is { } taken)
        {
            farObject = Hold(taken);
            var height = Math.Clamp(GetTerrainAverageHeight() - FarObjectSink, LowestFarObject, 0);
            taken.Position = new Vector3(OriginX + Dice.Range(0f, terrainLength), height, 0);
            taken.Require<FarObject>().Set(background);
        }
    }

    public void CreateRoadObject()
    {
        if (TerrainManager.Instance?.Background is not { RoadObejcts: { Length: > 0 } names })
        {
            return;
        }

        for (var left = Dice.Range(1, MostRoadObjects + 1); left > 0; left--)
        {
            if (Util.GetSprite(SpriteAtlasType.BackgroundObject, names[Dice.Range(0, names.Length)]) is { } sprite
                && GetRoadObjectPos(sprite.Bounds.Width, out var position, out var slope)
                && ObjectPoolManager.Instance?.GetObject("RoadObject") is { } taken)
            {
                var scale = Dice.Range(1f, LargestRoadObjectScale);
                taken.Position = position;
                taken.Rotation = slope;
                taken.LocalScale = new Vector3(scale, scale, 1);
                taken.Require<RoadObject>().Set(sprite);
                roadObjects.Add(Hold(taken));
            }
        }
    }

    public void ClearStationObjects()
    {
        stationObjects.ForEach(Release);
        stationObjects.Clear();
    }

    public void ClearBackgroundObjects()
    {
        Release(farObject);
        farObject = null;
        roadObjects.ForEach(Release);
        roadObjects.Clear();
    }

    /// <summary>Decorations have no collider for a blast to find, so the segment itself stands them on the crater's surface.</summary>
    private void SettleRoadObjects(float craterX, float radius)
    {
        foreach (var item in roadObjects)
        {
            var x = item.Position.X - OriginX;
            if (Holds(item) && MathF.Abs(x - craterX) <= radius)
            {
                item.Position = item.Position with { Y = GetTerrainPointAtX(x).Y };
                item.Rotation = SlopeAt(x, item.Require<RoadObject>().GetWidth());
            }
        }
    }

    private SceneObject Hold(SceneObject item)
    {
        item.GetOrAddComponent<SegmentTenant>().Segment = this;
        return item;
    }

    /// <summary>
    /// A ramp is part of the road, so no blast finds it, and one that a crater undercut would hang over the hole: a bike that
    /// climbs out of the crater meets the underside of the toe and wedges there. Each ramp over the crater sinks, leaning as it
    /// did, until no part of its base stands above the new surface.
    /// </summary>
    private void SettleRamps(float craterX, float radius)
    {
        foreach (var item in stationObjects)
        {
            if (!Holds(item) || item.Get<Collider>() is not { } collider || !Ground.IsTerrain(collider))
            {
                continue;
            }

            var (left, right) = (collider.Bounds.Left - OriginX, collider.Bounds.Right - OriginX);
            if (right < craterX - radius || left > craterX + radius)
            {
                continue;
            }

            var x = item.Position.X - OriginX;
            var lean = MathF.Tan(item.Rotation * Scalar.DegToRad);
            var above = 0f;
            foreach (var ground in Enumerable.Range(0, UpperCount).Select(i => GetPoint(i)).Where(point => point.X > left && point.X < right)
                .Append(GetTerrainPointAtX(left)).Append(GetTerrainPointAtX(right)))
            {
                above = MathF.Max(above, item.Position.Y + ((ground.X - x) * lean) - ground.Y);
            }

            item.Position = item.Position with { Y = item.Position.Y - above };
        }
    }

    private bool Holds(SceneObject item) => item.Exists() && item.Get<SegmentTenant>()?.Segment == this;

    private void Release(SceneObject? item)
    {
        if (item is null || !Holds(item))
        {
            return;
        }

        if (item.Get<DestructibleObjectController>() is { } obstacle)
        {
            ObjectManager.Instance?.Despawn(obstacle);
        }
        else
        {
            ObjectPoolManager.Instance?.ReleaseObject(item);
        }
    }

    private bool FindPlace(
        float width, List<SceneObject> others, Func<SceneObject, float> widthOf, out Vector3 position, out float slopeAngle)
    {
        position = default;
        slopeAngle = 0;
        var half = width / 2;
        for (var attempt = 0; attempt < maxAttempts; attempt++)
        {
            var x = Dice.Range(half, terrainLength - half);
            if (others.Exists(other => Holds(other) && MathF.Abs(OriginX + x - other.Position.X) < half + (widthOf(other) / 2)))
            {
                continue;
            }

            position = new Vector3(OriginX + x, (GetTerrainPointAtX(x - half).Y + GetTerrainPointAtX(x + half).Y) / 2, 0);
            slopeAngle = SlopeAt(x, width);
            if (MathF.Abs(slopeAngle) > maxSlopeAngle)
            {
                DebugLog.Log(FormattableString.Invariant($"배치 불가: 기울기({slopeAngle}°)가 허용 범위({maxSlopeAngle}°)를 초과합니다."));
                return false;
            }

            return true;
        }

        DebugLog.Log("유효한 위치를 찾지 못했습니다.");
        return false;
    }
}
