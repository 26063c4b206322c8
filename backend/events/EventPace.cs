namespace Rimfall.Backend;

/// <summary>Counts each device's events in the current minute. A device is the id that its events carry.</summary>
internal sealed class EventPace(TimeProvider time, BackendSettings settings, Warnings warnings)
{
    private const int SecondsPerWindow = 60;
    private const int MaxShownLength = 64;

    private readonly Dictionary<string, int> _taken = [];
    private long _window;

    public bool TryTake(string device)
    {
        var window = time.GetUtcNow().ToUnixTimeSeconds() / SecondsPerWindow;
        lock (_taken)
        {
            if (window != _window)
            {
                _window = window;
                _taken.Clear();
            }

            var taken = _taken.GetValueOrDefault(device);
            if (taken >= settings.EventsPerDeviceMinute)
            {
                var shown = device.Length > MaxShownLength ? device[..MaxShownLength] + "..." : device;
                var limit = settings.EventsPerDeviceMinute;
                warnings.Once($"events {device}", $"Device \"{shown}\" sent more than {limit} events in a minute.");
                return false;
            }

            _taken[device] = taken + 1;
            return true;
        }
    }
}
