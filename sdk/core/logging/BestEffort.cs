using System.Runtime.CompilerServices;

namespace Tarvex.Logging;

/// <summary>For unawaited work whose failure is worth no more than a warning on its module's log.</summary>
internal static class BestEffort
{
    public static void WarnOnFailure(this Task task, IVexLogger logger, [CallerMemberName] string caller = "") =>
        _ = ObserveAsync(task, logger, caller);

    private static async Task ObserveAsync(Task task, IVexLogger logger, string caller)
    {
        try
        {
            await task;
        }
        catch (Exception error)
        {
            logger.Warning(error.Message, null, caller);
        }
    }
}
