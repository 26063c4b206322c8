using SkiaSharp;

namespace Engine.Rendering;

/// <summary>Premultiplied RGBA pixels, with a note of which have changed since the graphics card last took them.</summary>
public sealed class Texture : IDisposable
{
    private readonly nint address;

    /// <param name="drawnOnce">
    /// Whether the texture is drawn only as it is made: a window then keeps it on the graphics card alone once it has taken it.
    /// </param>
    internal Texture(int width, int height, Tiling tiling = Tiling.None, bool drawnOnce = false)
    {
        var format = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        Bitmap = new SKBitmap(format, SKBitmapAllocFlags.ZeroPixels);
        address = Bitmap.GetPixels();
        Size = new Vector2(width, height);
        Tiling = tiling;
        IsDrawnOnce = drawnOnce;
    }

    public SKBitmap Bitmap { get; }

    public Vector2 Size { get; }

    public Tiling Tiling { get; }

    /// <summary>The areas still to upload; whoever uploads them clears the list.</summary>
    public List<SKRectI> Changes { get; } = [];

    public bool IsDisposed { get; private set; }

    /// <summary>Drawn only as it was made, so that once the graphics card has it, its pixels here may go.</summary>
    public bool IsDrawnOnce { get; }

    /// <summary>Whether its pixels are gone from here, and live only on the graphics card.</summary>
    public bool IsOnCardOnly { get; private set; }

    internal int IdleFrames { get; set; }

    internal unsafe Span<uint> Pixels => IsDisposed || IsOnCardOnly ? default : new Span<uint>((void*)address, (int)Size.X * (int)Size.Y);

    public void Dispose()
    {
        IsDisposed = true;
        Bitmap.Dispose();
    }

    /// <summary>Lets the pixels go once the graphics card holds them all; the texture still stands for its copy there.</summary>
    public void KeepOnCardOnly()
    {
        if (!IsDrawnOnce || Changes.Count > 0)
        {
            throw new InvalidOperationException("Only a texture drawn once, and wholly uploaded, can live on the graphics card alone.");
        }

        IsOnCardOnly = true;
        Bitmap.Dispose();
    }

    /// <summary>Lets <paramref name="draw"/> paint an area, whose top left is the canvas's origin.</summary>
    internal AtlasRegion Draw(SKRectI area, Action<SKCanvas> draw)
    {
        using var canvas = new SKCanvas(Bitmap);
        canvas.ClipRect(area);
        canvas.Translate(area.Left, area.Top);
        draw(canvas);
        return new AtlasRegion(this, area.Left, area.Top, area.Width, area.Height);
    }

    /// <summary>Repeats an area's outermost pixels once more around it, so that filtering at its edge finds no neighbour.</summary>
    internal void Extrude(SKRectI area)
    {
        var pixels = Pixels;
        var stride = Bitmap.Width;
        for (var row = area.Top * stride; row < area.Bottom * stride; row += stride)
        {
            pixels[row + area.Left - 1] = pixels[row + area.Left];
            pixels[row + area.Right] = pixels[row + area.Right - 1];
        }

        var top = area.Top * stride + area.Left - 1;
        var bottom = top + (area.Height - 1) * stride;
        pixels.Slice(top, area.Width + 2).CopyTo(pixels[(top - stride)..]);
        pixels.Slice(bottom, area.Width + 2).CopyTo(pixels[(bottom + stride)..]);
    }
}
