namespace Engine.Rendering;

/// <summary>
/// An orthographic view of the world, centred on its object. <i>Viewport</i> points run from 0 to 1; <i>screen</i> points are
/// pixels.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>The camera that is drawn: of those that draw the world, the one enabled last.</summary>
    public static Camera? Main => FrameComposer.Current.Cameras.FindLast(static camera => camera.DrawsWorld);

    /// <summary>Half the height of the view, in world units.</summary>
    [Authored]
    public float Size { get; set; } = 5.4f;

    [Authored]
    public Color Background { get; set; } = new(0, 0, 0, 1);

    /// <summary>Off for a camera that serves only to convert coordinates.</summary>
    [Authored]
    public bool DrawsWorld { get; set; } = true;

    /// <summary>The part of the world in view.</summary>
    public Rect View
    {
        get
        {
            var half = new Vector2(Size * Viewport.Aspect, Size);
            return Rect.FromCorners(Owner.Position.XY() - half, Owner.Position.XY() + half);
        }
    }

    internal Matrix3x2 WorldToPixels => Matrix3x2.CreateTranslation(-View.Min) * Matrix3x2.CreateScale(Viewport.PixelSize / View.Size);

    public Vector2 WorldToViewport(Vector2 point) => (point - View.Min) / View.Size;

    public Vector2 ViewportToWorld(Vector2 point) => View.Min + point * View.Size;

    public Vector2 WorldToScreen(Vector2 point) => WorldToViewport(point) * Viewport.PixelSize;

    public Vector2 ScreenToWorld(Vector2 pixel) => ViewportToWorld(pixel / Viewport.PixelSize);

    public Vector2 WorldToCanvas(Vector2 point) => WorldToViewport(point) * Viewport.CanvasSize;

    protected override void OnEnabled() => FrameComposer.Current.Cameras.Add(this);

    protected override void OnDisabled() => FrameComposer.Current.Cameras.Remove(this);
}
