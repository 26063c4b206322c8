namespace Engine.Tweening;

/// <summary>A change spread over time. It runs from the moment it is made, whether or not its object is active.</summary>
public abstract class Tween
{
    private Ease _ease;
    private Action? _completed;
    private bool _unscaled;
    private bool _paused;
    private float _elapsed;

    private protected Tween(object? target, float seconds, Ease ease)
    {
        Target = target;
        Duration = Math.Max(seconds, 0);
        _ease = ease;
        Restart();
    }

    /// <summary>In seconds.</summary>
    public float Duration { get; private protected set; }

    /// <summary>False once completed or killed.</summary>
    public bool IsAlive { get; private set; }

    internal bool IsListed { get; set; }

    internal bool IsInSequence { get; set; }

    /// <summary>Tidies up after it, whether it completed or was killed.</summary>
    internal Action? Ended { get; set; }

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
        _ease = ease;
        return this;
    }

    /// <summary>Follows real time, whatever the time scale.</summary>
    public Tween Unscaled(bool unscaled = true)
    {
        _unscaled = unscaled;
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
        if (complete && IsAlive && !HasLostTarget)
        {
            Seek(Duration);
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
        else if (!_paused && (delta > 0 || Duration == 0))
        {
            Seek(_elapsed + delta);
        }
    }

    internal void Seek(float elapsed)
    {
        _elapsed = elapsed;
        if (elapsed >= Duration)
        {
            // Dead before any callback runs, so that one may kill or restart it.
            IsAlive = false;
            Apply(1);
            Ended?.Invoke();
            _completed?.Invoke();
        }
        else
        {
            Apply(elapsed / Duration);
        }
    }

    private protected float Shape(float progress) => _ease.Apply(progress);

    private protected abstract void Apply(float progress);
}
