using System.Diagnostics;

namespace Rimfall.Foundation;

/// <summary>The host console for use while debugging. The editor forms and the debug lines are silent in the game.</summary>
public static class DebugLog
{
    private const string EditorSymbol = "EDITOR";

    public static bool isDebugBuild => App.IsDeveloperMode;

    public static void Log(object? message, object? context = null) => HostLog.Info(Describe(message, context));

    public static void LogWarning(object? message, object? context = null) => HostLog.Warning(Describe(message, context));

    public static void LogError(object? message, object? context = null) => HostLog.Error(Describe(message, context));

    public static void Assert(bool condition)
    {
        if (!condition)
        {
            throw new InvalidOperationException("Assertion failed.");
        }
    }

    [Conditional(EditorSymbol)]
    public static void LogEditor(object? message, object? context = null) => Log(message, context);

    [Conditional(EditorSymbol)]
    public static void LogWarningEditor(object? message, object? context = null) => LogWarning(message, context);

    [Conditional(EditorSymbol)]
    public static void LogErrorEditor(object? message, object? context = null) => LogError(message, context);

    /// <summary>There is no scene view to draw in, so a debug line is written out.</summary>
    [Conditional(EditorSymbol)]
    public static void DrawLine(Vector3 start, Vector3 end) => Log($"Line {start} to {end}");

    [Conditional(EditorSymbol)]
    public static void DrawRay(Vector3 start, Vector3 direction) => DrawLine(start, start + direction);

    private static string Describe(object? message, object? context) => context is null ? $"{message}" : $"{message} ({context})";
}
