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
                var shown = device.Length > MaxShownLength ? device[..MaxShownLength] + "..." : device;
                warnings.Once($"events {device}", $"Device \"{shown}\" sent more than {settings.EventsPerDeviceMinute} events in a minute.");
                return false;
            case PaceRefusal.Overall:
                warnings.Once("events", $"The collector took {settings.EventsPerMinute} events in a minute and refused the rest.");
                return false;
            default:
                return true;
        }
    }
}
