namespace Rimfall.Foundation;

/// <summary>Keeps its object ahead of the rider, at the rider's height, the terrain's, or else its own.</summary>
public sealed class PlayerFollow : Component
{
    [Authored] private float xOffset = 20;
    [Authored] private float yOffset = 20;

    [Authored] public bool IsFollowY { get; set; }

    [Authored] public bool IsDown { get; set; }

    // Late, so that a rider whom a routine has just set back is not followed a frame behind.
    protected override void OnLateFrame()
    {
        var rider = InGameManager.Instance?.Player;
        if (rider.Exists())
        {
            var at = rider.Owner.Position;
            Owner.Position = new Vector3(at.X + xOffset, HeightFor(at), 0);
        }
    }

    private float HeightFor(Vector3 rider)
    {
        if (IsFollowY)
        {
            return rider.Y + yOffset;
        }

        return IsDown && TerrainManager.Instance is { } terrain
            ? terrain.GetCurrentTerrainAverageHeight(rider) + yOffset
            : Owner.Position.Y;
    }
}
