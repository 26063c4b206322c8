namespace Rimfall.Combat;

// Following the surface of the road from segment to segment.
public partial class MonsterController
{
    [Authored] private float waypointThreshold = 0.1f;

    private List<Vector3> waypoints = [];
    private float waypointYOffset;
    private int currentWaypointIndex;
    private TerrainGenerator? currentTerrain;

    /// <summary>Where the segment stood when the monster stepped onto it.</summary>
    private float currentTerrainOrigin;

    /// <summary>The streamer has taken the monster's segment away and rebuilt it at the front of the road.</summary>
    protected bool IsLeftBehind => currentTerrain is not null && currentTerrain.OriginX != currentTerrainOrigin;

    private Vector2 ToWaypoint => waypoints[currentWaypointIndex].XY() + new Vector2(0, waypointYOffset) - rigid.Position;

    /// <summary>The first of the nearest points; -1 when there are none.</summary>
    public static int GetClosestWaypointIndex(IReadOnlyList<Vector3>? points, Vector3 position)
    {
        var closest = -1;
        for (var i = 0; i < points?.Count; i++)
        {
            if (closest < 0 || Vector3.DistanceSquared(points[i], position) < Vector3.DistanceSquared(points[closest], position))
            {
                closest = i;
            }
        }

        return closest;
    }

    /// <summary>Takes up the path of the next segment, or of the one underfoot at the start of a life.</summary>
    public void SetWayPoint()
    {
        waypoints.Clear();
        if (FindNextSegment() is not { } segment || segment == currentTerrain)
        {
            OnRoadEnded();
            return;
        }

        waypoints = segment.GetWaypoint();
        if (waypoints.Count > 0)
        {
            currentWaypointIndex = GetClosestWaypointIndex(waypoints, Owner.Position with { Z = 0 });
            currentTerrain = segment;
            currentTerrainOrigin = segment.OriginX;
        }
    }

    /// <summary>Reloads the path after a crater has changed it.</summary>
    public void RefreshWayPoint()
    {
        if (currentTerrain is not null && !IsLeftBehind)
        {
            waypoints = currentTerrain.GetWaypoint();
        }
    }

    protected virtual TerrainGenerator? FindNextSegment() =>
        IsLeftBehind ? null
        : currentTerrain is null ? TerrainManager.Instance?.GetCurrentTerrain(Owner.Position)
        : TerrainManager.Instance?.GetNextTerrain(currentTerrain);

    protected virtual void OnRoadEnded() => Release();

    protected override void OnPhysicsStep()
    {
        // A fast walker covers several waypoints in a step, and would turn back for any that it had not passed.
        var speed = Stat(StatType.MoveSpeed);
        if (!PassWaypointsWithin(MathF.Max(waypointThreshold, speed * Clock.Step)))
        {
            return;
        }

        var direction = ToWaypoint.Normalized();
        var turn = Stat(StatType.RotateSpeed) * Clock.Step;
        if (!IsFlying && turn != 0)
        {
            var heading = MathF.Atan2(direction.Y, direction.X) * Scalar.RadToDeg;
            rigid.MoveRotation(rigid.Rotation + Scalar.MoveTowards(0, Scalar.DeltaAngle(rigid.Rotation, heading), turn));
        }

        rigid.Velocity = direction * speed;
    }

    /// <summary>False when no waypoint is left to walk to.</summary>
    private bool PassWaypointsWithin(float reach)
    {
        for (; ; currentWaypointIndex++)
        {
            if (currentWaypointIndex >= waypoints.Count)
            {
                SetWayPoint();
            }

            if (waypoints.Count == 0 || ToWaypoint.Length() > reach)
            {
                return waypoints.Count > 0;
            }
        }
    }
}
