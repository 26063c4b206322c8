namespace Engine.Animation;

/// <summary>An animator's hold on one number: what it was before any clip took it over, and where a fade starts from.</summary>
internal sealed class AnimatorChannel(AnimatedNumber number)
{
    private Curve? _curve;
    private bool _isRelative;
    private bool _isHeld;
    private float _rest;
    private float _fadeFrom;

    /// <summary>Heads back to the laid-out value, unless the state that begins keys it.</summary>
    public void Release()
    {
        _curve = null;
        _fadeFrom = number.Read();
    }

    public void Follow(Curve curve, bool isRelative)
    {
        _rest = _isHeld ? _rest : number.Read();
        (_curve, _isRelative, _isHeld) = (curve, isRelative, true);
    }

    public void Apply(float time, float fade)
    {
        if (!_isHeld)
        {
            return;
        }

        var value = _curve is null ? _rest : _curve.Evaluate(time) + (_isRelative ? _rest : 0);
        _isHeld = _curve is not null || fade < 1;
        number.Write(number.Member.IsSwitch ? value : float.Lerp(_fadeFrom, value, fade));
    }
}
