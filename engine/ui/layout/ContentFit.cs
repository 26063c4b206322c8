/*
 * Says which axes of a rectangle follow its content and turns a content length into a padded,
 * limited one; changing a setting asks for a new layout.
 */
namespace Engine.UI;

/// <summary>Sizes a rectangle to its label, image or layout, within limits.</summary>
public sealed class ContentFit : UiComponent
{
    [Authored] public bool Width { get; set => SetAndRelayout(ref field, value); }

    [Authored] public bool Height { get; set => SetAndRelayout(ref field, value); }

    [Authored] public Insets Padding { get; set => SetAndRelayout(ref field, value); }

    [Authored] public Vector2 Min { get; set => SetAndRelayout(ref field, value); }

    /// <summary>0 is no limit.</summary>
    [Authored] public Vector2 Max { get; set => SetAndRelayout(ref field, value); }

    internal bool Fits(int axis) => axis == 0 ? Width : Height;

    internal float Adjust(int axis, float content)
    {
        // The maximum is applied last and beats the minimum: content 50, padding 20, Min 100 and
        // Max 80 give 80.
        var length = MathF.Max(content + Padding.Total[axis], Min[axis]);
        return Max[axis] > 0 ? MathF.Min(length, Max[axis]) : length;
    }

    protected override void OnEnabled() => Relayout();
}
