namespace Rimfall.Backend;

/// <summary>Tells the game's log about requests refused for a limit: once a minute for each cause, so a flood writes one line.</summary>
internal sealed class Warnings(Action<string> warn, TimeProvider time)
{
    private const int MaxCauses = 1024;
    private const int WindowSeconds = 60;

    private readonly Dictionary<string, long> _lastWindow = [];

    /// <summary><paramref name="cause"/> names the limit, and whose request it was where that matters.</summary>
    public void Once(string cause, string message)
    {
        var window = time.GetUtcNow().ToUnixTimeSeconds() / WindowSeconds;
        lock (_lastWindow)
        {
            if (_lastWindow.TryGetValue(cause, out var last) && last == window)
            {
                return;
            }

            if (_lastWindow.Count >= MaxCauses)
            {
                _lastWindow.Clear();
            }

            _lastWindow[cause] = window;
        }

        warn(message);
    }
}
