using System.Runtime.InteropServices;

namespace Engine.UI;

/// <summary>A label's cells set into lines. Everything is in ems, so one shaping serves every font size.</summary>
internal sealed class TextBlock
{
    public const float LineHeight = 1.2f;

    /// <summary>Capitals are centred in their line, which is what the eye takes for centred.</summary>
    public const float CapHeight = 0.72f;

    public const float SpriteHeight = 1.05f;
    public const float SpriteGap = 0.06f;

    // Outlines eat into the blank between words.
    private const float WordGap = 0.06f;

    // A last line of this many characters or fewer is a widow; the lines above may give up this much of their width to it.
    private const int WidowCells = 2;
    private const float WidowStep = 0.96f;
    private const float NarrowestForAWidow = 0.8f;

    private readonly List<TextCell> cells = [];
    private readonly List<(int Start, int End, float Width)> lines = [];

    /// <summary>Whether the text has kana, and so breaks between phrases where it can.</summary>
    private bool isJapanese;

    public Span<TextCell> Cells => CollectionsMarshal.AsSpan(cells);

    /// <summary>The first cell that the last flow placed.</summary>
    public int FirstShown => lines.Count > 0 ? lines[0].Start : 0;

    public Vector2 Size { get; private set; }

    /// <summary>The characters of each line that the last flow placed, from the first shown.</summary>
    public IEnumerable<string> Lines => lines.Select(line =>
        string.Concat(cells.GetRange(line.Start, line.End - line.Start).Select(cell => char.ConvertFromUtf32(cell.Character))));

    /// <summary>Whether the last flow had to cut a word that is longer than a line.</summary>
    public bool CutAWord { get; private set; }

    public void Shape(Label label, FontFace face)
    {
        HostLocal<RichText>.Value.Read(label, this.cells);
        var cells = Cells;
        for (var i = 0; i < cells.Length; i++)
        {
            ref var cell = ref cells[i];
            if (cell.Sprite is { } sprite)
            {
                cell.Advance = ((SpriteHeight * sprite.Size.X / sprite.Size.Y) + (2 * SpriteGap)) * cell.Scale;
            }
            else if (cell.Character is not ('\n' or 0x200B))
            {
                cell.Glyph = face.GlyphFor(cell.Character == '\t' ? ' ' : cell.Character, cell.Italic);
                cell.Advance = (cell.Glyph.Advance + label.LetterSpacing + (cell.Character is ' ' or '\u00A0' ? WordGap : 0)) * cell.Scale;
                if (i > 0 && cells[i - 1].Glyph is { } previous && previous.Font == cell.Glyph.Font)
                {
                    cells[i - 1].Advance += previous.Font.Kerning(previous.Id, cell.Glyph.Id) * cell.Scale;
                }
            }
        }
    }

    /// <summary>Breaks the text into lines and places every cell; <paramref name="align"/> is 0 for left and 1 for right.</summary>
    public void Flow(float maxWidth, float lineSpacing, float align, int lastLines = 0)
    {
        var widest = Wrap(maxWidth);
        if (EndsInAWidow())
        {
            widest = WrapNarrower(widest) ?? Wrap(maxWidth);
        }

        if (lastLines > 0 && lines.Count > lastLines)
        {
            lines.RemoveRange(0, lines.Count - lastLines);
        }

        var top = 0f;
        var bottom = 0f;
        foreach (var (start, end, width) in lines)
        {
            var line = Cells[start..end];
            var scale = 0f;
            foreach (ref var cell in line)
            {
                scale = MathF.Max(scale, cell.Scale);
            }

            var left = (widest - width) * align;
            var pen = new Vector2(left, top - ((LineHeight + CapHeight) / 2 * scale));
            foreach (ref var cell in line)
            {
                cell.Pen = pen;
                cell.Hangs = cell.IsBlank && pen.X + (cell.Advance / 2) > left + width;
                pen.X += cell.Advance;
            }

            bottom = top - (LineHeight * scale);
            top -= LineHeight * scale * lineSpacing;
        }

        Size = new Vector2(widest, -bottom);
    }

    private float Wrap(float maxWidth)
    {
        lines.Clear();
        CutAWord = false;
        isJapanese = cells.Exists(static cell => LineBreaks.IsKana(cell.Character));
        var widest = 0f;
        for (var start = 0; start < cells.Count; start = lines[^1].End)
        {
            lines.Add(TakeLine(start, maxWidth));
            widest = MathF.Max(widest, lines[^1].Width);
        }

        return widest;
    }

    /// <summary>
    /// Shorter lines hand a little more down to a last line that would hold only a character or two, as "す。" does
    /// after a long Japanese sentence. Answers the new width, or nothing when that takes another line or cuts a word.
    /// </summary>
    private float? WrapNarrower(float widest)
    {
        var count = lines.Count;
        for (var width = widest * WidowStep; width >= widest * NarrowestForAWidow; width *= WidowStep)
        {
            var narrower = Wrap(width);
            if (lines.Count == count && !CutAWord && !EndsInAWidow())
            {
                return narrower;
            }
        }

        return null;
    }

    private bool EndsInAWidow()
    {
        if (lines.Count < 2 || Cells[lines[^2].End - 1].Character == '\n')
        {
            return false;
        }

        var inked = 0;
        foreach (ref readonly var cell in Cells[lines[^1].Start..lines[^1].End])
        {
            inked += cell.IsBlank ? 0 : 1;
        }

        return inked <= WidowCells;
    }

    private (int Start, int End, float Width) TakeLine(int start, float maxWidth)
    {
        var cells = Cells;
        var lastBreak = (Start: start, End: start, Width: 0f);
        var lastPhrase = lastBreak;
        var pen = 0f;
        var inked = 0f;
        for (var i = start; i < cells.Length; i++)
        {
            if (cells[i].Character == '\n')
            {
                return (start, i + 1, inked);
            }

            if (i > start && LineBreaks.IsAllowed(cells[i - 1], cells[i]) && !LineBreaks.SplitsAWord(cells, i))
            {
                lastBreak = (start, i, inked);
                if (!isJapanese || LineBreaks.EndsAPhrase(i > start + 1 ? cells[i - 2] : default, cells[i - 1], cells[i]))
                {
                    lastPhrase = lastBreak;
                }
            }

            pen += cells[i].Advance;
            if (cells[i].IsBlank)
            {
                continue;
            }

            if (pen > maxWidth && i > start)
            {
                CutAWord |= lastBreak.End == start;
                return lastPhrase.End > start ? lastPhrase : lastBreak.End > start ? lastBreak : (start, i, inked);
            }

            inked = pen;
        }

        return (start, cells.Length, inked);
    }
}
