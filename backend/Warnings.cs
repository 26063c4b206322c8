namespace Rimfall.Backend;

/// <summary>
/// Tells the game's log about requests refused for a limit, and about requests that failed: once a minute for each cause, with
/// the number of those left untold since, so that no flood of requests can push the game's own lines out of its log. Causes
/// of one source, an account, a device or an address, are as many as a client cares to make: together they have a few lines a
/// minute, and the lines held back past them are counted in the next one told. Causes of the server as a whole are few, and
/// each keeps its line a minute whatever the sources take.
/// </summary>
internal sealed class Warnings(Action<string> warn, TimeProvider time, Action<Exception> report)
{
    private const int MaxCauses = 1024;
    private const int WindowSeconds = 60;

    /// <summary>Lines a minute, of the causes of all sources together.</summary>
    public const int MaxLinesPerWindow = 10;

    private readonly Dictionary<string, (long Window, int Untold)> _causes = [];
    private long _window;
    private int _told;
    private int _heldBack;

    /// <summary><paramref name="cause"/> names the limit; <paramref name="source"/>, where given, whose request it was.</summary>
    public void Once(string cause, string message, string? source = null)
    {
        if (Tell(source == null ? cause : $"{cause} {source}", isOfSource: source != null) is { } untold)
        {
            warn(untold > 0 ? $"{message} ({untold} more like it since the last such line.)" : message);
        }
    }

    /// <summary>A request that failed with an error of the server's own, at <paramref name="where"/>.</summary>
    public void Failed(string where, Exception error)
    {
        if (Tell($"error {where} {error.GetType().FullName}") is not { } untold)
        {
            return;
        }

        if (untold > 0)
        {
            warn($"{untold} more requests to {where} failed with {error.GetType().Name} since the last such report; the latest follows.");
        }

        report(error);
    }

    /// <summary>The number left untold, or null when this one is not to be told either.</summary>
    private int? Tell(string cause, bool isOfSource = false)
    {
        var window = time.GetUtcNow().ToUnixTimeSeconds() / WindowSeconds;
        int? untold;
        var heldBack = 0;
        lock (_causes)
        {
            if (window != _window)
            {
                (_window, _told) = (window, 0);
            }

            if (_causes.TryGetValue(cause, out var last) && last.Window == window)
            {
                _causes[cause] = last with { Untold = last.Untold + 1 };
                return null;
            }

            if (isOfSource && _told >= MaxLinesPerWindow)
            {
                _heldBack++;
                return null;
            }

            if (_causes.Count >= MaxCauses)
            {
                _causes.Clear();
            }

            _causes[cause] = (window, 0);
            _told += isOfSource ? 1 : 0;
            (untold, heldBack, _heldBack) = (last.Untold, _heldBack, 0);
        }

        if (heldBack > 0)
        {
            warn($"{heldBack} more warnings were held back, past {MaxLinesPerWindow} lines in a minute.");
        }

        return untold;
    }
}
