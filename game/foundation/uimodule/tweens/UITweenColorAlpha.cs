namespace Pruvin.Tween;

/// <summary>Fades the widgets of its own object and below, each as a share of the alpha it was found with.</summary>
public sealed class UITweenColorAlpha : TweenGenericFloat
{
    private readonly List<(Widget Widget, float FoundAlpha)> _list = [];

    [Authored] private float _alpha;

    protected override void GenericInInit() => _list.AddRange(GetAllInChildren<Widget>().Select(widget => (widget, widget.Alpha)));

    protected override float GetValue() => _alpha;

    protected override void SetValue(float value)
    {
        _alpha = value;
        foreach (var (widget, foundAlpha) in _list)
        {
            widget.Alpha = value * foundAlpha;
        }
    }
}
