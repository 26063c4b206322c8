/*
 * Composes the current frame and replays its batches through Skia into a bitmap, which can also be
 * written out as a PNG. Take sets up the canvas so that the list's pixels land inside the bars,
 * then hands Play each batch in list order, since later ones cover earlier ones. Play rebuilds a
 * batch's texture, recolouring, blending and clip from its DrawState. The caller of Take owns the
 * bitmap and disposes it, as Save does.
 */
using SkiaSharp;

namespace Engine.Rendering;

/// <summary>Plays a frame's <see cref="DrawList"/> on the processor, for pictures without a window.</summary>
public static class Snapshot
{
    private static readonly Vector3 Luminance = new(0.299f, 0.587f, 0.114f);

    /// <summary>The window as it would look now, bars included.</summary>
    public static SKBitmap Take()
    {
        var list = FrameComposer.Current.Compose(still: true);
        var bitmap = new SKBitmap((int)Viewport.SurfaceSize.X, (int)Viewport.SurfaceSize.Y, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Black);
        // Moves the origin to the picture's bottom left and turns y upward, as the list counts.
        // With a surface 800 high and bars of 40, pixel row 0 lands at 760 and row 720 at 40.
        canvas.Translate(Viewport.Bars.X, Viewport.SurfaceSize.Y - Viewport.Bars.Y);
        canvas.Scale(1, -1);
        canvas.ClipRect(SKRect.Create(Viewport.PixelSize.X, Viewport.PixelSize.Y));
        // Clear obeys the clip set just before, so the bars stay black.
        canvas.Clear(Unpack(Vertex.Pack(list.Background)).WithAlpha(byte.MaxValue));
        foreach (var batch in list.Batches)
        {
            Play(canvas, batch.State, list.Vertices.Slice(batch.First, batch.Count).ToArray());
        }

        return bitmap;
    }

    public static void Save(string path)
    {
        // The full path gives a bare file name a directory too.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var bitmap = Take();
        using var file = File.Create(path);
        bitmap.Encode(file, SKEncodedImageFormat.Png, 100);
    }

    private static void Play(SKCanvas canvas, DrawState state, Vertex[] vertices)
    {
        var texture = state.Texture;
        if (texture.IsOnCardOnly)
        {
            throw new InvalidOperationException("A window holds this picture on the graphics card alone: take the window's own picture.");
        }

        using var pixels = texture.Bitmap.PeekPixels();
        using var image = SKImage.FromPixels(pixels);
        // Any tiling but None repeats across; only Both repeats downward as well.
        using var plain = image.ToShader(
            texture.Tiling == Tiling.None ? SKShaderTileMode.Clamp : SKShaderTileMode.Repeat,
            texture.Tiling == Tiling.Both ? SKShaderTileMode.Repeat : SKShaderTileMode.Clamp,
            new SKSamplingOptions(SKFilterMode.Linear));
        using var filter = state.Look == Look.Grey || state.Dark != Vector3.Zero ? Recolouring(state) : null;
        using var recoloured = filter == null ? null : plain.WithColorFilter(filter);
        using var paint = new SKPaint { Shader = recoloured ?? plain };
        paint.BlendMode = state.Look == Look.Additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        using var mesh = SKVertices.CreateCopy(
            SKVertexMode.Triangles,
            [.. vertices.Select(vertex => new SKPoint(vertex.Position.X, vertex.Position.Y))],
            [.. vertices.Select((vertex, index) => TexelOf(vertex, index, texture))],
            [.. vertices.Select(vertex => Unpack(vertex.Tint))]);
        // Clips only ever narrow, so without the restore each batch would also be confined by the
        // ones before it.
        canvas.Save();
        canvas.ClipRect(new SKRect(state.Clip.Min.X, state.Clip.Min.Y, state.Clip.Max.X, state.Clip.Max.Y));
        canvas.DrawVertices(mesh, SKBlendMode.Modulate, paint);
        canvas.Restore();
    }

    /// <summary>Skia skips a triangle whose texels lie on one line, so two corners of each are nudged apart.</summary>
    private static SKPoint TexelOf(Vertex vertex, int index, Texture texture)
    {
        const float Nudge = 0.02f;
        var texel = vertex.Uv * texture.Size;
        // Relies on a batch starting at a triangle's first corner. A quad from BottomRow has one v
        // throughout; the third corner's nudge lifts it off that line.
        return new SKPoint(texel.X + (index % 3 == 1 ? Nudge : 0), texel.Y + (index % 3 == 2 ? Nudge : 0));
    }

    private static SKColorFilter Recolouring(DrawState state)
    {
        float[] Row(Vector3 own, float dark)
        {
            // Maps a channel c to c * (1 - dark) + dark: with dark 0.2, 0 becomes 0.2 and 0.5
            // becomes 0.6. Flash arrives with dark 1, which gives white.
            var source = (state.Look == Look.Grey ? Luminance : own) * (1 - dark);
            return [source.X, source.Y, source.Z, 0, dark];
        }

        float[] matrix =
        [
            .. Row(Vector3.UnitX, state.Dark.X),
            .. Row(Vector3.UnitY, state.Dark.Y),
            .. Row(Vector3.UnitZ, state.Dark.Z),
            0, 0, 0, 1, 0,
        ];
        return SKColorFilter.CreateColorMatrix(matrix);
    }

    private static SKColor Unpack(uint tint) => new((byte)tint, (byte)(tint >> 8), (byte)(tint >> 16), (byte)(tint >> 24));
}
