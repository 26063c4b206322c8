namespace Tarvex.Analytics.EventLogging.Client;

/// <summary>Inside this module it takes the place of the engine's <c>Forget</c>: a lost event is only worth a warning.</summary>
internal static class TaskExtensions
{
    public static void Forget(this Task task) => task.WarnOnFailure(EventLoggingVexLog.Logger);
}
