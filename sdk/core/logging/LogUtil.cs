namespace Tarvex.Logging;

/// <summary>Switches shared by all loggers.</summary>
public static class LogUtil
{
    public static bool IsStackTraceSkipFramesEnabled
    {
        get => HostLocal<Switches>.Value.SkipFrames;
        set => HostLocal<Switches>.Value.SkipFrames = value;
    }

    private sealed class Switches
    {
        public bool SkipFrames { get; set; }
    }
}
