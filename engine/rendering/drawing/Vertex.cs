using System.Runtime.InteropServices;

namespace Engine.Rendering;

/// <summary>A triangle's corner: its pixel, its place in the texture (0 to 1, from the top left) and its tint as RGBA bytes.</summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct Vertex(Vector2 Position, Vector2 Uv, uint Tint)
{
    public static uint Pack(Color color) => Byte(color.R) | Byte(color.G) << 8 | Byte(color.B) << 16 | Byte(color.A) << 24;

    private static uint Byte(float channel) => (uint)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
}
