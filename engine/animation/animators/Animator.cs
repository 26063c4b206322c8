namespace Engine.Animation;

/// <summary>Plays clips of keyed properties on the objects below it, one named state at a time.</summary>
public sealed class Animator : Component, IPlayback
{
    [Authored] private string? @default;
    [Authored] private Dictionary<string, string> triggers = [];
    [Authored] private Dictionary<string, AnimationClip> clips = [];
    private readonly Dictionary<AnimatedNumber, AnimatorChannel> _channels = [];
    private BoundState? _state;
    private float _time;
    private float _fadeSeconds;
    private bool _isSettled;
    private int _starts;

    [Authored] public bool Unscaled { get; set; }

    [Authored] public float Speed { get; set; } = 1;

    public bool Paused { get; set; }

    /// <summary>The name of the state that plays or has last ended; null before any.</summary>
    public string? State => _state?.Name;

    public bool IsPlaying => _state is not null && !_isSettled;

    private Dictionary<string, BoundState> States =>
        field ??= clips.ToDictionary(entry => entry.Key, entry => Bind(entry.Key, entry.Value));

    public bool HasState(string name) => clips.ContainsKey(name);

    /// <summary>Plays the state from its start.</summary>
    public void Play(string state) => Start(state, fadeSeconds: 0);

    /// <summary>Fades from what shows now into the state's start. A loop that is already playing just goes on.</summary>
    public void CrossFade(string state, float seconds)
    {
        if (_state is not { Clip.Loop: true } || _state.Name != state)
        {
            Start(state, seconds);
        }
    }

    public void Trigger(string name) => Play(triggers.GetValueOrDefault(name, name));

    /// <summary>Raises a <see cref="ContentException"/> if it names a state, object, member or method that is not there.</summary>
    public void Check()
    {
        var named = triggers.Values.Concat(States.Values.Select(state => state.Clip.Next)).Append(@default);
        if (named.FirstOrDefault(name => name is not null && !HasState(name)) is { } missing)
        {
            throw new ContentException($"The animator of '{Owner.Path}' has no state '{missing}'.");
        }
    }

    void IPlayback.Advance(float seconds)
    {
        if (_state is not { } state || _isSettled || seconds * Speed <= 0)
        {
            return;
        }

        var (clip, from, starts) = (state.Clip, _time == 0 ? Cue.BeforeStart : _time, _starts);
        _time += seconds * Speed;
        Apply(clip);

        // Showing a value or making a call may start another state, or switch this object off.
        for (var i = 0; i < state.Calls.Length && starts == _starts; i++)
        {
            if (clip.Events[i].Cue.IsPassed(from, _time, clip.Length, clip.Loop))
            {
                state.Calls[i].Invoke();
            }
        }

        if (starts == _starts && !clip.Loop && _time >= Math.Max(clip.Length, _fadeSeconds))
        {
            _isSettled = true;
            Start(clip.Next, fadeSeconds: 0);
        }
    }

    protected override void OnCreated() => Check();

    protected override void OnEnabled()
    {
        PlaybackRunner.Current.Add(this);

        // A neighbour that was enabled first may already have chosen a state.
        if (_state is null)
        {
            Begin(@default is null ? null : States.GetValueOrDefault(@default), fadeSeconds: 0);
        }
    }

    protected override void OnDisabled()
    {
        PlaybackRunner.Current.Remove(this);
        _state = null;
        _starts++;
    }

    private void Start(string? name, float fadeSeconds)
    {
        if (name is not null && Enabled && Owner.IsActiveInScene && States.TryGetValue(name, out var state))
        {
            Begin(state, fadeSeconds);
        }
    }

    private void Begin(BoundState? state, float fadeSeconds)
    {
        (_state, _time, _fadeSeconds, _isSettled) = (state, 0, fadeSeconds, false);
        _starts++;
        foreach (var channel in _channels.Values)
        {
            channel.Release();
        }

        foreach (var (channel, curve, isRelative) in state?.Keyed ?? [])
        {
            channel.Follow(curve, isRelative);
        }

        Apply(state?.Clip);
    }

    private void Apply(AnimationClip? clip)
    {
        var time = clip is { Loop: true, Length: > 0 } ? _time % clip.Length : _time;
        var fade = _time < _fadeSeconds ? _time / _fadeSeconds : 1;
        foreach (var channel in _channels.Values)
        {
            channel.Apply(time, fade);
        }
    }

    private BoundState Bind(string name, AnimationClip clip)
    {
        var keyed =
            from track in clip.Tracks
            from driven in track.Resolve(Owner)
            select (ChannelOf(driven.Number), driven.Curve, track.IsRelative);
        return new BoundState(name, clip, [.. keyed], [.. clip.Events.Select(each => each.Call.As<MethodCall>(Owner))]);
    }

    private AnimatorChannel ChannelOf(AnimatedNumber number) =>
        _channels.TryGetValue(number, out var channel) ? channel : _channels[number] = new AnimatorChannel(number);

    private sealed record BoundState(string Name, AnimationClip Clip, (AnimatorChannel, Curve, bool)[] Keyed, MethodCall[] Calls);
}
