namespace Tarvex.Logging;

/// <summary>The switches of a logger.</summary>
public interface IVexLogOptions
{
    LogLevel LogLevel { get; set; }

    uint LogEntryLines { get; set; }

    bool IsEnableFlags(LogLevel level);

    void EnableFlags(LogLevel level);

    void DisableFlags(LogLevel level);
}
