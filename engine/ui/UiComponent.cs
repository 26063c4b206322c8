namespace Engine.UI;

/// <summary>A component that needs a rectangle. Its object gets one that fills its parent, unless it has its own.</summary>
public abstract class UiComponent : Component
{
    public UiRect Rect => field ??= Owner.Rect();

    protected override void OnCreated() => Rect.Settle();

    /// <summary>Stores a value that the layout depends on.</summary>
    protected void SetAndRelayout<T>(ref T store, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(store, value))
        {
            store = value;
            Relayout();
        }
    }

    protected void Relayout() => Owner.Get<UiRect>()?.Invalidate();
}
