namespace Engine.UI;

/// <summary>
/// One character or inline sprite with the styling that its tags gave it. Lengths are in ems of the label's font
/// size.
/// </summary>
internal struct TextCell
{
    /// <summary>Stands for an inline sprite in plain text.</summary>
    public const int SpriteCharacter = 0xFFFC;

    public int Character;
    public float Scale;
    public Color? Color;
    public bool Italic;
    public bool Bold;
    public bool Strike;
    public bool Underline;
    public string? Link;
    public Sprite? Sprite;

    public Glyph? Glyph;
    public float Advance;

    /// <summary>The pen's place on the baseline, from the top left of the text.</summary>
    public Vector2 Pen;

    /// <summary>A blank that hangs past the end of its line.</summary>
    public bool Hangs;

    public readonly bool IsBlank => Character is ' ' or '\n' or '\t' or 0x3000 or 0x200B;
}
