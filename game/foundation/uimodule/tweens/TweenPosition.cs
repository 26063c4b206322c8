namespace Pruvin.Tween;

/// <summary>Tweens the target's local or anchored position. Relative ends start from the local position in both modes.</summary>
public sealed class TweenPosition : TweenGenericVector3
{
    [Authored] private bool _isAnchoredPosition;

    protected override Vector3 GetValue() => Target.LocalPosition;

    protected override void SetValue(Vector3 value)
    {
        if (_isAnchoredPosition)
        {
            Target.Rect().At = value.XY();
        }
        else
        {
            Target.LocalPosition = value;
        }
    }
}
