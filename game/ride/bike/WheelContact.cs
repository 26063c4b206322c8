namespace Rimfall.Ride;

/// <summary>Whether one wheel is on the road, counting its contacts with overlapping segments and ramps as one.</summary>
public sealed class WheelContact
{
    public int CollisionCount { get; private set; }

    public bool IsStay { get; private set; }

    /// <summary>The game time of the touchdown; 0 in the air.</summary>
    public float EnterTime { get; private set; }

    /// <summary>Time ridden on this wheel alone towards the next stunt.</summary>
    public float StayTime { get; set; }

    /// <summary>Counts a contact that begins; true when it is a touchdown.</summary>
    public bool Enter(Collision collision)
    {
        if (!Ground.IsTerrain(collision.Other) || ++CollisionCount > 1)
        {
            return false;
        }

        IsStay = true;
        EnterTime = Clock.Time;
        return true;
    }

    /// <summary>Counts a contact that ends; true when the wheel is now in the air.</summary>
    public bool Exit(Collision collision)
    {
        if (!Ground.IsTerrain(collision.Other) || --CollisionCount > 0)
        {
            return false;
        }

        Reset();
        return true;
    }

    public void Reset()
    {
        CollisionCount = 0;
        IsStay = false;
        EnterTime = 0;
        StayTime = 0;
    }
}
