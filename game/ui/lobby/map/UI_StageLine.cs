namespace Rimfall.UI.Lobby;

/// <summary>A straight line between two points of the map. Its pivot belongs at its bottom end.</summary>
public sealed class UI_StageLine : Component
{
    private const float ShortestDirection = 1e-5f;
    private const float UpDegrees = 90;

    [Authored] private float width = 10;

    public void DrawLine(Vector2 start, Vector2 end)
    {
        var way = end - start;
        var length = way.Length();
        var lineRect = this.Rect();
        lineRect.At = start;
        lineRect.Size = new Vector2(width, length);
        Owner.LocalRotation = (length > ShortestDirection ? MathF.Atan2(way.Y, way.X) * Scalar.RadToDeg : 0) - UpDegrees;
    }
}
