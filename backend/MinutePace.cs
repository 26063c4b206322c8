namespace Rimfall.Backend;

/// <summary>
/// Counts what each source takes in the current minute, and all sources together. Only what is taken is counted, so the
/// overall limit bounds the memory as well.
/// </summary>
internal sealed class MinutePace(TimeProvider time)
{
    private const int SecondsPerWindow = 60;

    private readonly Dictionary<string, int> _taken = [];
    private int _all;
    private long _window;

    public PaceRefusal TryTake(string source, int perSource, int overall)
    {
        var window = time.GetUtcNow().ToUnixTimeSeconds() / SecondsPerWindow;
        lock (_taken)
        {
            if (window != _window)
            {
                (_window, _all) = (window, 0);
                _taken.Clear();
            }

            var taken = _taken.GetValueOrDefault(source);
            if (taken >= perSource)
            {
                return PaceRefusal.Source;
            }

            if (_all >= overall)
            {
                return PaceRefusal.Overall;
            }

            _taken[source] = taken + 1;
            _all++;
            return PaceRefusal.None;
        }
    }
}
