namespace Engine.UI;

/// <summary>Text in a rectangle. It is shaped only when drawn or measured, so changing it costs a headless run nothing.</summary>
public partial class Label : Widget
{
    /// <summary>By how many units text may exceed its room and still count as fitting.</summary>
    internal const float Tolerance = 0.5f;

    [Authored] private float size = 36;

    public Label() => Color = TextStyle.Paper;

    [Authored, System.Diagnostics.CodeAnalysis.AllowNull]
    public string Text { get; set => SetAndReshape(ref field, value ?? ""); } = "";

    public float FontSize { get => size; set => SetAndReshape(ref size, value); }

    /// <summary>Null takes <see cref="FontFace.Default"/>.</summary>
    [Authored] public FontFace? Font { get; set => SetAndReshape(ref field, value); }

    [Authored] public Anchor Align { get; set => SetAndReshape(ref field, value); } = Anchor.Center;

    [Authored] public bool Wrap { get; set => SetAndReshape(ref field, value); }

    /// <summary>Makes text that does not fit smaller, down to <see cref="MinSize"/>.</summary>
    [Authored] public bool Shrink { get; set => SetAndReshape(ref field, value); } = true;

    /// <summary>0 is half the font size.</summary>
    [Authored] public float MinSize { get; set => SetAndReshape(ref field, value); }

    /// <summary>Of a text with more lines than this, only the last ones show, as in a log. 0 shows all.</summary>
    [Authored] public int LastLines { get; set => SetAndReshape(ref field, value); }

    [Authored] public bool Caps { get; set => SetAndReshape(ref field, value); }

    /// <summary>Shows names written as "HighJump" as "High Jump". A line never breaks at such a gap.</summary>
    [Authored] public bool SplitWords { get; set => SetAndReshape(ref field, value); }

    [Authored] public bool Italic { get; set => SetAndReshape(ref field, value); } = true;

    [Authored] public bool Strike { get; set => SetAndReshape(ref field, value); }

    [Authored] public bool RichText { get; set => SetAndReshape(ref field, value); } = true;

    [Authored] public float LineSpacing { get; set => SetAndReshape(ref field, value); } = 1;

    /// <summary>In ems, like the outline and the shadow.</summary>
    [Authored] public float LetterSpacing { get; set => SetAndReshape(ref field, value); }

    /// <summary>What numbered sprite tags refer to.</summary>
    [Authored] public Sprite[] Sprites { get; set => SetAndReshape(ref field, value); } = [];

    [Authored] public float Outline { get; set; } = TextStyle.DefaultOutline;

    [Authored] public Color OutlineColor { get; set; } = TextStyle.Ink;

    [Authored] public Vector2 Shadow { get; set; }

    [Authored] public Color ShadowColor { get; set; } = TextStyle.Ink;

    /// <summary>Replaces the label's own outline and shadow.</summary>
    [Authored] public TextStyle? Style { get; set; }

    /// <summary>How many characters show, tags not counted; negative for all. The lines stay where they are.</summary>
    public int VisibleCharacters { get; set; } = -1;

    public int CharacterCount => Shaped().Cells.Length;

    /// <summary>The text as it reads, without tags.</summary>
    public string PlainText => string.Concat(Shaped().Cells.ToArray().Select(cell => char.ConvertFromUtf32(cell.Character)));

    /// <summary>The lines as they show in the label's room, without tags: only the last ones, when <see cref="LastLines"/> is set.</summary>
    public IReadOnlyList<string> ShownLines => [.. Fitted().Lines];

    /// <summary>The id of the link at a screen point, if there is one.</summary>
    public string? LinkAt(Vector2 screenPoint)
    {
        var block = Fitted();
        if (!Matrix3x2.Invert(EmsToLocal() * Owner.LocalToWorld, out var toEms))
        {
            return null;
        }

        var point = Vector2.Transform(screenPoint, toEms);
        foreach (ref var cell in block.Cells)
        {
            var below = (TextBlock.LineHeight - TextBlock.CapHeight) / 2 * cell.Scale;
            var box = Maths.Rect.FromSize(cell.Pen - new Vector2(0, below), new Vector2(cell.Advance, TextBlock.LineHeight * cell.Scale));
            if (cell.Link is not null && box.Contains(point))
            {
                return cell.Link;
            }
        }

        return null;
    }

    private void SetAndReshape<T>(ref T store, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(store, value))
        {
            shapedWith = null;
            SetAndRelayout(ref store, value);
        }
    }
}
