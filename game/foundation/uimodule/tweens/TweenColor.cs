/*
 * Paints one colour on the widgets that Init collects before its first SetValue.
 */
namespace Pruvin.Tween;

/// <summary>Tweens the colour of the target's widgets.</summary>
public sealed class TweenColor : TweenGenericColor
{
    private readonly List<Widget> _list = [];

    [Authored] private Color _color = Color.White;

    [Authored] public bool IncludeChildren { get; set; } = true;

    protected override void GenericInInit() =>
        _list.AddRange(IncludeChildren ? Target.GetAllInChildren<Widget>() : Target.GetAll<Widget>());

    /// <summary>
    /// Relative ends start from this field, the authored colour until SetValue overwrites it, and
    /// not from a widget's colour.
    /// </summary>
    protected override Color GetValue() => _color;

    protected override void SetValue(Color value)
    {
        _color = value;
        foreach (var widget in _list)
        {
            widget.Color = value;
        }
    }
}
