namespace Engine.Animation;

/// <summary>
/// Shows a <see cref="VideoClip"/> below its object, on real time. A <see cref="SoundSource"/> beside it chooses the mixer
/// group.
/// </summary>
public sealed class VideoPlayer : Component, IPlayback
{
    private SceneObject? _stage;
    private VideoClip? _shown;
    private List<IPlayback> _actors = [];
    private float _time;
    private bool _isSoundDue;

    /// <summary>The clip ran to its end. Its last picture stays until the player is disabled or plays again.</summary>
    public event Action? Ended;

    /// <summary>Read by the next <see cref="Play"/>.</summary>
    [Authored] public VideoClip? Clip { get; set; }

    public bool IsPlaying { get; private set; }

    bool IPlayback.Unscaled { get; set; } = true;

    bool IPlayback.Paused { get; set; }

    private SoundSource Speaker => field ??= Get<SoundSource>() ?? Owner.Add<SoundSource>();

    /// <summary>Starts the clip, or goes on after a pause. Without a clip, or while not running, nothing plays.</summary>
    public void Play()
    {
        if (_shown is null || _shown != Clip || _time >= _shown.Length)
        {
            Stop();
            ClearStage();
            if (Clip is null || !IsRunning)
            {
                return;
            }

            _stage = Clip.Stage.Spawn(Owner);
            _stage.MoveToFirst();
            _shown = Clip;
            _actors = _stage.GetAllInChildren<IPlayback>(includeInactive: true);
        }

        SetPlaying(true);
    }

    /// <summary>Holds the picture and the sound.</summary>
    public void Pause()
    {
        SetPlaying(false);
        Get<SoundSource>()?.Stop();
        _isSoundDue = true;
    }

    /// <summary>Holds the picture for whatever covers it, and rewinds; <see cref="Ended"/> is not raised.</summary>
    public void Stop()
    {
        Pause();
        _shown = null;
        _time = 0;
    }

    void IPlayback.Advance(float seconds)
    {
        if (!IsPlaying)
        {
            return;
        }

        if (_isSoundDue)
        {
            _isSoundDue = false;
            Speaker.Clip = _shown!.Sound;
            Speaker.Play();
            Speaker.Seek(_time);
        }

        _time += seconds;
        if (_time >= _shown!.Length)
        {
            SetPlaying(false);
            Ended?.Invoke();
        }
    }

    protected override void OnEnabled() => PlaybackRunner.Current.Add(this);

    protected override void OnDisabled()
    {
        PlaybackRunner.Current.Remove(this);
        Stop();
        ClearStage();
    }

    // While the window is minimised the picture stands still, but the sound runs on.
    protected override void OnPause(bool paused) => _isSoundDue = true;

    private void ClearStage()
    {
        _stage?.Destroy();
        _stage = null;
        _actors.Clear();
    }

    private void SetPlaying(bool playing)
    {
        IsPlaying = playing;
        foreach (var actor in _actors)
        {
            (actor.Unscaled, actor.Paused) = (true, !playing);
        }
    }
}
