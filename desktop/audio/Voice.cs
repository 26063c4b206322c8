/*
 * Holds one clip's playback, split between two threads. SetVolume, Seek and Stop only write
 * fields; Start and KeepPlaying, called from the Speakers loop, read them and make the Raylib
 * calls. Start runs once, and only if it answers true does KeepPlaying follow, until it answers
 * false. Looping or long clips are streamed from their file, while others play from decoded
 * samples.
 */
using Engine.Audio;
using Raylib_cs;

namespace Rimfall.Desktop;

/// <summary>One sounding clip. The game only states its wishes here; the <see cref="Speakers"/> thread carries them out.</summary>
internal sealed class Voice(string file, bool loop, float seconds, float firstVolume) : IVoice
{
    private const float LongestKeptInMemory = 6;

    private volatile float volume = firstVolume;
    private volatile bool isStopped;
    /// <summary>
    /// NaN means that no seek is waiting.
    /// </summary>
    private float wantedPosition = float.NaN;
    private Sound sound;
    private Music music;

    /// <summary>
    /// A 2 s loop is streamed, and so is a single 7 s clip; a single clip of exactly 6 s is kept in
    /// memory. Only one of sound and music is ever loaded, and this picks which.
    /// </summary>
    private bool IsStreamed => loop || seconds > LongestKeptInMemory;

    public void SetVolume(float volume) => this.volume = volume;

    public void Seek(float seconds) => Volatile.Write(ref wantedPosition, seconds);

    public void Stop() => isStopped = true;

    public bool Start(Dictionary<string, Sound> decoded)
    {
        // Stopped while still queued: nothing has been loaded, so there is nothing to free.
        if (isStopped)
        {
            return false;
        }

        var started = IsStreamed ? StartStream() : StartCopy(decoded);
        if (!started)
        {
            HostLog.Error($"{file}: not a playable sound.");
        }

        return started;
    }

    /// <summary>Feeds the device; once stopped, frees what the voice holds and answers false.</summary>
    public bool KeepPlaying()
    {
        var goesOn = !isStopped;
        switch (IsStreamed, goesOn)
        {
            case (true, true):
                Raylib.SetMusicVolume(music, volume);
                // Reading and clearing in one step keeps a Seek that arrives meanwhile from being
                // lost. NaN fails the comparison, as does a negative position, so neither seeks.
                if (Interlocked.Exchange(ref wantedPosition, float.NaN) is >= 0 and var position)
                {
                    Raylib.SeekMusicStream(music, position);
                }

                Raylib.UpdateMusicStream(music);
                break;
            case (true, false):
                Raylib.UnloadMusicStream(music);
                break;
            case (false, true):
                Raylib.SetSoundVolume(sound, volume);
                break;
            case (false, false):
                // Frees the alias alone; the samples belong to the original in the dictionary,
                // which later voices reuse.
                Raylib.UnloadSoundAlias(sound);
                break;
        }

        return goesOn;
    }

    private bool StartStream()
    {
        music = Raylib.LoadMusicStream(file);
        if (!Raylib.IsMusicValid(music))
        {
            return false;
        }

        music.Looping = loop;
        Raylib.SetMusicVolume(music, volume);
        Raylib.PlayMusicStream(music);
        return true;
    }

    private bool StartCopy(Dictionary<string, Sound> decoded)
    {
        if (!decoded.TryGetValue(file, out var original))
        {
            // A failed load is stored too, so the file is not read again for the next request.
            decoded[file] = original = Raylib.LoadSound(file);
        }

        if (!Raylib.IsSoundValid(original))
        {
            return false;
        }

        // An alias shares the original's samples but has its own playback state, so one clip can
        // overlap itself at different volumes.
        sound = Raylib.LoadSoundAlias(original);
        Raylib.SetSoundVolume(sound, volume);
        Raylib.PlaySound(sound);
        return true;
    }
}
