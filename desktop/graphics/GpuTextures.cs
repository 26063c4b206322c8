using Raylib_cs;
using SkiaSharp;

namespace Rimfall.Desktop;

/// <summary>The graphics card's copies of the engine's textures.</summary>
internal sealed unsafe class GpuTextures
{
    private const PixelFormat Format = PixelFormat.UncompressedR8G8B8A8;

    /// <summary>Pixels packed for one upload: a part of a page goes up in bands of rows that fit.</summary>
    private const int StagedPixels = 256 * 1024;

    private readonly Dictionary<Texture, uint> ids = [];
    private readonly uint[] staged = new uint[StagedPixels];

    /// <summary>The texture's name on the card, with every change uploaded.</summary>
    public uint Sync(Texture texture)
    {
        if (!ids.TryGetValue(texture, out var id))
        {
            ids[texture] = id = Create(texture);
        }

        foreach (var area in texture.Changes)
        {
            Upload(id, texture.Bitmap, area);
        }

        texture.Changes.Clear();
        if (texture.IsDrawnOnce && !texture.IsOnCardOnly)
        {
            // The card's copy is the one drawn from; a second one here would only double what the picture weighs.
            texture.KeepOnCardOnly();
        }

        return id;
    }

    public void DropDisposed()
    {
        foreach (var (texture, id) in ids)
        {
            if (texture.IsDisposed)
            {
                Rlgl.UnloadTexture(id);
                ids.Remove(texture);
            }
        }
    }

    private static uint Create(Texture texture)
    {
        var tiling = texture.Tiling;
        var id = Rlgl.LoadTexture(null, (int)texture.Size.X, (int)texture.Size.Y, Format, 1);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_WRAP_S, tiling == Tiling.None ? Rlgl.TEXTURE_WRAP_CLAMP : Rlgl.TEXTURE_WRAP_REPEAT);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_WRAP_T, tiling == Tiling.Both ? Rlgl.TEXTURE_WRAP_REPEAT : Rlgl.TEXTURE_WRAP_CLAMP);
        return id;
    }

    private void Upload(uint id, SKBitmap bitmap, SKRectI area)
    {
        var stride = bitmap.Width;
        var pixels = new ReadOnlySpan<uint>((void*)bitmap.GetPixels(), stride * bitmap.Height)[(area.Top * stride + area.Left)..];
        if (area.Width == stride)
        {
            Send(id, area, pixels);
            return;
        }

        // The upload takes no row stride, so a part of a page is packed first.
        var band = StagedPixels / area.Width;
        for (var top = 0; top < area.Height; top += band)
        {
            var rows = Math.Min(band, area.Height - top);
            var packed = staged.AsSpan(0, rows * area.Width);
            for (var y = 0; y < rows; y++)
            {
                pixels.Slice((top + y) * stride, area.Width).CopyTo(packed[(y * area.Width)..]);
            }

            Send(id, SKRectI.Create(area.Left, area.Top + top, area.Width, rows), packed);
        }
    }

    private static void Send(uint id, SKRectI area, ReadOnlySpan<uint> pixels)
    {
        fixed (uint* data = pixels)
        {
            Rlgl.UpdateTexture(id, area.Left, area.Top, area.Width, area.Height, Format, data);
        }
    }
}
