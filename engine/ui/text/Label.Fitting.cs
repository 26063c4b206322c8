namespace Engine.UI;

public partial class Label
{
    // A line's box is taller than its letters; this much of it, in ems, may stick out of the rectangle.
    private const float SpareLeading = 0.25f;
    private const float ShrinkStep = 0.96f;

    private readonly TextBlock block = new();
    private FontFace? shapedWith;
    private Vector2? fittedTo;
    private float shownSize;
    private bool overflows;

    /// <summary>The font size after shrinking.</summary>
    public float ShownSize
    {
        get
        {
            Fitted();
            return shownSize;
        }
    }

    /// <summary>
    /// How tall a capital of its smallest letters stands as laid out, in the units of its rectangle: the size after
    /// shrinking, times the height of a capital, times the smallest size tag. Scaling of the object is left out, so a label
    /// that pops in is measured at the size it pops to.
    /// </summary>
    public float LetterHeight
    {
        get
        {
            var cells = Fitted().Cells.ToArray().Where(cell => !cell.IsBlank && cell.Sprite is null).ToArray();
            return cells.Length == 0 ? 0 : shownSize * TextBlock.CapHeight * cells.Min(cell => cell.Scale);
        }
    }

    /// <summary>Whether the text sticks out of its rectangle even at its smallest.</summary>
    public bool Overflows
    {
        get
        {
            HostLocal<LayoutQueue>.Value.Flush();
            Fitted();
            return overflows;
        }
    }

    /// <summary>Whether no installed font has one of its characters, so that a box is drawn in its place.</summary>
    public bool LacksGlyph => Shaped().Cells.ToArray().Any(cell => cell is { IsBlank: false, Glyph.Id: 0 });

    protected internal override float PreferredLength(int axis)
    {
        Flow(axis == 0 ? float.PositiveInfinity : Room().X, size);
        return block.Size[axis] * size;
    }

    /// <summary>A side of no length sets no limit, as for text that is only given a point in the world.</summary>
    private Vector2 Room()
    {
        var size = Rect.Size;
        return new Vector2(size.X > 0 ? size.X : float.PositiveInfinity, size.Y > 0 ? size.Y : float.PositiveInfinity);
    }

    private TextBlock Shaped()
    {
        var face = Font ?? FontFace.Default;
        if (shapedWith != face)
        {
            if (shapedWith is not null)
            {
                Relayout();
            }

            (shapedWith, fittedTo) = (face, null);
            block.Shape(this, face);
        }

        return block;
    }

    private void Flow(float width, float size)
    {
        Shaped().Flow(Wrap ? (width + Tolerance) / size : float.PositiveInfinity, LineSpacing, Align.Point.X, LastLines);
        fittedTo = null;
    }

    private TextBlock Fitted()
    {
        Shaped();
        var room = Room();
        if (fittedTo == room)
        {
            return block;
        }

        var smallest = !Shrink ? size : MinSize > 0 ? MathF.Min(MinSize, size) : size / 2;
        for (shownSize = size; ; shownSize = MathF.Max(smallest, shownSize * ShrinkStep))
        {
            Flow(room.X, shownSize);
            var excess = ((block.Size - new Vector2(0, SpareLeading)) * shownSize) - room;
            overflows = excess.X > Tolerance || excess.Y > Tolerance;
            if (!(overflows || block.CutAWord) || shownSize <= smallest)
            {
                break;
            }
        }

        fittedTo = room;
        return block;
    }

    private Matrix3x2 EmsToLocal()
    {
        var bounds = Rect.Bounds;
        var size = block.Size * shownSize;
        var topLeft = bounds.Min + ((bounds.Size - size) * Align.Point) + new Vector2(0, size.Y);
        return Matrix3x2.CreateScale(shownSize) * Matrix3x2.CreateTranslation(topLeft);
    }
}
