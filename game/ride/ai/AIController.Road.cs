namespace Rimfall.Ride;

// The road exists only around the player. A rider who comes to either end of it waits there, standing still on the road
// and out of the player's sight, while its distance rides on at its pace; it rejoins the road where that distance lies once
// the road reaches it. The oldest segment counts as gone already: it is recycled between two steps.
public partial class AIController
{
    /// <summary>Kept from either end of the road, so that both wheels stand on it.</summary>
    private const float RoadEndMargin = 5;

    /// <summary>The seconds over which the pace is averaged.</summary>
    private const float PaceSeconds = 10;

    private bool isHeld;
    private float heldDistance;
    private float pace;

    /// <summary>The rider's x, or while it waits at an end of the road, the x that it has ridden on to.</summary>
    public float Distance => isHeld ? heldDistance : Owner.Position.X;

    /// <summary>True while the rider waits at an end of the road.</summary>
    public bool IsHeld => isHeld;

    /// <summary>Holds or releases the rider at the ends of the road. True while it is held: the step does nothing else then.</summary>
    private bool KeepOnRoad(Bike bike)
    {
        if (!TryGetHoldingRoad(out var first, out var last))
        {
            return isHeld && Release(bike, heldDistance);
        }

        if (!isHeld)
        {
            var x = Owner.Position.X;
            if (x >= first && x <= last)
            {
                pace += (rigid.Velocity.X - pace) * Scalar.Clamp01(Clock.Step / PaceSeconds);
                return false;
            }

            Hold(bike, x);
        }
        else if (heldDistance >= first && heldDistance <= last)
        {
            return Release(bike, heldDistance);
        }

        if (!IsMoveStopped)
        {
            heldDistance += pace * Clock.Step;
        }

        StandWaiting(bike, first, last);
        return true;
    }

    /// <summary>
    /// Holds the rider at once when the segment under it has just been recycled: the run-up and the first segment count as lasting
    /// while they join, and a rider on that first segment would otherwise be shown without road until the next step.
    /// </summary>
    public void HoldOffRecycledRoad()
    {
        if (!isHeld && rig.Bike is { } bike && TryGetHoldingRoad(out var first, out var last)
            && Owner.Position.X is var x && (x < first || x > last))
        {
            Hold(bike, x);
            StandWaiting(bike, first, last);
        }
    }

    /// <summary>Where a rider may ride on: the lasting road less a margin at each end. False while there is too little of it.</summary>
    private static bool TryGetHoldingRoad(out float first, out float last)
    {
        (first, last) = (0, 0);
        if (TerrainManager.Instance is not { } road || !road.TryGetLastingRoad(out var start, out var end) || end - start < 2 * RoadEndMargin)
        {
            return false;
        }

        (first, last) = (start + RoadEndMargin, end - RoadEndMargin);
        return true;
    }

    private void StandWaiting(Bike bike, float first, float last)
    {
        // A boost that runs on would carry the body off.
        rig.Halt();
        StandOnRoad(bike, Math.Clamp(heldDistance, first, last));
    }

    private void Hold(Bike bike, float distance)
    {
        isHeld = true;
        heldDistance = distance;
        SetKind(bike, BodyKind.Kinematic);
    }

    /// <summary>A rider set up anew starts on the road, at the pace of its top speed.</summary>
    private void ResetRoadPace(float topSpeed)
    {
        isHeld = false;
        rigid.Kind = BodyKind.Dynamic;
        pace = topSpeed;
    }

    /// <summary>Back on the road at the distance, at its pace unless it has stopped. False, for the step to go on.</summary>
    private bool Release(Bike bike, float distance)
    {
        isHeld = false;
        StandOnRoad(bike, distance);
        SetKind(bike, BodyKind.Dynamic);
        var speed = IsMoveStopped ? 0 : pace;
        rigid.Velocity = bike.frontWheelRB.Velocity = bike.backWheelRB.Velocity = new Vector2(speed, 0);
        bike.frontWheelRB.AngularVelocity = -Scalar.RadToDeg * speed / WheelRadius(bike.frontWheelRB);
        bike.backWheelRB.AngularVelocity = -Scalar.RadToDeg * speed / WheelRadius(bike.backWheelRB);
        return false;
    }

    /// <summary>Stands the bike with both wheels on the road, turned to the line between the road under each.</summary>
    private void StandOnRoad(Bike bike, float x)
    {
        Owner.Rotation = Ground.AngleAt(x);
        Owner.Position = new Vector3(x, Ground.HeightAt(x), Owner.Position.Z);
        var (front, back) = (WheelCentre(bike.frontWheelRB), WheelCentre(bike.backWheelRB));
        var road = Scalar.RadToDeg * MathF.Atan2(Ground.HeightAt(front.X) - Ground.HeightAt(back.X), front.X - back.X);
        Owner.Rotation += Scalar.DeltaAngle(Scalar.RadToDeg * MathF.Atan2(front.Y - back.Y, front.X - back.X), road);
        var depth = MathF.Max(DepthBelowRoad(bike.frontWheelRB), DepthBelowRoad(bike.backWheelRB));
        Owner.Position += new Vector3(0, depth, 0);
    }

    private static Vector2 WheelCentre(Body wheel) => wheel.Require<CircleCollider>().Bounds.Center;

    private void SetKind(Bike bike, BodyKind kind)
    {
        rigid.Kind = kind;
        bike.frontWheelRB.Kind = kind;
        bike.backWheelRB.Kind = kind;
    }

    private static float DepthBelowRoad(Body wheel)
    {
        var bounds = wheel.Require<CircleCollider>().Bounds;
        return Ground.HeightAt(bounds.Center.X) - bounds.Bottom;
    }

    private static float WheelRadius(Body wheel) => MathF.Max(wheel.Require<CircleCollider>().Bounds.Width / 2, float.Epsilon);
}
