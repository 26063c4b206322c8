/*
 * Lines children up on the axis given to the constructor. Measuring adds up lengths and spacing
 * along that axis and takes the longest child across it. Arranging handles x before y: along the
 * line, children share spare room or labels absorb a shortage, while across it each child is
 * aligned or stretched on its own.
 */
namespace Engine.UI;

/// <summary>Children one after another along an axis. When room is short, labels that follow their text give way.</summary>
public abstract class LineLayout : Layout
{
    private readonly int along;

    private protected LineLayout(int along) => this.along = along;

    [Authored] public float Spacing { get; set => SetAndRelayout(ref field, value); }

    [Authored] public Anchor Align { get; set => SetAndRelayout(ref field, value); } = Anchor.Center;

    /// <summary>Stretches the children across the line.</summary>
    [Authored] public bool Fill { get; set => SetAndRelayout(ref field, value); }

    [Authored] public bool Reverse { get; set => SetAndRelayout(ref field, value); }

    private protected override float MeasureItems(List<UiRect> items, int axis)
    {
        var length = axis == along ? Spacing * Math.Max(0, items.Count - 1) : 0;
        foreach (var item in items)
        {
            length = axis == along ? length + item.Wanted(axis) : MathF.Max(length, item.Wanted(axis));
        }

        return length;
    }

    private protected override void ArrangeItems(List<UiRect> items, Rect area)
    {
        for (var axis = 0; axis < 2; axis++)
        {
            if (axis == along)
            {
                ArrangeAlong(items, area);
            }
            else
            {
                ArrangeAcross(items, area, axis);
            }
        }
    }

    private static bool GivesWay(UiRect item, int axis) => item.FollowsContent(axis) && item.Get<Label>() is not null;

    private static float GrowthOf(UiRect item) => item.Get<LayoutItem>()?.Grow ?? 0;

    private void ArrangeAlong(List<UiRect> items, Rect area)
    {
        // Negative when the children want more than the area holds.
        var spare = area.Size[along] - MeasureItems(items, along);
        var growth = 0f;
        var yielding = 0f;
        foreach (var item in items)
        {
            growth += GrowthOf(item);
            yielding += GivesWay(item, along) ? item.Wanted(along) : 0;
        }

        // Spare room of 60 with Grow values 1 and 2 gives 20 per unit, so 20 and 40.
        var perGrowth = spare > 0 && growth > 0 ? spare / growth : 0;
        // A negative fraction that shortens labels in proportion: a shortage of 30 against labels
        // wanting 120 gives -0.25, so each keeps three quarters. If the labels want no more than
        // the shortage, nothing is squeezed and the line overflows.
        var squeeze = spare < -Label.Tolerance && yielding > -spare ? spare / yielding : 0;
        // Growth or squeeze uses up the whole difference, so Align shifts the line only when
        // neither applies.
        var start = area.Min[along] + ((spare - (perGrowth * growth) - (squeeze * yielding)) * Align.Point[along]);

        // y is up, so a column's first child is placed last.
        var backwards = Reverse != (along == 1);
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[backwards ? items.Count - 1 - i : i];
            var length = (item.Wanted(along) * (GivesWay(item, along) ? 1 + squeeze : 1)) + (GrowthOf(item) * perGrowth);
            item.Give(along, start, length);
            start += length + Spacing;
        }
    }

    private void ArrangeAcross(List<UiRect> items, Rect area, int axis)
    {
        var room = area.Size[axis];
        foreach (var item in items)
        {
            var length = item.Wanted(axis);
            // A content-sized child that wants no length takes the full room, and a label too long
            // for it is cut to it. Others keep their length, even past the area.
            if (Fill || (length == 0 && item.FollowsContent(axis)) || (length > room && GivesWay(item, axis)))
            {
                length = room;
            }

            item.Give(axis, area.Min[axis] + ((room - length) * Align.Point[axis]), length);
        }
    }
}
