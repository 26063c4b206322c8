/*
 * Works out, for each slot, a value and a weight that says how far it covers the pose below.
 * Advance moves the clocks, raises cues and hands over to the next waiting entry; Apply samples
 * and blends. Begin freezes the current sample as the start of the new fade, so one snapshot
 * stands for however many entries were interrupted. Listeners run inside Advance and may call Set
 * on this same track, which the count of begun entries reveals.
 */
namespace Engine.Animation;

/// <summary>One layer of a skeleton's play: the present entry, those waiting, and the fade from what it showed before.</summary>
internal sealed class SkeletonTrack(int slots)
{
    private readonly Queue<Entry> _waiting = new();

    // What the track showed when the present entry began. Fading from this keeps an interrupted fade smooth.
    private readonly float[] _fromValues = new float[slots];
    private readonly float[] _fromWeights = new float[slots];
    private readonly float[] _values = new float[slots];
    private readonly float[] _weights = new float[slots];
    private Entry _entry = new(null, Loop: false, Delay: 0, Speed: 1, Mix: 0);
    private float _time;
    private float _began;
    private float _cuesUpTo;
    private float _mixed;
    private int _entriesBegun;

    public SkeletonAnimation? Current => _entry.Animation;

    public void Set(Entry entry)
    {
        _waiting.Clear();
        Begin(entry);
    }

    public void Queue(Entry entry)
    {
        // An idle track starts the entry at once, whatever its delay.
        if (Current is null && _waiting.Count == 0)
        {
            Begin(entry);
        }
        else
        {
            _waiting.Enqueue(entry);
        }
    }

    public void Advance(float seconds, Action<string>? raise)
    {
        var before = _time;
        _time += seconds * _entry.Speed;
        // Fades run in plain seconds, whatever the entry's speed.
        _mixed += seconds;
        var handOver = _waiting.TryPeek(out var next) ? HandOverTime(next, before) : float.PositiveInfinity;
        // Cues beyond the hand-over belong to time that this entry does not play. If a listener
        // has called Set, the queue was cleared and there may be nothing to dequeue.
        if (RaiseCues(Math.Min(_time, handOver), raise) && _time >= handOver)
        {
            Begin(_waiting.Dequeue());
        }
    }

    /// <summary>Lays the track over the pose below it.</summary>
    public void Apply(float[] pose)
    {
        Sample();
        for (var slot = 0; slot < slots; slot++)
        {
            pose[slot] = Blend(slot, pose[slot], _values[slot], _weights[slot]);
        }
    }

    private static float Blend(int slot, float from, float to, float weight) =>
        slot % (int)BoneChannel.Count == (int)BoneChannel.Turn && weight is > 0 and < 1
            ? from + Scalar.DeltaAngle(from, to) * weight
            : float.Lerp(from, to, weight);

    private float HandOverTime(Entry next, float before)
    {
        if (next.Delay > 0)
        {
            return _began + next.Delay;
        }

        var duration = Current?.Duration ?? 0;
        // Counts from the time before this step: at length 2, a step from 5.9 to 6.1 gives 6,
        // which is reached. Counting from 6.1 would give 8, and the end would keep moving away.
        return _entry.Loop && duration > 0 ? (MathF.Floor(before / duration) + 1) * duration : duration;
    }

    /// <summary>False when a listener put something else on this track.</summary>
    private bool RaiseCues(float upTo, Action<string>? raise)
    {
        var (from, begun) = (_cuesUpTo, _entriesBegun);
        // Stored before a listener can run, since a Set from there resets it.
        _cuesUpTo = Math.Max(from, upTo);
        if (Current is not { } animation)
        {
            return true;
        }

        for (var i = 0; i < animation.Cues.Length && begun == _entriesBegun; i++)
        {
            if (animation.Cues[i].IsPassed(from, upTo, animation.Duration, _entry.Loop))
            {
                raise?.Invoke(animation.Cues[i].Name);
            }
        }

        return begun == _entriesBegun;
    }

    private void Begin(Entry entry)
    {
        // A loop that follows itself keeps its stride.
        if (!(entry.Loop && _entry.Loop && entry.Animation == Current))
        {
            // Must come before the entry and the clocks change, as it reads them.
            Sample();
            _values.CopyTo(_fromValues, 0);
            _weights.CopyTo(_fromWeights, 0);
            (_time, _mixed, _cuesUpTo) = (0, 0, Cue.BeforeStart);
        }
        else
        {
            // The running fade keeps its length, because _mixed is not reset here.
            entry = entry with { Mix = _entry.Mix };
        }

        _entry = entry;
        _began = _time;
        _entriesBegun++;
    }

    private void Sample()
    {
        var fade = _entry.Mix > 0 ? Math.Min(_mixed / _entry.Mix, 1) : 1;
        for (var slot = 0; slot < slots; slot++)
        {
            _values[slot] = _fromValues[slot];
            _weights[slot] = _fromWeights[slot] * (1 - fade);
        }

        if (Current is not { } animation)
        {
            return;
        }

        var time = _entry.Loop && animation.Duration > 0 ? _time % animation.Duration : _time;
        foreach (var (slot, curve) in animation.Channels)
        {
            _weights[slot] += fade;
            // Over a kept weight of 1 and value 10, a key of 20 at fade 0.25 gives weight 1 and
            // value 12.5. With nothing kept, it gives 20 at weight 0.25, and Apply does the
            // blending.
            _values[slot] = Blend(slot, _values[slot], curve.Evaluate(time), _weights[slot] > 0 ? fade / _weights[slot] : 1);
        }
    }

    /// <summary>Something to play; without an animation it lets go of the track.</summary>
    public readonly record struct Entry(SkeletonAnimation? Animation, bool Loop, float Delay, float Speed, float Mix);
}
