namespace Engine.UI;

/// <summary>An outline and shadow that labels can share. Lengths are in ems.</summary>
public sealed class TextStyle : Asset
{
    internal const float DefaultOutline = 0.11f;

    internal static readonly Color Ink = Color.Parse("#1b1230");
    internal static readonly Color Paper = Color.Parse("#fff6e5");

    public float Outline { get; set; } = DefaultOutline;

    public Color OutlineColor { get; set; } = Ink;

    public Vector2 Shadow { get; set; }

    public Color ShadowColor { get; set; } = Ink;
}
