using Raylib_cs;
using SkiaSharp;

namespace Rimfall.Desktop;

/// <summary>
/// The native window of the running host. A tool shows a headless run in it with <c>driver.AfterFrame = window.Present</c>.
/// </summary>
public sealed class GameWindow : IDisposable
{
    private const int SmallestWidth = 480;
    private const int SmallestHeight = 270;
    private const int IconSide = 128;

    private readonly GpuPainter painter;
    private bool isUnshown;

    public GameWindow(int width = 1280, int height = 720, bool waitForDisplay = true)
    {
        Atlas.Current.PreparesAhead = true;
        NativeLog.Install();
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow
            | (waitForDisplay ? ConfigFlags.VSyncHint : 0)
            | (OperatingSystem.IsMacOS() ? ConfigFlags.HighDpiWindow : 0));
        Raylib.InitWindow(width, height, App.ProductName);
        Raylib.SetWindowMinSize(SmallestWidth, SmallestHeight);
        Raylib.SetExitKey(KeyboardKey.Null);
        painter = new GpuPainter();
        Poll();
    }

    public bool IsCloseRequested { get; private set; }

    public bool IsMinimised => Raylib.IsWindowMinimized();

    public bool IsFocused => Raylib.IsWindowFocused();

    /// <summary>Takes the system's events, and tells the <see cref="Viewport"/> the window's size.</summary>
    public void Poll()
    {
        Raylib.PollInputEvents();
        IsCloseRequested |= Raylib.WindowShouldClose();
        if (Raylib.GetScreenWidth() > 0 && Raylib.GetScreenHeight() > 0)
        {
            var width = Raylib.GetRenderWidth();
            Viewport.Resize(width, Raylib.GetRenderHeight(), (float)width / Raylib.GetScreenWidth());
        }
    }

    /// <summary>
    /// Shows the frame drawn last time, and draws the host's present state, which the rasteriser works on while the next frame is
    /// computed. The picture is put together before the swap, since it needs no graphics: that overlaps the rasteriser too.
    /// </summary>
    public void Draw()
    {
        var list = FrameComposer.Current.Compose();
        Show();
        painter.Paint(list);
        GpuFlush.Run();
        isUnshown = true;
    }

    /// <summary>Puts the frame last drawn on the screen, if it is not there yet.</summary>
    public void Show()
    {
        if (isUnshown)
        {
            Raylib.SwapScreenBuffer();
            isUnshown = false;
        }
    }

    /// <summary>Draws and polls, for a run whose input comes from elsewhere.</summary>
    public void Present()
    {
        Draw();
        Poll();
    }

    /// <summary>Shows the host's present state, and writes the window's own pixels to a PNG file.</summary>
    public unsafe void SavePicture(string path)
    {
        Show();
        painter.Paint(FrameComposer.Current.Compose(still: true));
        var screen = Raylib.LoadImageFromScreen();
        Raylib.SwapScreenBuffer();
        using var pixels = new SKPixmap(new SKImageInfo(screen.Width, screen.Height, SKColorType.Rgba8888, SKAlphaType.Opaque), (nint)screen.Data);
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 4))!;
        Raylib.UnloadImage(screen);
        File.WriteAllBytes(path, png.ToArray());
    }

    public unsafe void SetIcon(Sprite icon)
    {
        using var bitmap = new SKBitmap(IconSide, IconSide, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        icon.DrawOn(canvas, IconSide, IconSide);
        Raylib.SetWindowIcon(new Raylib_cs.Image
        {
            Data = (void*)bitmap.GetPixels(),
            Width = IconSide,
            Height = IconSide,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        });
    }

    public void Dispose() => Raylib.CloseWindow();
}
