namespace Engine.UI;

/// <summary>What a child asks of the layout that holds it.</summary>
public sealed class LayoutItem : UiComponent
{
    /// <summary>Leaves the child to its own anchors.</summary>
    [Authored] public bool Ignore { get; set => SetAndRelayout(ref field, value); }

    /// <summary>The child's share of the spare room in a row or column.</summary>
    [Authored] public float Grow { get; set => SetAndRelayout(ref field, value); }
}
