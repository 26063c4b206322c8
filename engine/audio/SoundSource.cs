namespace Engine.Audio;

/// <summary>Plays one clip at a time, in real time whatever the time scale.</summary>
public sealed class SoundSource : Component
{
    private IVoice? voice;
    private double endTime = double.NegativeInfinity;
    private float sentVolume;

    [Authored] public SoundClip? Clip { get; set; }

    /// <summary>Read when the clip is started.</summary>
    [Authored] public bool Loop { get; set; }

    [Authored] public float Volume { get; set; } = 1f;

    [Authored] public bool PlayOnEnable { get; set; }

    [Authored] public Mixer? Mixer { get; set; }

    [Authored] public string Group { get; set; } = "";

    /// <summary>Follows the clip's length, with or without a device.</summary>
    public bool IsPlaying => Clock.PreciseRealTime < endTime;

    /// <summary>The volume after the mixer.</summary>
    public float AudibleVolume => Scalar.Clamp01(Volume) * (Mixer?.GainOf(Group) ?? 1f);

    public void Play()
    {
        Stop();
        if (Clip is null || !IsRunning)
        {
            return;
        }

        endTime = Loop ? double.PositiveInfinity : Clock.PreciseRealTime + Clip.Length;
        sentVolume = AudibleVolume;
        voice = Services.Find<ISpeakers>()?.Play(Clip, Loop, sentVolume);
    }

    /// <summary>Continues the playing clip from that many seconds into it.</summary>
    public void Seek(float seconds)
    {
        if (IsPlaying && Clip is not null)
        {
            endTime = double.IsInfinity(endTime) ? endTime : Clock.PreciseRealTime + Clip.Length - seconds;
            voice?.Seek(seconds);
        }
    }

    public void Stop()
    {
        endTime = double.NegativeInfinity;
        voice?.Stop();
        voice = null;
    }

    protected override void OnEnabled()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected override void OnLateFrame()
    {
        // The device starts a little after the frame did, so the voice is given time to ring out.
        const double ringOut = 0.25;
        if (voice is null)
        {
            return;
        }

        if (Clock.PreciseRealTime > endTime + ringOut)
        {
            Stop();
        }
        else if (AudibleVolume is var volume && volume != sentVolume)
        {
            voice.SetVolume(sentVolume = volume);
        }
    }

    protected override void OnDisabled() => Stop();
}
