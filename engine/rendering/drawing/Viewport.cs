namespace Engine.Rendering;

/// <summary>
/// The 16:9 picture inside the window, and its three coordinate systems. <i>Window</i> points are the pointer's: from the
/// window's top left, y down. <i>Pixels</i> and <i>canvas</i> units (1920 x 1080) count from the picture's bottom left, y up.
/// </summary>
public static class Viewport
{
    public static readonly Vector2 CanvasSize = new(1920, 1080);

    public static float Aspect => CanvasSize.X / CanvasSize.Y;

    /// <summary>The whole window in pixels, bars included.</summary>
    public static Vector2 SurfaceSize => Now.Surface;

    /// <summary>The picture in pixels.</summary>
    public static Vector2 PixelSize => Now.Picture;

    /// <summary>The width of the left bar and the height of the bottom one, in pixels.</summary>
    public static Vector2 Bars => Vector2.Round((Now.Surface - Now.Picture) / 2, MidpointRounding.ToZero);

    /// <summary>Pixels to a canvas unit.</summary>
    public static float Scale => PixelSize.Y / CanvasSize.Y;

    private static Measures Now => HostLocal<Measures>.Value;

    /// <summary>Takes the window's size in pixels, and how many pixels make one of its points.</summary>
    public static void Resize(int width, int height, float pixelsPerPoint = 1)
    {
        var surface = Vector2.Max(new Vector2(width, height), Vector2.One);
        var fit = MathF.Min(surface.X / CanvasSize.X, surface.Y / CanvasSize.Y);
        Now.Surface = surface;
        Now.Picture = Vector2.Max(Vector2.Round(CanvasSize * fit), Vector2.One);
        Now.PixelsPerPoint = pixelsPerPoint;
    }

    public static Vector2 WindowToPixel(Vector2 point) => FlipY(point * Now.PixelsPerPoint) - Bars;

    public static Vector2 PixelToWindow(Vector2 pixel) => FlipY(pixel + Bars) / Now.PixelsPerPoint;

    public static Vector2 PixelToCanvas(Vector2 pixel) => pixel * CanvasSize / PixelSize;

    public static Vector2 CanvasToPixel(Vector2 point) => point * PixelSize / CanvasSize;

    public static Vector2 WindowToCanvas(Vector2 point) => PixelToCanvas(WindowToPixel(point));

    private static Vector2 FlipY(Vector2 point) => new(point.X, Now.Surface.Y - point.Y);

    private sealed class Measures
    {
        public Vector2 Surface = new(1280, 720);
        public Vector2 Picture = new(1280, 720);
        public float PixelsPerPoint = 1;
    }
}
