namespace Tarvex.Analytics.EventLogging.Client;

/// <summary>Inside this module it takes the place of the engine's <c>Forget</c>: a lost event is only worth a warning.</summary>
internal static class TaskExtensions
{
    public static void Forget(this Task task) => _ = WarnOnFailure(task);

    private static async Task WarnOnFailure(Task task)
    {
        try
        {
            await task;
        }
        catch (Exception error)
        {
            EventLoggingVexLog.Warning(error.Message, nameof(Forget));
        }
    }
}
