namespace Engine.UI;

/// <summary>
/// A choice of system fonts. Each character comes from the first family that has it, else from any font that
/// does.
/// </summary>
public sealed class FontFace : Asset
{
    private readonly Dictionary<(int Character, bool Italic), Glyph> glyphs = [];

    /// <summary>The face of labels that name none.</summary>
    public static FontFace Default
    {
        get => HostLocal<FontLibrary>.Value.DefaultFace;
        set => HostLocal<FontLibrary>.Value.DefaultFace = value;
    }

    public string[] Families { get; set; } = ["Lato", "Noto Sans CJK JP"];

    /// <summary>400 is regular, 900 the heaviest.</summary>
    public int Weight { get; set; } = 900;

    /// <summary>A language tag that steers the fallback, since Han characters differ by country.</summary>
    public string Language { get; set; } = "en";

    internal Glyph GlyphFor(int character, bool italic)
    {
        if (!glyphs.TryGetValue((character, italic), out var glyph))
        {
            glyph = HostLocal<FontLibrary>.Value.FontFor(this, character, italic).GlyphFor(character);
            glyphs.Add((character, italic), glyph);
        }

        return glyph;
    }
}
