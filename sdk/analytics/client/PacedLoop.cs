using System.Runtime.CompilerServices;

namespace Tarvex.Analytics.EventLogging.Client;

/// <summary>The pace of work on the disk queue, so that a long backlog floods neither the disk nor the collector.</summary>
internal static class PacedLoop
{
    public const int MaxRounds = 127;
    public const float FlushIntervalSeconds = 0.1f;

    /// <summary>Runs rounds until one answers false or fails. A failure is logged, not thrown.</summary>
    public static async Task RunAsync(Func<Task<bool>> round, [CallerMemberName] string caller = "")
    {
        try
        {
            for (var count = 0; count < MaxRounds && await round(); count++)
            {
                await MainLoop.RealDelay(FlushIntervalSeconds);
            }
        }
        catch (OperationCanceledException)
        {
            EventLoggingVexLog.Verbose("Cancelled the loop", caller);
        }
        catch (Exception error)
        {
            EventLoggingVexLog.Warning(error.Message, caller);
        }
    }
}
