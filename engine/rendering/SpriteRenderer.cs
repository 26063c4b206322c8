namespace Engine.Rendering;

/// <summary>Shows one sprite in the world.</summary>
public sealed class SpriteRenderer : Renderer
{
    [Authored]
    public Sprite? Sprite { get; set; }

    [Authored]
    public bool FlipX { get; set; }

    [Authored]
    public bool FlipY { get; set; }

    /// <summary>
    /// When set, the size in world units that the sprite is stretched to; its border, if it has one, keeps its width.
    /// </summary>
    [Authored]
    public Vector2? Size { get; set; }

    public override Rect LocalBounds => Area.Transformed(Flip);

    private Matrix3x2 Flip => Matrix3x2.CreateScale(FlipX ? -1 : 1, FlipY ? -1 : 1);

    private Rect Area => Sprite != null && Size is { } size
        ? Rect.FromCorners(-Sprite.Pivot * size, (Vector2.One - Sprite.Pivot) * size)
        : Sprite?.Bounds ?? default;

    public override void Draw(DrawList list)
    {
        if (Sprite != null)
        {
            list.Sliced(Sprite, Area, Flip * Owner.LocalToWorld, Paint, 1 / Sprite.PixelsPerUnit);
        }
    }
}
