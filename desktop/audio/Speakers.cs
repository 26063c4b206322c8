/*
 * Plays clips through Raylib on one background thread, which opens the device, starts voices,
 * feeds them and closes the device. Play only queues a Voice and hands it back, so the caller can
 * steer it before it sounds. The two sides share the request queue and two volatile flags. Dispose
 * completes the queue, which ends the thread's loop.
 */
using System.Collections.Concurrent;
using Engine.Audio;
using Raylib_cs;

namespace Rimfall.Desktop;

/// <summary>
/// The sound device, on a thread of its own: opening it and decoding never delay a frame, and a long frame never starves the
/// music. Without a device it is simply silent.
/// </summary>
internal sealed class Speakers : ISpeakers, IDisposable
{
    private const int StreamBufferFrames = 4096;
    private static readonly TimeSpan Beat = TimeSpan.FromMilliseconds(10);
    private static readonly TimeSpan StopLimit = TimeSpan.FromSeconds(1);

    private readonly BlockingCollection<Voice> requests = [];
    private readonly Thread thread;
    private volatile bool hasNoDevice;
    private volatile bool isMuted;

    public Speakers()
    {
        thread = new Thread(Run) { Name = "Speakers", IsBackground = true };
        thread.Start();
    }

    public bool IsMuted
    {
        get => isMuted;
        set => isMuted = value;
    }

    public IVoice? Play(SoundClip clip, bool loop, float volume)
    {
        if (hasNoDevice)
        {
            return null;
        }

        // Requests made while the device is still opening wait in the queue. Once Dispose has
        // completed the queue, Add throws.
        var voice = new Voice(clip.File, loop, clip.Length, volume);
        requests.Add(voice);
        return voice;
    }

    public void Dispose()
    {
        requests.CompleteAdding();
        // The wait is bounded because the thread may be inside a slow device call; as a background
        // thread it does not keep the process alive.
        if (!thread.Join(StopLimit))
        {
            HostLog.Warning($"The sound device did not close within {StopLimit.TotalSeconds} s; the quit goes on without it.");
        }
    }

    private void Run()
    {
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            hasNoDevice = true;
            return;
        }

        // Applies to streams loaded afterwards, so it precedes the first voice. At 48 kHz, 4096
        // frames last about 85 ms, several beats of the loop.
        Raylib.SetAudioStreamBufferSizeDefault(StreamBufferFrames);
        var decoded = new Dictionary<string, Sound>();
        var voices = new List<Voice>();
        while (!requests.IsAddingCompleted)
        {
            // The wait for a request also paces the loop: a new one is taken at once, otherwise
            // the voices are fed after 10 ms.
            if (requests.TryTake(out var voice, Beat) && voice.Start(decoded))
            {
                voices.Add(voice);
            }

            Raylib.SetMasterVolume(IsMuted ? 0 : 1);
            voices.RemoveAll(static playing => !playing.KeepPlaying());
        }

        Raylib.CloseAudioDevice();
    }
}
