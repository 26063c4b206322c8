using Raylib_cs;

namespace Rimfall.Desktop;

/// <summary>
/// Submits a <see cref="DrawList"/>: one upload of its vertices, then one draw call for each batch. Each batch stands at its own
/// depth, nearer the later it comes, so the opaque ones can go first and front to back: the rasteriser then skips the pixels
/// that they hide, in the opaque batches behind and in the blended ones alike, and the picture is the same as drawn in order.
/// </summary>
internal sealed unsafe class GpuPainter
{
    private const int FewestVertices = 32768;

    private readonly SpriteShader shader = new();
    private readonly GpuTextures textures = new();
    private readonly uint vertexArray = Rlgl.LoadVertexArray();
    private uint vertexBuffer;
    private int capacity;

    public GpuPainter()
    {
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
    }

    public void Paint(DrawList list)
    {
        textures.DropDisposed();

        // Changing a texture waits for all drawing that uses it, so the changes go first. A page goes on the card as soon as it
        // is made, which is under a loading screen when the pictures that it holds were made ahead of their showing.
        var pages = Atlas.Current.Pages;
        for (var i = 0; i < pages.Count; i++)
        {
            textures.Sync(pages[i]);
        }

        foreach (var batch in list.Batches)
        {
            textures.Sync(batch.State.Texture);
        }

        Clear(list);
        Rlgl.Viewport((int)Viewport.Bars.X, (int)Viewport.Bars.Y, (int)Viewport.PixelSize.X, (int)Viewport.PixelSize.Y);
        Rlgl.EnableVertexArray(vertexArray);
        Upload(list.Vertices);
        shader.Enable();
        var batches = list.Batches;
        Rlgl.EnableDepthTest();
        for (var i = batches.Length - 1; i >= 0; i--)
        {
            if (batches[i].State.IsOpaque)
            {
                Submit(batches[i], DepthOf(i, batches.Length));
            }
        }

        // Blended pixels are tested against the opaque ones in front, but hide nothing themselves.
        Rlgl.DisableDepthMask();
        for (var i = 0; i < batches.Length; i++)
        {
            if (!batches[i].State.IsOpaque)
            {
                Submit(batches[i], DepthOf(i, batches.Length));
            }
        }

        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
        Rlgl.DisableScissorTest();
        Blend(true);
    }

    /// <summary>From near the far end of clip space for the first batch to near the front for the last.</summary>
    private static float DepthOf(int index, int count) => 1 - 2f * (index + 1) / (count + 1);

    private void Submit(in DrawBatch batch, float depth)
    {
        var (state, first, count) = batch;
        Confine(state.Clip);
        Blend(!state.IsOpaque);
        shader.Apply(state, depth);
        Rlgl.EnableTexture(textures.Sync(state.Texture));
        Rlgl.DrawVertexArray(first, count);
    }

    private static void Clear(DrawList list)
    {
        if (Viewport.SurfaceSize != Viewport.PixelSize)
        {
            Rlgl.ClearColor(0, 0, 0, byte.MaxValue);
            Rlgl.ClearScreenBuffers();
        }

        // The depths are cleared every time; the colours only when something shows through to the background.
        Rlgl.EnableScissorTest();
        Confine(Rect.FromCorners(Vector2.Zero, Viewport.PixelSize));
        var color = Vertex.Pack(list.Background);
        Rlgl.ClearColor((byte)color, (byte)(color >> 8), (byte)(color >> 16), byte.MaxValue);
        var keepsColors = list.HidesBackground;
        Rlgl.ColorMask(!keepsColors, !keepsColors, !keepsColors, !keepsColors);
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);
    }

    private static void Confine(Rect area) =>
        Rlgl.Scissor((int)(Viewport.Bars.X + area.Min.X), (int)(Viewport.Bars.Y + area.Min.Y), (int)area.Width, (int)area.Height);

    private static void Blend(bool on)
    {
        if (on)
        {
            Rlgl.EnableColorBlend();
        }
        else
        {
            Rlgl.DisableColorBlend();
        }
    }

    private void Upload(ReadOnlySpan<Vertex> vertices)
    {
        if (vertices.Length > capacity)
        {
            capacity = Math.Max(FewestVertices, vertices.Length * 2);
            Rlgl.UnloadVertexBuffer(vertexBuffer);
            vertexBuffer = Rlgl.LoadVertexBuffer(null, capacity * sizeof(Vertex), true);
            Rlgl.SetVertexAttribute(0, 2, Rlgl.FLOAT, false, sizeof(Vertex), 0);
            Rlgl.SetVertexAttribute(1, 2, Rlgl.FLOAT, false, sizeof(Vertex), sizeof(Vector2));
            Rlgl.SetVertexAttribute(2, 4, Rlgl.UNSIGNED_BYTE, true, sizeof(Vertex), 2 * sizeof(Vector2));
            for (var attribute = 0u; attribute < 3; attribute++)
            {
                Rlgl.EnableVertexAttribute(attribute);
            }
        }

        if (!vertices.IsEmpty)
        {
            fixed (Vertex* data = vertices)
            {
                Rlgl.UpdateVertexBuffer(vertexBuffer, data, vertices.Length * sizeof(Vertex), 0);
            }
        }
    }
}
