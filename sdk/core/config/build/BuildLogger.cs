/*
 * Puts the pipeline's tag before each message and passes it to HostLog at the matching level.
 */
namespace Tarvex.Config;

/// <summary>The build pipeline's lines on the console.</summary>
public static class BuildLogger
{
    private const string Tag = "[Tarvex Build]";
    private const string ErrorTag = Tag + " ERROR";

    public static void Log(string message) => HostLog.Info($"{Tag} {message}");

    public static void LogWarning(string message) => HostLog.Warning($"{Tag} {message}");

    public static void LogError(string message) => HostLog.Error($"{ErrorTag} {message}");

    public static void LogException(Exception exception)
    {
        // HostLog.Exception gets the exception untagged, so a tag line goes first unless the
        // message already starts with the tag.
        if (!exception.Message.StartsWith(ErrorTag, StringComparison.Ordinal))
        {
            HostLog.Error(ErrorTag);
        }

        HostLog.Exception(exception);
    }
}
