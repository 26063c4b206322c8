namespace Pruvin.Tween;

/// <summary>A tween between two values of one kind.</summary>
public abstract class TweenGeneric<T> : Tween where T : struct
{
    [Authored] private SceneObject? _target;

    private T _by;

    [Authored] public T From { get; set; }

    [Authored] public T To { get; set; }

    /// <summary>The animated object; the component's own unless another is given.</summary>
    protected SceneObject Target
    {
        get => _target ?? Owner;
        set => _target = value;
    }

    /// <summary>Shows the starting value. Relative ends move by the present value at every call.</summary>
    public override void Init()
    {
        GenericInInit();
        if (!isAbsolute)
        {
            From = Sum(From, GetValue());
            To = Sum(To, GetValue());
        }

        _by = Subtraction(To, From);
        SetValue(isForward ? From : To);
    }

    public void Setting(T from, T to, Tween source)
    {
        Setting(source);
        From = from;
        To = to;
        _by = Subtraction(to, from);
    }

    protected abstract void SetValue(T value);

    protected abstract T GetValue();

    protected abstract T Sum(T left, T right);

    protected abstract T Subtraction(T left, T right);

    protected abstract T Multiply(T value, float factor);

    protected virtual void GenericInInit()
    {
    }

    protected override void ListenUpdate(float factor) => SetValue(Sum(From, Multiply(_by, factor)));
}
