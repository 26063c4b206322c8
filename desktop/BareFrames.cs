using Raylib_cs;
using Rimfall.Platform;
using Color = Raylib_cs.Color;

namespace Rimfall.Desktop;

/// <summary>
/// The least a frame of the game could cost on this machine: four blended layers over the whole window and 300 small sprites,
/// drawn straight through Raylib. The benchmark measures the game's frames against it.
/// </summary>
public sealed class BareFrames : IDisposable
{
    public const int Layers = 4;
    public const int Sprites = 300;
    public const int SpriteSide = 64;

    private readonly Texture2D layer;
    private readonly Texture2D sprite;
    private int frame;

    public BareFrames()
    {
        var wash = Raylib.GenImageGradientLinear(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), 0, new Color(40, 20, 90, 160), new Color(250, 140, 60, 90));
        layer = Raylib.LoadTextureFromImage(wash);
        Raylib.UnloadImage(wash);
        var disc = Raylib.GenImageGradientRadial(SpriteSide, SpriteSide, 0.6f, Color.White, new Color(255, 255, 255, 0));
        sprite = Raylib.LoadTextureFromImage(disc);
        Raylib.UnloadImage(disc);
    }

    /// <summary>Draws one frame and shows it, without waiting for the display.</summary>
    public void Draw()
    {
        var (width, height) = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var source = new Rectangle(0, 0, layer.Width, layer.Height);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.DarkBlue);
        for (var i = 0; i < Layers; i++)
        {
            Raylib.DrawTexturePro(layer, source, new Rectangle(0, 0, width, height), default, 0, Color.White);
        }

        // The sprites drift, so that no frame is the same as the one before.
        frame++;
        for (var i = 0; i < Sprites; i++)
        {
            var x = (i * 97 + frame * 3) % Math.Max(1, width - SpriteSide);
            var y = (i * 53 + frame) % Math.Max(1, height - SpriteSide);
            Raylib.DrawTexture(sprite, x, y, new Color(255, 180 + i % 70, 120 + i % 130, 230));
        }

        Rlgl.DrawRenderBatchActive();
        Raylib.SwapScreenBuffer();
        Raylib.PollInputEvents();
    }

    /// <summary>Opens a window, shows one cleared frame in it, and leaves it open: the launch that the game's is compared with.</summary>
    public static void OpenWindowOnly(int width, int height)
    {
        NativeLog.Install();
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow);
        Raylib.InitWindow(width, height, RimfallApp.ProductName);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Rlgl.DrawRenderBatchActive();
        Raylib.SwapScreenBuffer();
    }

    public void Dispose()
    {
        Raylib.UnloadTexture(layer);
        Raylib.UnloadTexture(sprite);
    }
}
