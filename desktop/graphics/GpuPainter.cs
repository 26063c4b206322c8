using Raylib_cs;

namespace Rimfall.Desktop;

/// <summary>Submits a <see cref="DrawList"/>: one upload of its vertices, then one draw call for each batch.</summary>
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

        // Changing a texture waits for all drawing that uses it, so the changes go first.
        foreach (var batch in list.Batches)
        {
            textures.Sync(batch.State.Texture);
        }

        Clear(list);
        Rlgl.Viewport((int)Viewport.Bars.X, (int)Viewport.Bars.Y, (int)Viewport.PixelSize.X, (int)Viewport.PixelSize.Y);
        Rlgl.EnableVertexArray(vertexArray);
        Upload(list.Vertices);
        shader.Enable();
        foreach (var (state, first, count) in list.Batches)
        {
            Confine(state.Clip);
            Blend(!state.IsOpaque);
            shader.Apply(state);
            Rlgl.EnableTexture(textures.Sync(state.Texture));
            Rlgl.DrawVertexArray(first, count);
        }

        Rlgl.DisableScissorTest();
        Blend(true);
    }

    private static void Clear(DrawList list)
    {
        if (Viewport.SurfaceSize != Viewport.PixelSize)
        {
            Rlgl.ClearColor(0, 0, 0, byte.MaxValue);
            Rlgl.ClearScreenBuffers();
        }

        Rlgl.EnableScissorTest();
        if (!list.HidesBackground)
        {
            var color = Vertex.Pack(list.Background);
            Confine(Rect.FromCorners(Vector2.Zero, Viewport.PixelSize));
            Rlgl.ClearColor((byte)color, (byte)(color >> 8), (byte)(color >> 16), byte.MaxValue);
            Rlgl.ClearScreenBuffers();
        }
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
