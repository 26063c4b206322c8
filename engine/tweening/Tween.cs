namespace Engine.Tweening;

/// <summary>A change spread over time. It runs from the moment it is made, whether or not its object is active.</summary>
public abstract class Tween
{
    /// <summary>The loop count of a tween that never completes.</summary>
    public const int Forever = -1;

    private Ease _ease;
    private Curve? _curve;
    private Action? _completed;
    private bool _unscaled;
    private bool _backAndForth;
    private bool _paused;
    private int _passes = 1;
    private float _delay;
    private float _elapsed;

    private protected Tween(object? target, float seconds, Ease ease)
    {
        Target = target;
        Duration = Math.Max(seconds, 0);
        _ease = ease;
        Restart();
    }

    /// <summary>The seconds of one pass, without the delay.</summary>
    public float Duration { get; private protected set; }

    /// <summary>False once completed or killed.</summary>
    public bool IsAlive { get; private set; }

    public bool IsPlaying => IsAlive && !_paused;

    internal bool IsListed { get; set; }

    internal bool IsInSequence { get; set; }

    /// <summary>Tidies up after it, whether it completed or was killed.</summary>
    internal Action? Ended { get; set; }

    internal float TotalDuration => _passes == Forever ? float.PositiveInfinity : _delay + Duration * _passes;

    internal virtual bool HasLostTarget => Target switch
    {
        SceneObject sceneObject => !sceneObject.Exists(),
        Component component => !component.Exists(),
        _ => false,
    };

    private object? Target { get; }

    /// <summary>
    /// Passes a number from one value to another to <paramref name="apply"/>, until <paramref name="target"/> is destroyed.
    /// </summary>
    public static Tween Value(float from, float to, float seconds, Action<float> apply, object? target = null) =>
        new ValueTween<float>(target, seconds, () => from, (start, blend) => apply(float.Lerp(start, to, blend)));

    public static Sequence Sequence(object? target = null) => new(target);

    public Tween Eased(Ease ease)
    {
        (_ease, _curve) = (ease, null);
        return this;
    }

    public Tween Eased(Curve curve)
    {
        _curve = curve;
        return this;
    }

    /// <summary>Follows real time, whatever the time scale.</summary>
    public Tween Unscaled(bool unscaled = true)
    {
        _unscaled = unscaled;
        return this;
    }

    public Tween Delayed(float seconds)
    {
        _delay = Math.Max(seconds, 0);
        return this;
    }

    /// <summary>
    /// Plays <paramref name="passes"/> times in all, or <see cref="Forever"/>; back and forth, every second pass runs
    /// backwards.
    /// </summary>
    public Tween Looped(int passes, bool backAndForth = false)
    {
        _passes = passes < 0 ? Forever : Math.Max(passes, 1);
        _backAndForth = backAndForth;
        return this;
    }

    /// <summary>Adds an action for when the end is reached, by playing or by a completing kill.</summary>
    public Tween OnComplete(Action action)
    {
        _completed += action;
        return this;
    }

    public void Pause() => _paused = true;

    public void Resume() => _paused = false;

    /// <summary>Plays again from the start value it first read, also after it has ended.</summary>
    public void Restart()
    {
        Rewind();
        HostLocal<TweenRunner>.Value.Add(this);
    }

    /// <summary>Stops it where it stands, or, completing, jumps to the end and runs its completion actions.</summary>
    public void Kill(bool complete = false)
    {
        if (complete && IsAlive && _passes != Forever && !HasLostTarget)
        {
            Seek(TotalDuration);
        }
        else if (IsAlive)
        {
            IsAlive = false;
            Ended?.Invoke();
        }
    }

    internal virtual bool Affects(object target) => ReferenceEquals(Target, target);

    internal virtual void Rewind()
    {
        _elapsed = 0;
        _paused = false;
        IsAlive = true;
    }

    internal void Advance()
    {
        var delta = _unscaled ? Clock.UnscaledDelta : Clock.Delta;
        if (HasLostTarget)
        {
            IsAlive = false;
        }
        else if (!_paused && (delta > 0 || TotalDuration == 0))
        {
            Seek(_elapsed + delta);
        }
    }

    internal void Seek(float elapsed)
    {
        _elapsed = elapsed;
        if (elapsed >= TotalDuration)
        {
            // Dead before any callback runs, so that one may kill or restart it.
            IsAlive = false;
            Show(_passes - 1, 1);
            Ended?.Invoke();
            _completed?.Invoke();
        }
        else if (elapsed >= _delay && Duration > 0)
        {
            var passes = (elapsed - _delay) / Duration;
            Show((int)passes, passes % 1);
        }
    }

    private protected float Shape(float progress) => _curve?.Evaluate(progress) ?? _ease.Apply(progress);

    private protected abstract void Apply(int pass, float progress);

    private void Show(int pass, float progress) => Apply(pass, _backAndForth && pass % 2 == 1 ? 1 - progress : progress);
}
