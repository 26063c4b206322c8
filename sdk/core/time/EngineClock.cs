namespace Tarvex.Time;

/// <summary>The host's unscaled seconds since start, which the player cannot set as they can the device clock.</summary>
public sealed class EngineClock
{
    public float UnscaledTime => (float)Clock.RealTime;
}
