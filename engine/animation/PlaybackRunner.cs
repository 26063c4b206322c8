namespace Engine.Animation;

/// <summary>Advances animators, skeletons and videos once a frame, in the order they were enabled.</summary>
internal sealed class PlaybackRunner : HostSystem
{
    // Events switch objects on and off in mid-pass, so a removal leaves a hole that is closed afterwards.
    private readonly List<IPlayback?> _playing = [];

    public static PlaybackRunner Current => HostLocal<PlaybackRunner>.Value;

    public void Add(IPlayback playback) => _playing.Add(playback);

    public void Remove(IPlayback playback)
    {
        var index = _playing.IndexOf(playback);
        if (index >= 0)
        {
            _playing[index] = null;
        }
    }

    protected internal override void Animate()
    {
        for (int i = 0, count = _playing.Count; i < count; i++)
        {
            try
            {
                if (_playing[i] is { Paused: false } playback)
                {
                    playback.Advance(playback.Unscaled ? Clock.UnscaledDelta : Clock.Delta);
                }
            }
            catch (Exception exception)
            {
                HostLog.Exception(exception);
            }
        }

        _playing.RemoveAll(static playback => playback is null);
    }
}
