namespace Engine.Animation;

/// <summary>Plays a skeleton's animations on numbered tracks. A higher track overrides the channels it keys.</summary>
public sealed class SkeletonPlayer
{
    // The share of its length that a short reaction may spend fading in.
    private const float BriefMix = 0.1f;

    private readonly List<SkeletonTrack> _tracks = [];
    private SkeletonPose? _pose;
    private double _age;

    internal SkeletonPlayer(SkeletonData? data, string? animation) => Load(data, animation);

    /// <summary>An animation passed an event of this name.</summary>
    public event Action<string>? EventRaised;

    public SkeletonData? Data { get; private set; }

    /// <summary>The animation on a track; null while it is empty.</summary>
    public SkeletonAnimation? Current(int track) => track < _tracks.Count ? _tracks[track].Current : null;

    /// <summary>Plays it at once, dropping what waits on the track.</summary>
    public void Set(int track, SkeletonAnimation animation, bool loop, float speed = 1) =>
        Track(track)?.Set(new(animation, loop, 0, speed, Data!.Mix));

    /// <summary>
    /// Plays it <paramref name="delay"/> seconds of animation into the entry before, or with no delay at that one's end.
    /// </summary>
    public void Queue(int track, SkeletonAnimation animation, bool loop, float delay = 0, float speed = 1) =>
        Track(track)?.Queue(new(animation, loop, delay, speed, Data!.Mix));

    /// <summary>
    /// Lets go of the track, over <paramref name="mix"/> seconds, when <see cref="Queue"/> would start an animation.
    /// </summary>
    public void QueueEmpty(int track, float mix, float delay = 0) => Track(track)?.Queue(new(null, false, delay, 1, mix));

    /// <summary>Plays the animation of that name on track 0, if there is one. Without looping it holds its last pose.</summary>
    public void Play(string name, bool loop = true)
    {
        if (Data?.Find(name) is { } animation)
        {
            Set(0, animation, loop);
        }
    }

    /// <summary>Plays the animation of that name once over the tracks below, if there is one, and then lets go.</summary>
    public void PlayOver(int track, string name)
    {
        if (Data?.Find(name) is { } animation)
        {
            Track(track)!.Set(new(animation, Loop: false, Delay: 0, Speed: 1, Mix: Math.Min(Data.Mix, animation.Duration * BriefMix)));
            QueueEmpty(track, Data.Mix);
        }
    }

    /// <summary>Starts afresh with other data, looping the named animation or else the default one. Listeners stay.</summary>
    internal void Load(SkeletonData? data, string? animation)
    {
        Data = data;
        _pose = data is null ? null : new SkeletonPose(data.Art);
        _tracks.Clear();
        if (((animation is null ? null : data?.Find(animation)) ?? data?.DefaultAnimation) is { } first)
        {
            Track(0)!.Set(new(first, Loop: true, Delay: 0, Speed: 1, Mix: 0));
        }
    }

    internal void Advance(float seconds)
    {
        _age += seconds;
        for (var i = 0; i < _tracks.Count; i++)
        {
            _tracks[i].Advance(seconds, EventRaised);
        }
    }

    /// <summary>The pose of this moment. It is worked out on demand, so that a figure nobody sees costs next to nothing.</summary>
    internal SkeletonPose? Pose()
    {
        if (_pose is null)
        {
            return null;
        }

        var rest = _pose.Figure.RestValues;
        rest.CopyTo(_pose.Values, 0);
        foreach (var track in _tracks)
        {
            track.Apply(_pose.Values);
        }

        foreach (var ambient in Data!.AmbientAnimations)
        {
            foreach (var (slot, curve) in ambient.Channels)
            {
                _pose.Values[slot] += curve.Evaluate((float)(_age % ambient.Duration)) - rest[slot];
            }
        }

        _pose.Solve();
        return _pose;
    }

    private SkeletonTrack? Track(int index)
    {
        while (_pose is not null && _tracks.Count <= index)
        {
            _tracks.Add(new SkeletonTrack(_pose.Values.Length));
        }

        return _pose is null ? null : _tracks[index];
    }
}
