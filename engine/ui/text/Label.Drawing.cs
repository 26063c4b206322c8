/*
 * Draws the label in layers, shadow first, then outline, then letters and sprites, each over all
 * the visible cells, so that no cell's backing covers a neighbour's letter. Positions are in ems,
 * y up from the block's top left corner, and one matrix takes them to the world.
 */
namespace Engine.UI;

public partial class Label
{
    private const float BoldSpread = 0.02f;
    private const float RuleThickness = 0.08f;
    private const float StrikeHeight = 0.3f;
    private const float UnderlineHeight = -0.14f;

    private RasterSize raster;

    protected override void Draw(DrawList list, Color tint)
    {
        // Fitted comes first because EmsToLocal and Ink read the block size and font size it
        // settles.
        var cells = Fitted().Cells;
        cells = VisibleCharacters < 0 ? cells : cells[..Math.Min(VisibleCharacters, cells.Length)];
        // The count includes the lines that are not shown: with FirstShown at 10, a count of 12
        // shows two cells and a count of 5 none.
        cells = cells[Math.Min(block.FirstShown, cells.Length)..];
        var matrix = EmsToLocal() * Owner.LocalToWorld;
        var emPixels = list.PixelsPerUnit(matrix);
        if (cells.IsEmpty || emPixels < 1 || !list.Shows(Ink(), matrix * list.View, tint))
        {
            return;
        }

        var pen = new GlyphPen(list, matrix, raster.For(emPixels), emPixels);
        var outline = Style?.Outline ?? Outline;
        var shadow = Style?.Shadow ?? Shadow;
        var shade = Inherited;

        // The outline lies under the whole letter, so it fades sooner, or it would show through.
        var under = shade with { A = tint.A * tint.A };
        // The shadow takes the outline's spread as well, so it matches the fattened letters.
        if (shadow != Vector2.Zero)
        {
            DrawBacking(pen, cells, outline, shadow, PaintOf((Style?.ShadowColor ?? ShadowColor) * under));
        }

        if (outline > 0)
        {
            DrawBacking(pen, cells, outline, Vector2.Zero, PaintOf((Style?.OutlineColor ?? OutlineColor) * under));
        }

        foreach (ref var cell in cells)
        {
            var paint = PaintOf(cell.Color is { } color ? color * (shade with { A = tint.A }) : tint);
            if (cell.Sprite is { } sprite)
            {
                list.Stretched(sprite, SpriteBox(cell), matrix, paint);
            }

            DrawCell(pen, cell, 0, Vector2.Zero, paint);
        }
    }

    private static Rect SpriteBox(in TextCell cell)
    {
        // The advance already includes the cell's scale, while the gap and heights do not. The
        // vertical inset centres the sprite on a capital's height.
        var inset = new Vector2(TextBlock.SpriteGap, (TextBlock.CapHeight - TextBlock.SpriteHeight) / 2) * cell.Scale;
        return Maths.Rect.FromSize(cell.Pen + inset, new Vector2(cell.Advance - (2 * inset.X), TextBlock.SpriteHeight * cell.Scale));
    }

    private static void DrawBacking(in GlyphPen pen, Span<TextCell> cells, float spread, Vector2 offset, in Paint paint)
    {
        foreach (ref var cell in cells)
        {
            DrawCell(pen, cell, spread, offset, paint);
        }
    }

    private static void DrawCell(in GlyphPen pen, in TextCell cell, float spread, Vector2 offset, in Paint paint)
    {
        var origin = cell.Pen + offset;
        if (cell.Glyph is not null && !cell.IsBlank)
        {
            pen.Glyph(cell.Glyph, origin, cell.Scale, spread + (cell.Bold ? BoldSpread : 0), paint);
        }

        // Blanks get here too, so the line runs on through the spaces between words.
        if ((cell.Strike || cell.Underline) && !cell.Hangs)
        {
            var thickness = (RuleThickness + spread) * cell.Scale;
            // The rule is centred on its height: at scale 1 a strike without spread reaches from
            // 0.26 to 0.34, and with a spread of 0.1 from 0.21 to 0.39.
            var height = ((cell.Strike ? StrikeHeight : UnderlineHeight) * cell.Scale) - (thickness / 2);
            pen.Rule(Maths.Rect.FromSize(origin + new Vector2(0, height), new Vector2(cell.Advance, thickness)), paint);
        }
    }

    /// <summary>A box in ems that surely holds every letter with its outline.</summary>
    private Rect Ink() => Maths.Rect.FromSize(new Vector2(-1, -block.Size.Y - 1), block.Size + new Vector2(2));
}
