using Raylib_cs;
using SkiaSharp;

namespace Rimfall.Desktop;

/// <summary>The graphics card's copies of the engine's textures.</summary>
internal sealed unsafe class GpuTextures
{
    private const PixelFormat Format = PixelFormat.UncompressedR8G8B8A8;

    private readonly Dictionary<Texture, uint> ids = [];
    private uint[] rows = [];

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
        var id = Rlgl.LoadTexture(null, texture.Bitmap.Width, texture.Bitmap.Height, Format, 1);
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
        if (area.Width != stride)
        {
            // The upload takes no row stride, so a part of a page is packed first.
            if (rows.Length < area.Width * area.Height)
            {
                rows = new uint[area.Width * area.Height * 2];
            }

            for (var y = 0; y < area.Height; y++)
            {
                pixels.Slice(y * stride, area.Width).CopyTo(rows.AsSpan(y * area.Width));
            }

            pixels = rows;
        }

        fixed (uint* data = pixels)
        {
            Rlgl.UpdateTexture(id, area.Left, area.Top, area.Width, area.Height, Format, data);
        }
    }
}
