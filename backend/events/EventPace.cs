namespace Rimfall.Backend;

/// <summary>Counts events in the current minute, from each device and from all. A device is the id that its events carry.</summary>
internal sealed class EventPace(TimeProvider time, BackendSettings settings, Warnings warnings)
{
    private const int MaxShownLength = 64;

    private readonly MinutePace _pace = new(time);

    public bool TryTake(string device)
    {
        switch (_pace.TryTake(device, settings.EventsPerDeviceMinute, settings.EventsPerMinute))
        {
            case PaceRefusal.Source:
                var shown = Shown(device);
                warnings.Once("events", $"Device \"{shown}\" sent more than {settings.EventsPerDeviceMinute} events in a minute.", device);
                return false;
            case PaceRefusal.Overall:
                warnings.Once("events", $"The collector took {settings.EventsPerMinute} events in a minute and refused the rest.");
                return false;
            default:
                return true;
        }
    }

    /// <summary>The client's own text, as one line of the log that it cannot make look like others.</summary>
    private static string Shown(string device) => string.Concat(device.Take(MaxShownLength)
        .Select(letter => char.IsControl(letter) ? $"\\u{(int)letter:x4}" : letter.ToString()))
        + (device.Length > MaxShownLength ? "..." : "");
}
