using System.Buffers.Binary;
using System.Numerics;
using Engine.UI;
using Raylib_cs;
using SkiaSharp;
using Color = Raylib_cs.Color;

namespace Rimfall.Desktop;

/// <summary>
/// Text for a small window that the game's own fonts cannot draw: a system font of the game's families that has every
/// character of its texts, which a folder's path may write in any script, loaded with those characters at one size; else
/// any system font that has them; else Raylib's own, which knows little but ASCII.
/// </summary>
internal sealed class NoticeFont : IDisposable
{
    private const uint CompactOutlinesTable = 0x43464620; // "CFF "
    private const uint CompactOutlinesVersion = 0x4f54544f; // "OTTO"
    private const uint TrueTypeVersion = 0x00010000;
    private const int HeaderSize = 12;
    private const int RecordSize = 16;
    private const int TableAlignment = 4;

    // Raylib draws its own font with a tenth of the size between letters.
    private const float BuiltInSpacing = 0.1f;

    private readonly Font font;
    private readonly int size;
    private readonly bool isLoaded;

    private NoticeFont(Font font, int size, bool isLoaded) => (this.font, this.size, this.isLoaded) = (font, size, isLoaded);

    /// <summary>Needs the window open.</summary>
    public static NoticeFont Load(int size, int weight, IEnumerable<string> texts)
    {
        int[] characters = [.. texts.SelectMany(text => text.EnumerateRunes()).Select(rune => rune.Value).Distinct()];
        if (Find(weight, characters) is { } typeface)
        {
            var loaded = Raylib.LoadFontFromMemory(".otf", Standalone(typeface), size, characters, characters.Length);
            if (Raylib.IsFontValid(loaded))
            {
                return new NoticeFont(loaded, size, isLoaded: true);
            }
        }

        return new NoticeFont(Raylib.GetFontDefault(), size, isLoaded: false);
    }

    public float Width(string text) => Raylib.MeasureTextEx(font, text, size, Spacing).X;

    public void Draw(string text, float x, float y, Color color) => Raylib.DrawTextEx(font, text, new Vector2(x, y), size, Spacing, color);

    public void Dispose()
    {
        if (isLoaded)
        {
            Raylib.UnloadFont(font);
        }
    }

    private float Spacing => isLoaded ? 0 : size * BuiltInSpacing;

    private static SKTypeface? Find(int weight, int[] characters)
    {
        var style = new SKFontStyle(weight, (int)SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);
        List<SKTypeface> candidates = [.. new FontFace().Families.Select(family => SKFontManager.Default.MatchFamily(family, style)).OfType<SKTypeface>()];
        if (characters.FirstOrDefault(character => !candidates.Any(typeface => Has(typeface, [character]))) is not 0 and var missing
            && SKFontManager.Default.MatchCharacter(null, style, null, missing) is { } other)
        {
            candidates.Add(other);
        }

        return candidates.FirstOrDefault(typeface => Has(typeface, characters));
    }

    private static bool Has(SKTypeface typeface, int[] characters)
    {
        using var font = new SKFont(typeface);
        return characters.All(font.ContainsGlyph);
    }

    /// <summary>
    /// The typeface's tables as a font file of its own. Raylib reads the first font of a file alone, and the system may keep
    /// a typeface in a collection of several.
    /// </summary>
    private static byte[] Standalone(SKTypeface typeface)
    {
        var tags = typeface.GetTableTags().Order().ToArray();
        var tables = tags.Select(typeface.GetTableData).ToArray();
        var offset = HeaderSize + RecordSize * tags.Length;
        var file = new byte[offset + tables.Sum(table => Aligned(table.Length))];
        var powerOfTwo = (int)BitOperations.RoundUpToPowerOf2((uint)tags.Length + 1) / 2;

        BinaryPrimitives.WriteUInt32BigEndian(file, tags.Contains(CompactOutlinesTable) ? CompactOutlinesVersion : TrueTypeVersion);
        BinaryPrimitives.WriteUInt16BigEndian(file.AsSpan(4), (ushort)tags.Length);
        BinaryPrimitives.WriteUInt16BigEndian(file.AsSpan(6), (ushort)(powerOfTwo * RecordSize));
        BinaryPrimitives.WriteUInt16BigEndian(file.AsSpan(8), (ushort)BitOperations.Log2((uint)powerOfTwo));
        BinaryPrimitives.WriteUInt16BigEndian(file.AsSpan(10), (ushort)((tags.Length - powerOfTwo) * RecordSize));
        for (var i = 0; i < tags.Length; i++)
        {
            // Its checksum stays 0: Raylib checks none.
            var record = file.AsSpan(HeaderSize + i * RecordSize);
            BinaryPrimitives.WriteUInt32BigEndian(record, tags[i]);
            BinaryPrimitives.WriteUInt32BigEndian(record[8..], (uint)offset);
            BinaryPrimitives.WriteUInt32BigEndian(record[12..], (uint)tables[i].Length);
            tables[i].CopyTo(file, offset);
            offset += Aligned(tables[i].Length);
        }

        return file;
    }

    private static int Aligned(int length) => (length + TableAlignment - 1) / TableAlignment * TableAlignment;
}
