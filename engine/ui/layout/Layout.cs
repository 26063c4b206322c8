/*
 * Collects the children that take part and leaves measuring and placing them to the subclass.
 * Measure adds the padding to the subclass's length, and Arrange hands it the area inside the
 * padding. Enabling the layout or changing its children or padding asks for a new pass.
 */
namespace Engine.UI;

/// <summary>Places the active children of its object.</summary>
public abstract class Layout : UiComponent
{
    [Authored] public Insets Padding { get; set => SetAndRelayout(ref field, value); }

    /// <summary>The length on an axis (0 is x) that holds all children and the padding.</summary>
    internal float Measure(int axis) => MeasureItems(CollectItems(), axis) + Padding.Total[axis];

    internal void Arrange() => ArrangeItems(CollectItems(), Padding.Inside(Rect.Bounds));

    private protected abstract float MeasureItems(List<UiRect> items, int axis);

    private protected abstract void ArrangeItems(List<UiRect> items, Rect area);

    protected override void OnEnabled() => Relayout();

    protected override void OnChildrenChanged() => Relayout();

    /// <summary>
    /// Reused by each pass, so a collected list holds only until the next CollectItems call and
    /// must not be kept.
    /// </summary>
    private List<UiRect> Items { get; } = [];

    private List<UiRect> CollectItems()
    {
        Items.Clear();
        for (var i = 0; i < Owner.ChildList.Count; i++)
        {
            var child = Owner.ChildList[i];
            var hasRect = child.Get<UiRect>() is not null || child.Get<UiComponent>() is not null;
            if (child.Active && hasRect && child.Get<LayoutItem>() is not { Ignore: true })
            {
                Items.Add(child.Rect());
            }
        }

        return Items;
    }
}
