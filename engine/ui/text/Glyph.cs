namespace Engine.UI;

/// <summary>One shape of one font, and how far it moves the pen, in ems.</summary>
internal sealed class Glyph(SystemFont font, ushort id, float advance)
{
    public SystemFont Font => font;

    public ushort Id => id;

    public float Advance => advance;
}
