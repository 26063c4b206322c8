namespace Engine.Tweening;

/// <summary>Tweens, pauses and calls on one time line. It counts as a tween of every target its parts have.</summary>
public sealed class Sequence : Tween
{
    private readonly List<(float Start, Tween Tween)> _parts = [];
    private float _lastStart;

    internal Sequence(object? target)
        : base(target, 0, Ease.Linear)
    {
    }

    internal override bool HasLostTarget => base.HasLostTarget || _parts.Exists(static part => part.Tween.HasLostTarget);

    /// <summary>Starts the tween when everything before it has ended.</summary>
    public Sequence Append(Tween tween)
    {
        _lastStart = Duration;
        return Join(tween);
    }

    /// <summary>Starts the tween together with the part appended last.</summary>
    public Sequence Join(Tween tween)
    {
        tween.IsInSequence = true;
        _parts.Add((_lastStart, tween));
        Duration = Math.Max(Duration, _lastStart + tween.Duration);
        return this;
    }

    public Sequence AppendDelay(float seconds)
    {
        _lastStart = Duration;
        Duration += Math.Max(seconds, 0);
        return this;
    }

    public Sequence AppendCall(Action action) => Append(Sequence().OnComplete(action));

    internal override bool Affects(object target) => base.Affects(target) || _parts.Exists(part => part.Tween.Affects(target));

    internal override void Rewind()
    {
        base.Rewind();
        foreach (var (_, tween) in _parts)
        {
            tween.Rewind();
        }
    }

    private protected override void Apply(float progress) =>
        SeekParts(progress < 1 ? Shape(progress) * Duration : float.PositiveInfinity);

    private void SeekParts(float time)
    {
        var wasAlive = IsAlive;
        for (var i = 0; i < _parts.Count && IsAlive == wasAlive; i++)
        {
            var (start, tween) = _parts[i];
            if (tween.IsAlive && time >= start)
            {
                tween.Seek(time - start);
            }
        }
    }
}
