namespace Rimfall.Ride;

/// <summary>Streams the endless road: a ring of segments whose oldest becomes the new front as the rider passes the middle one.</summary>
public sealed partial class TerrainManager : SingletonNoCreate<TerrainManager>
{
    private const string PathSpriteShape = "SpriteShapes/{0}";
    private const int RunUpSegments = 3;
    private const float RunUpStep = 50;
    private const float TutorialFlatLength = 650;

    private readonly List<TerrainGenerator> activeTerrains = [];
    private readonly List<TerrainGenerator> startTerrains = [];

    [Authored] private Template segmentTemplate = null!;
    [Authored] private int numberOfSections = 5;
    [Authored] private float sectionLength = 100;
    [Authored] private float pointSpacing = 1;
    [Authored] private Vector3 initialStartPosition;

    /// <summary>The landscape of a scene that has no run controller.</summary>
    [Authored] private int sceneBackgroundId;

    private TerrainTypeProvider terrainTypeProvider = new();
    private IReadOnlyList<StationType> stationTypes = [];

    /// <summary>Of the next segment: x its origin, y its height offset, z its sorting order.</summary>
    private Vector3 currentStartPosition;

    private float currentBaseX;
    private Vector3 lastUpperPosition;

    /// <summary>The oldest segment, the next to be recycled.</summary>
    private int currentIndex;

    /// <summary>The segment whose origin the rider must pass for that.</summary>
    private int checkIndex;

    /// <summary>The row of the landscape that the road was built for.</summary>
    public Data.Background? Background { get; private set; }

    private float NextDistance => currentStartPosition.X - initialStartPosition.X;

    /// <summary>Builds the whole road anew. Without a row for the landscape there is none.</summary>
    public void Init(IReadOnlyList<TerrainType>? terrainTypes, IReadOnlyList<StationType> stations)
    {
        stationTypes = stations;
        terrainTypeProvider = new TerrainTypeProvider(terrainTypes);
        Clear(activeTerrains);
        Clear(startTerrains);
        currentStartPosition = initialStartPosition;
        currentBaseX = initialStartPosition.X;
        lastUpperPosition = default;
        currentIndex = 0;

        TableDataManager.Instance.TryGetBackground(InGameManager.Instance?.BackgroundId ?? sceneBackgroundId, out var row);
        Background = row;
        if (row is not null)
        {
            BuildRoad(Resources.Load<ShapeStyle>(string.Format(CultureInfo.InvariantCulture, PathSpriteShape, row.SpriteShapeName)));
        }

        checkIndex = activeTerrains.Count / 2;
    }

    /// <summary>Recycles at most one segment for a rider at this position. A run does this by itself every frame.</summary>
    public void UpdateTerrain(Vector3 riderPosition)
    {
        if (activeTerrains.Count > 0 && riderPosition.X > activeTerrains[checkIndex].OriginX)
        {
            var oldest = activeTerrains[currentIndex];
            currentIndex = (currentIndex + 1) % activeTerrains.Count;
            checkIndex = (checkIndex + 1) % activeTerrains.Count;
            Recycle(oldest);
            foreach (var rider in ObjectManager.Instance?.AIs ?? [])
            {
                rider.HoldOffRecycledRoad();
            }
        }
    }

    /// <summary>The ring segment under the position, the newer where two overlap. The run-up is never answered.</summary>
    public TerrainGenerator? GetCurrentTerrain(Vector3 position)
    {
        for (var place = activeTerrains.Count - 1; place >= 0; place--)
        {
            var segment = InOrder(place)!;
            if (position.X >= segment.OriginX && position.X <= segment.OriginX + segment.GetLastUpperPoint().X)
            {
                return segment;
            }
        }

        return null;
    }

    /// <summary>
    /// The road that stays when the next segment is recycled: from the second oldest segment of the ring, or from the run-up while
    /// that still joins the ring, to the end of the newest. False before the road is built.
    /// </summary>
    public bool TryGetLastingRoad(out float start, out float end)
    {
        if (InOrder(0) is not { } oldest || InOrder(activeTerrains.Count - 1) is not { } newest)
        {
            (start, end) = (0, 0);
            return false;
        }

        start = (InOrder(1) ?? oldest).OriginX;
        end = newest.OriginX + newest.GetLastUpperPoint().X;

        // The run-up's segments overlap one another, and the nearest overlaps the first of the ring until that is recycled.
        var joins = false;
        var runUpStart = start;
        foreach (var runUp in startTerrains)
        {
            joins |= runUp.OriginX + runUp.GetLastUpperPoint().X >= oldest.OriginX;
            runUpStart = MathF.Min(runUpStart, runUp.OriginX);
        }

        start = joins ? runUpStart : start;
        return true;
    }

    /// <summary>The surface under the position, with its x local to the segment; zero where there is no segment.</summary>
    public Vector3 GetCurrentTerrainPointAtX(Vector3 position) =>
        GetCurrentTerrain(position) is { } segment ? segment.GetTerrainPointAtX(position.X - segment.OriginX) : default;

    public float GetCurrentTerrainAverageHeight(Vector3 position) => GetCurrentTerrain(position)?.GetTerrainAverageHeight() ?? 0;

    /// <summary>The segment after this one; the first for a segment that is not in the ring.</summary>
    public TerrainGenerator? GetNextTerrain(TerrainGenerator? segment) => InOrder(PlaceOf(segment) + 1);

    public TerrainGenerator? GetPreviousTerrain(TerrainGenerator? segment) => InOrder(PlaceOf(segment) - 1);

    public SplineShape? GetLastTerrain() => InOrder(activeTerrains.Count - 1)?.ShapeController;

    /// <summary>Brings the points that a segment shares with its neighbours in the ring to one height after a crater.</summary>
    public void MatchJoins(TerrainGenerator segment)
    {
        if (PlaceOf(segment) < 0)
        {
            return;
        }

        GetPreviousTerrain(segment)?.MatchJoin(segment);
        if (GetNextTerrain(segment) is { } next)
        {
            segment.MatchJoin(next);
        }
    }

    protected override void OnFrame()
    {
        if (InGameManager.Instance?.Player is { } player && player.Exists())
        {
            UpdateTerrain(player.Owner.Position);
        }
    }

    private static void Clear(List<TerrainGenerator> segments)
    {
        foreach (var segment in segments)
        {
            segment.ClearBackgroundObjects();
            segment.ClearStationObjects();
            segment.Owner.DestroyNow();
        }

        segments.Clear();
    }

    /// <summary>The ring is always in order of origin when read from its oldest segment on.</summary>
    private TerrainGenerator? InOrder(int place) =>
        place >= 0 && place < activeTerrains.Count ? activeTerrains[(currentIndex + place) % activeTerrains.Count] : null;

    private int PlaceOf(TerrainGenerator? segment) => activeTerrains.IndexOf(segment!) is >= 0 and var index
        ? (index - currentIndex + activeTerrains.Count) % activeTerrains.Count
        : -1;

    private void BuildRoad(ShapeStyle? style)
    {
        var terrainFactory = new TerrainFactory(segmentTemplate);
        TerrainGenerator Create(Vector3 start, TerrainType type)
        {
            var segment = terrainFactory.CreateTerrainSection(start, currentBaseX, sectionLength, pointSpacing, lastUpperPosition, type);
            segment.SetSpriteShape(style);
            return segment;
        }

        for (var i = 1; i <= RunUpSegments; i++)
        {
            startTerrains.Add(Create(initialStartPosition - new Vector3(RunUpStep * i, 0, 0), TerrainType.Flat));
        }

        var isTutorial = TutorialManager.IsRunningTutorial;
        for (var i = 0; i < numberOfSections; i++)
        {
            var distance = NextDistance;
            var segment = Create(currentStartPosition, isTutorial ? TerrainType.Flat : terrainTypeProvider.GetNextTerrainType(i == 0));
            activeTerrains.Add(segment);
            JoinOn(segment);
            if (isTutorial && distance is FirstTutorialRamp or SecondTutorialRamp)
            {
                CreateJumpingPlatform(segment, distance);
            }
        }
    }

    private void Recycle(TerrainGenerator segment)
    {
        var type = terrainTypeProvider.GetNextTerrainType(isFirstSection: false);
        var hasStation = IsFuelStationDue();
        if (hasStation)
        {
            type = TerrainTypeProvider.GetFlatType();
        }

        if (TutorialManager.IsRunningTutorial && NextDistance < TutorialFlatLength)
        {
            type = TerrainType.Flat;
        }

        segment.SetSortingOrder(Scalar.RoundToInt(currentStartPosition.Z));
        TerrainFactory.Rebuild(segment, currentStartPosition, currentBaseX, sectionLength, pointSpacing, lastUpperPosition, type);
        JoinOn(segment);
        Furnish(segment, hasStation);
    }

    /// <summary>
    /// Each segment begins at the last but one point of the one before, so that the two share an interval. That point was
    /// taken when the one before was built, and a crater may have dug it since.
    /// </summary>
    private void JoinOn(TerrainGenerator segment)
    {
        lastUpperPosition = segment.GetPenultimatePoint();
        var nextOrigin = currentStartPosition.X + lastUpperPosition.X;
        currentStartPosition = new Vector3(nextOrigin, initialStartPosition.Y, -nextOrigin);
        currentBaseX += sectionLength;
        if (GetPreviousTerrain(segment) is { } previous)
        {
            previous.SetLastUpperPoint(previous.GetLastUpperPoint() with { Y = segment.GetPoint(1).Y });
            previous.MatchJoin(segment);
        }
    }
}
