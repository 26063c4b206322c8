/*
 * Lays items out in lines of equal cells, where a line is a row, or a column when Vertical is set.
 * CellsPerLine settles how many go in a line and Extent turns that into the size of the block.
 * Measuring returns that size, while arranging aligns the block in the area and gives each item
 * its cell.
 */
namespace Engine.UI;

/// <summary>Children in equal cells, from the top left.</summary>
public class GridLayout : Layout
{
    private const float Slack = 0.01f;

    [Authored] public Vector2 Cell { get; set => SetAndRelayout(ref field, value); } = new(100);

    [Authored] public Vector2 Spacing { get; set => SetAndRelayout(ref field, value); }

    [Authored] public Anchor Align { get; set => SetAndRelayout(ref field, value); } = Anchor.TopLeft;

    /// <summary>A fixed number of columns; 0 leaves it to <see cref="Rows"/> or to the room there is.</summary>
    [Authored] public int Columns { get; set => SetAndRelayout(ref field, value); }

    [Authored] public int Rows { get; set => SetAndRelayout(ref field, value); }

    /// <summary>Fills a column before starting the next, instead of a row.</summary>
    [Authored] public bool Vertical { get; set => SetAndRelayout(ref field, value); }

    private Vector2 Pitch => Cell + Spacing;

    /// <summary>How many cells further along a line starts.</summary>
    protected virtual float LineOffset(int cellsInLine, int cellsPerLine) => 0;

    private protected override float MeasureItems(List<UiRect> items, int axis) => Extent(items.Count)[axis];

    private protected override void ArrangeItems(List<UiRect> items, Rect area)
    {
        var perLine = CellsPerLine(items.Count);
        var extent = Extent(items.Count);
        var corner = area.Min + ((area.Size - extent) * Align.Point);
        for (var i = 0; i < items.Count; i++)
        {
            var (line, place) = Math.DivRem(i, perLine);
            // The last line may be short: with 7 items at 3 per line, it passes Min(3, 7 - 6) = 1
            // to LineOffset.
            var along = place + LineOffset(Math.Min(perLine, items.Count - (line * perLine)), perLine);
            var offset = (Vertical ? new Vector2(line, along) : new Vector2(along, line)) * Pitch;
            items[i].Give(0, corner.X + offset.X, Cell.X);
            // y is up, so lines count down from the block's top, and the cell's height comes off
            // to reach its lower edge.
            items[i].Give(1, corner.Y + extent.Y - offset.Y - Cell.Y, Cell.Y);
        }
    }

    private static int DivideUp(int count, int by) => (count + by - 1) / by;

    private int CellsPerLine(int count)
    {
        var (fixedCells, fixedLines) = Vertical ? (Rows, Columns) : (Columns, Rows);
        // A line has one spacing fewer than cells, so one is added first: room 320, cells 100 and
        // spacing 10 give 330 / 110 = 3. Slack keeps a rounding error from losing a cell that just
        // fits.
        var room = (Rect.Size - Padding.Total + Spacing + new Vector2(Slack)) / Pitch;
        var cells = fixedCells > 0 ? fixedCells : fixedLines > 0 ? DivideUp(count, fixedLines) : (int)room[Vertical ? 1 : 0];
        // At least 1 even without items, because callers divide by it.
        return Math.Max(1, Math.Min(cells, count));
    }

    private Vector2 Extent(int count)
    {
        var perLine = CellsPerLine(count);
        var lines = DivideUp(count, perLine);
        return count == 0 ? Vector2.Zero : ((Vertical ? new Vector2(lines, perLine) : new Vector2(perLine, lines)) * Pitch) - Spacing;
    }
}
