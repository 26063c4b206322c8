namespace Rimfall.Ride;

/// <summary>
/// One segment of the road: a row of surface points closed by two bottom corners. It stands at height 0, so a point's
/// x is local and its y a world height. The streamer decides when it is built.
/// </summary>
public sealed partial class TerrainGenerator : Component
{
    private const int BottomCorners = 2;
    private const int SharedPoints = 2;
    private const float NoiseOffsetRange = 10000;
    private const int CraterFloorSprite = 2;
    private const int CraterLeftRimSprite = 3;
    private const int CraterRightRimSprite = 4;
    private const int RimPoints = 2;
    private const int FewestPointsWithRims = 6;
    private const float CraterRoughness = 0.1f;

    private readonly List<Vector3> waypoints = [];

    /// <summary>How far craters have lowered each point, by its index.</summary>
    private readonly Dictionary<int, float> dugDepths = [];

    [Authored] private SplineShape? shapeController;
    [Authored] private float terrainLength = 100;
    [Authored] private float pointSpacing = 0.5f;
    [Authored] private TerrainType terrainType;

    /// <summary>How far the bottom edge lies below the lowest point of the surface.</summary>
    [Authored] private float bottom = -10;

    private SortingGroup? sortingGroup;
    private Vector3 startPosition;
    private float baseX;
    private Vector3 prevLastUpperPoint;

    public SplineShape? ShapeController => shapeController;

    public TerrainType TerrainType => terrainType;

    public float OriginX => Owner.Position.X;

    private int UpperCount => Math.Max(0, (shapeController?.Spline.Count ?? 0) - BottomCorners);

    /// <summary>Moves the segment and empties it; <see cref="GenerateTerrain"/> comes next.</summary>
    public void ResetTerrain(
        Vector3 start, Vector3 position, float noiseBaseX, float length, float spacing, TerrainType type, Vector2 joiningPoint)
    {
        startPosition = start;
        Owner.Position = position;
        baseX = noiseBaseX;
        terrainLength = length;
        pointSpacing = spacing;
        terrainType = type;
        prevLastUpperPoint = joiningPoint.WithZ(0);
        ClearStationObjects();
        ClearBackgroundObjects();
    }

    /// <summary>Builds a new surface that starts at the joining height and, whatever its profile, ends at height 0.</summary>
    public void GenerateTerrain()
    {
        if (shapeController?.Spline is not { } spline)
        {
            DebugLog.LogError("The terrain segment has no shape controller assigned.");
            return;
        }

        spline.Clear();
        dugDepths.Clear();
        var noiseOffset = Dice.Range(0f, NoiseOffsetRange);
        float HeightAt(float x) => CalculateTerrainHeight(terrainType, baseX + x, x, noiseOffset);

        var last = (int)MathF.Ceiling(terrainLength / pointSpacing);
        var endX = last * pointSpacing;
        var firstHeight = HeightAt(0);
        var rise = HeightAt(endX) - firstHeight;
        var origin = startPosition.XY();
        for (var i = 0; i <= last; i++)
        {
            var x = i * pointSpacing;
            var y = i == 0 ? prevLastUpperPoint.Y : HeightAt(x) - (firstHeight + (rise * Scalar.Clamp01(x / endX)));
            spline.Insert(i, origin + new Vector2(x, y));
            spline.SetTangentMode(i, i < last ? TangentMode.Continuous : TangentMode.Linear);
        }

        var floor = LowestOf(last + 1) + bottom;
        spline.Insert(last + 1, origin + new Vector2(endX, floor));
        spline.Insert(last + 2, origin + new Vector2(0, floor));
        Bake();
    }

    /// <summary>
    /// Digs a crater round a local x. The caller then has the monsters reload their waypoints.
    /// Overlapping craters merge; if their depths added up, a bike would wedge in the shaft for good.
    /// </summary>
    public void DamageTerrain(Vector2 impactPoint, float radius, float damageDepth)
    {
        if (shapeController?.Spline is not { } spline || radius <= 0)
        {
            return;
        }

        var dug = Enumerable.Range(0, UpperCount).Where(i => MathF.Abs(GetPoint(i).X - impactPoint.X) <= radius).ToList();
        for (var n = 0; n < dug.Count; n++)
        {
            var point = spline.GetPosition(dug[n]);
            var bowl = (MathF.Cos(MathF.PI * (point.X - impactPoint.X) / radius) + 1) / 2;
            var depth = bowl * damageDepth * (1 + Dice.Range(-CraterRoughness, CraterRoughness));
            var dugBefore = dugDepths.GetValueOrDefault(dug[n]);
            dugDepths[dug[n]] = MathF.Max(dugBefore, depth);
            point.Y -= dugDepths[dug[n]] - dugBefore;
            spline.SetPosition(dug[n], point);
            spline.SetSpriteIndex(dug[n], CraterSprite(n, dug.Count));
        }

        KeepBottomBelowSurface(spline);
        SettleRoadObjects(impactPoint.X, radius);
        SettleRamps(impactPoint.X, radius);
        Bake();
        TerrainManager.Instance?.MatchJoins(this);
    }

    /// <summary>
    /// The last two points of a segment are the first two of the next, and a crater lowers only its own segment's points.
    /// Each shared point sinks to the lower of its two heights, as if dug in both; otherwise the road steps at the join.
    /// </summary>
    public void MatchJoin(TerrainGenerator next)
    {
        var sunk = false;
        for (var shared = 0; shared < SharedPoints && UpperCount > shared; shared++)
        {
            var (mine, theirs) = (UpperCount - SharedPoints + shared, shared);
            var low = MathF.Min(GetPoint(mine).Y, next.GetPoint(theirs).Y);
            sunk |= Sink(mine, low) | next.Sink(theirs, low);
        }

        if (sunk)
        {
            Settle();
            next.Settle();
        }
    }

    public Vector3 GetPoint(int index) => shapeController!.Spline.GetPosition(index).WithZ(startPosition.Z);

    public Vector3 GetLastUpperPoint() => UpperCount > 0 ? GetPoint(UpperCount - 1) : default;

    public Vector3 GetPenultimatePoint() => UpperCount > 1 ? GetPoint(UpperCount - 2) : default;

    public void SetLastUpperPoint(Vector3 position)
    {
        if (UpperCount > 0)
        {
            shapeController!.Spline.SetPosition(UpperCount - 1, position.XY());
            Bake();
        }
    }

    /// <summary>The surface at a local x; beyond either end, the last upper point.</summary>
    public Vector3 GetTerrainPointAtX(float x)
    {
        for (var i = 0; i < UpperCount - 1; i++)
        {
            var right = GetPoint(i + 1);
            if (x <= right.X && GetPoint(i) is var left && x >= left.X)
            {
                return Vector3.Lerp(left, right, Scalar.InverseLerp(left.X, right.X, x));
            }
        }

        return GetLastUpperPoint();
    }

    /// <summary>The slope in degrees over a span centred on a local x.</summary>
    public float SlopeAt(float x, float span) =>
        MathF.Atan2(GetTerrainPointAtX(x + (span / 2)).Y - GetTerrainPointAtX(x - (span / 2)).Y, span) * Scalar.RadToDeg;

    public float GetTerrainAverageHeight()
    {
        var sum = 0f;
        for (var i = 0; i < UpperCount; i++)
        {
            sum += GetPoint(i).Y;
        }

        return UpperCount > 0 ? sum / UpperCount : 0;
    }

    /// <summary>The lowest point of the surface, and never above 0.</summary>
    public float GetMinHeight() => LowestOf(UpperCount);

    public void SetWaypoint()
    {
        waypoints.Clear();
        for (var i = 0; i < UpperCount; i++)
        {
            waypoints.Add(GetPoint(i) + Owner.Position);
        }
    }

    /// <summary>The surface in world space, without the two points that the next segment repeats.</summary>
    public List<Vector3> GetWaypoint() => waypoints.GetRange(0, Math.Max(0, waypoints.Count - 2));

    public void SetSortingOrder(int order) => sortingGroup?.SortingOrder = order;

    public void SetSpriteShape(ShapeStyle? style) => shapeController?.Style = style;

    protected override void OnCreated()
    {
        shapeController ??= Get<SplineShape>();
        sortingGroup = Get<SortingGroup>();
    }

    private static int CraterSprite(int place, int count) =>
        count < FewestPointsWithRims ? CraterFloorSprite
        : place < RimPoints ? CraterLeftRimSprite
        : place >= count - RimPoints ? CraterRightRimSprite
        : CraterFloorSprite;

    private float LowestOf(int pointCount)
    {
        var lowest = 0f;
        for (var i = 0; i < pointCount; i++)
        {
            lowest = MathF.Min(lowest, GetPoint(i).Y);
        }

        return lowest;
    }

    private bool Sink(int index, float height)
    {
        var point = shapeController!.Spline.GetPosition(index);
        if (point.Y <= height)
        {
            return false;
        }

        dugDepths[index] = dugDepths.GetValueOrDefault(index) + point.Y - height;
        shapeController.Spline.SetPosition(index, point with { Y = height });
        return true;
    }

    private void Settle()
    {
        KeepBottomBelowSurface(shapeController!.Spline);
        Bake();
    }

    /// <summary>A deep crater would otherwise cut through the bottom edge and turn the outline inside out.</summary>
    private void KeepBottomBelowSurface(Spline spline)
    {
        for (var i = UpperCount; i < spline.Count; i++)
        {
            var corner = spline.GetPosition(i);
            spline.SetPosition(i, corner with { Y = MathF.Min(corner.Y, GetMinHeight() + bottom) });
        }
    }

    private void Bake()
    {
        shapeController!.Bake();
        SetWaypoint();
    }
}
