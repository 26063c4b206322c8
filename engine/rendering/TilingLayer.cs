namespace Engine.Rendering;

/// <summary>A sprite repeated without end to the left and right: one layer of scenery.</summary>
public sealed class TilingLayer : Renderer
{
    [Authored]
    public Sprite? Sprite { get; set; }

    /// <summary>
    /// How much of the camera's movement the layer shares on each axis: 0 stands in the world, 1 is fixed to the view.
    /// </summary>
    [Authored]
    public Vector2 FollowCamera { get; set; }

    /// <summary>Units a second that the layer drifts by itself, as clouds do.</summary>
    [Authored]
    public float Drift { get; set; }

    /// <summary>Continues the sprite's bottom row to the bottom of the view, so that no gap opens beneath it.</summary>
    [Authored]
    public bool ExtendDown { get; set; }

    /// <summary>Stretches one copy over the whole view instead, as for a sky.</summary>
    [Authored]
    public bool FillView { get; set; }

    /// <summary>
    /// The camera size that the layer is laid out for. Above zero, the layer is too far away for zooming to change how it looks.
    /// </summary>
    [Authored]
    public float ViewSize { get; set; }

    public override Rect LocalBounds => Sprite?.Bounds ?? default;

    public override bool IsSeenIn(Rect view) => Sprite != null;

    public override void Draw(DrawList list)
    {
        if (Sprite == null || Camera.Main is not { } camera)
        {
            return;
        }

        var view = camera.View;
        if (FillView)
        {
            list.Stretched(Sprite, view, Matrix3x2.Identity, Paint);
            return;
        }

        var first = Bounds;
        if (first.Width <= 0)
        {
            return;
        }

        var eye = camera.Owner.Position.XY();
        var zoom = ViewSize > 0 ? camera.Size / ViewSize : 1;
        var size = first.Size * zoom;
        var corner = eye + (first.Min - eye * (Vector2.One - FollowCamera) + new Vector2(Drift * Clock.Time, 0)) * zoom;

        // Laid out from the middle of the view, so that neighbours meet exactly however far the camera has travelled.
        var toWorld = Matrix3x2.CreateTranslation(eye.X, 0);
        var left = view.Min.X - eye.X - Scalar.Repeat(view.Min.X - corner.X, size.X);
        var copies = (int)MathF.Ceiling((view.Max.X - eye.X - left) / size.X);
        for (var i = 0; i < copies; i++)
        {
            var tile = new Rect(left + i * size.X, corner.Y, size.X, size.Y);
            list.Stretched(Sprite, tile, toWorld, Paint);
            if (ExtendDown && view.Min.Y < corner.Y)
            {
                var gap = Rect.FromCorners(new Vector2(tile.Min.X, view.Min.Y), new Vector2(tile.Max.X, corner.Y));
                list.BottomRow(Sprite, gap, toWorld, Paint);
            }
        }
    }
}
