/*
 * Turns a label's text into a flat list of cells, which TextBlock.Shape then gives glyphs and
 * widths. Read walks the text once, offering what stands between angle brackets to TryTag and
 * decoding the rest rune by rune. Tags change the current style and the stacks, and Styled stamps
 * that state on each cell as it is added. The label and list are held in fields only while Read
 * runs, so one instance serves one call at a time.
 */
using System.Globalization;
using System.Text;

namespace Engine.UI;

/// <summary>
/// Reads tagged text into cells. Each kind of tag nests on its own, so crossed pairs do no harm; an unknown tag
/// is text.
/// </summary>
internal sealed class RichText
{
    private const string ColorAttribute = " color=";
    private const char NoBreakSpace = '\u00A0';

    private readonly Stack<Color> colors = new();
    private readonly Stack<float> scales = new();
    /// <summary>
    /// Flags do not stack: in "&lt;b&gt;&lt;b&gt;x&lt;/b&gt;y" the y is already plain.
    /// </summary>
    private TextCell style;
    private Label label = null!;
    private List<TextCell> cells = null!;

    public void Read(Label label, List<TextCell> cells)
    {
        (this.label, this.cells) = (label, cells);
        style = new TextCell { Italic = label.Italic, Strike = label.Strike };
        colors.Clear();
        scales.Clear();
        cells.Clear();

        var rest = label.Text.AsSpan();
        var previous = default(Rune);
        while (!rest.IsEmpty)
        {
            // Above 1 means at least one character between the brackets, so TryTag can index the
            // first; "<>" stays text.
            var tagEnd = label.RichText && rest[0] == '<' ? rest.IndexOf('>') : -1;
            if (tagEnd > 1 && TryTag(rest[1..tagEnd]))
            {
                rest = rest[(tagEnd + 1)..];
                continue;
            }

            // A lone surrogate decodes to the replacement character with length 1, so the loop
            // still advances.
            Rune.DecodeFromUtf16(rest, out var rune, out var length);
            rest = rest[length..];
            // Tags leave the previous rune alone, so "max<b>Speed</b>" is still split before the
            // S.
            if (label.SplitWords && Rune.IsLower(previous) && Rune.IsUpper(rune))
            {
                cells.Add(Styled(NoBreakSpace));
            }

            previous = rune;
            if (rune.Value != '\r')
            {
                cells.Add(Styled((label.Caps ? Rune.ToUpperInvariant(rune) : rune).Value));
            }
        }

        (this.label, this.cells) = (null!, null!);
    }

    private static Color? ReadColor(ReadOnlySpan<char> text) => Color.TryParse(text.Trim('"'), out var color) ? color : null;

    /// <summary>
    /// Only the top of a stack counts, so a nested size replaces the outer one and does not
    /// multiply it.
    /// </summary>
    private TextCell Styled(int character) => style with
    {
        Character = character,
        Color = colors.TryPeek(out var color) ? color : null,
        Scale = scales.TryPeek(out var scale) ? scale : 1,
    };

    private bool TryTag(ReadOnlySpan<char> tag)
    {
        var opens = tag[0] != '/';
        tag = opens ? tag : tag[1..];
        var equals = tag.IndexOf('=');
        var value = equals < 0 ? [] : tag[(equals + 1)..];
        switch (equals < 0 ? tag : tag[..equals])
        {
            case "i":
                // A closing tag falls back to the label's own setting, so it cannot turn off a
                // label that is italic throughout.
                style.Italic = opens || label.Italic;
                return true;
            case "b":
                style.Bold = opens;
                return true;
            case "s":
                style.Strike = opens || label.Strike;
                return true;
            case "u":
                style.Underline = opens;
                return true;
            case "br":
                cells.Add(Styled('\n'));
                return true;
            case "link":
                style.Link = opens ? value.Trim('"').ToString() : null;
                return true;
            case "color" when !opens:
                colors.TryPop(out _);
                return true;
            case "color" when ReadColor(value) is { } color:
                colors.Push(color);
                return true;
            case "size" when !opens:
                scales.TryPop(out _);
                return true;
            // With a font size of 40, "50%" gives 0.5 and "60" gives 1.5. A parsed number means
            // the value is not empty, so its last character can be read.
            case "size" when float.TryParse(value.TrimEnd('%'), CultureInfo.InvariantCulture, out var size)
                && size > 0 && float.IsFinite(size):
                scales.Push(size / (value[^1] == '%' ? 100 : label.FontSize));
                return true;
            case "sprite" when opens:
                AddSprite(value);
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// A whole number picks from the label's sprites, and other names are loaded as resources. If
    /// none is found the tag vanishes without a cell. The tint ignores enclosing color tags and is
    /// white unless given.
    /// </summary>
    private void AddSprite(ReadOnlySpan<char> value)
    {
        var split = value.IndexOf(ColorAttribute);
        var name = (split < 0 ? value : value[..split]).Trim('"');
        var sprite = int.TryParse(name, out var index)
            ? label.Sprites.ElementAtOrDefault(index)
            : Resources.Load<Sprite>(name.ToString());
        if (sprite is not null)
        {
            var tint = split < 0 ? null : ReadColor(value[(split + ColorAttribute.Length)..]);
            cells.Add(Styled(TextCell.SpriteCharacter) with { Sprite = sprite, Color = tint ?? Color.White });
        }
    }
}
