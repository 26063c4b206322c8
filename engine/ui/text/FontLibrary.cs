/*
 * Picks a font for a character in widening steps: the face's families in order, the generic sans,
 * then whatever the system matches for the face's language. Fonts are opened through Open, whose
 * cache owns them until Dispose.
 */
using SkiaSharp;

namespace Engine.UI;

/// <summary>Finds system fonts and keeps them open.</summary>
internal sealed class FontLibrary : IDisposable
{
    private const string AnySans = "sans-serif";

    private readonly Dictionary<(string Family, int Weight, bool Italic), SystemFont?> fonts = [];

    public FontFace DefaultFace { get; set; } = new();

    public SystemFont FontFor(FontFace face, int character, bool italic)
    {
        foreach (var family in face.Families)
        {
            if (Open(family, face.Weight, italic) is { } font && font.Has(character))
            {
                return font;
            }
        }

        var sans = Open(AnySans, face.Weight, italic)!;
        if (sans.Has(character))
        {
            return sans;
        }

        var fallback = SKFontManager.Default.MatchCharacter(AnySans, StyleOf(face.Weight, italic), [face.Language], character);
        // When no font is found for the character the sans is returned all the same, so the caller
        // still gets a font to draw with.
        return fallback is null ? sans : Open(fallback.FamilyName, face.Weight, italic) ?? sans;
    }

    public void Dispose()
    {
        foreach (var font in fonts.Values)
        {
            font?.Dispose();
        }
    }

    private static SKFontStyle StyleOf(int weight, bool italic) =>
        new(weight, (int)SKFontStyleWidth.Normal, italic ? SKFontStyleSlant.Italic : SKFontStyleSlant.Upright);

    private SystemFont? Open(string family, int weight, bool italic)
    {
        if (!fonts.TryGetValue((family, weight, italic), out var font))
        {
            var typeface = SKFontManager.Default.MatchFamily(family, StyleOf(weight, italic));
            typeface ??= family == AnySans ? SKTypeface.Default : null;
            font = typeface is null ? null : new SystemFont(typeface, italic);
            // A family that is not installed is stored as null, so it is looked up only once. The
            // generic sans takes the default typeface instead, and FontFor counts on that.
            fonts.Add((family, weight, italic), font);
        }

        return font;
    }
}
