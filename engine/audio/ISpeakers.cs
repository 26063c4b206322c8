namespace Engine.Audio;

/// <summary>The sound device. Without one registered in <see cref="Services"/>, everything plays silently.</summary>
public interface ISpeakers
{
    /// <summary>Starts a clip; null when it cannot be heard.</summary>
    IVoice? Play(SoundClip clip, bool loop, float volume);
}

/// <summary>One sounding clip. Its source always stops it in the end, also after it has run out.</summary>
public interface IVoice
{
    void SetVolume(float volume);

    /// <summary>Only a streamed clip can be wound; any other plays on.</summary>
    void Seek(float seconds)
    {
    }

    void Stop();
}
