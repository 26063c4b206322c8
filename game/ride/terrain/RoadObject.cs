namespace Rimfall.Ride;

/// <summary>A small piece of scenery at the roadside.</summary>
public sealed class RoadObject : Component
{
    public void Set(Sprite? sprite)
    {
        var renderer = Require<SpriteRenderer>();
        renderer.Sprite = sprite ?? renderer.Sprite;
    }

    /// <summary>The picture's own width, before the object's scale.</summary>
    public float GetWidth() => Require<SpriteRenderer>().LocalBounds.Width;
}
