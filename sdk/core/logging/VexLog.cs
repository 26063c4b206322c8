using System.Runtime.CompilerServices;

namespace Tarvex.Logging;

/// <summary>The log of code that has no channel of its own, over a replaceable logger.</summary>
public static class VexLog
{
    /// <summary>A replacement must implement <see cref="IVexLogOptions"/> too.</summary>
    public static IVexLogger Logger
    {
        get => HostLocal<Installed>.Value.Logger ??= new VexLogImpl();
        set => HostLocal<Installed>.Value.Logger = value;
    }

    public static LogLevel LogLevel
    {
        get => Options.LogLevel;
        set => Options.LogLevel = value;
    }

    public static uint LogEntryLines
    {
        get => Options.LogEntryLines;
        set => Options.LogEntryLines = value;
    }

    private static IVexLogOptions Options => (IVexLogOptions)Logger;

    public static bool IsEnableFlags(LogLevel level) => Options.IsEnableFlags(level);

    public static void EnableFlags(LogLevel level) => Options.EnableFlags(level);

    public static void DisableFlags(LogLevel level) => Options.DisableFlags(level);

    public static void Log(LogLevel level, string message, object? pingObject = null,
        [CallerMemberName] string callerMemberName = "", [CallerFilePath] string callerFilePath = "",
        [CallerLineNumber] int callerLineNumber = 0) =>
        Logger.Log(level, message, pingObject, callerMemberName, callerFilePath, callerLineNumber);

    public static void Verbose(string message, object? pingObject = null,
        [CallerMemberName] string callerMemberName = "", [CallerFilePath] string callerFilePath = "",
        [CallerLineNumber] int callerLineNumber = 0) =>
        Logger.Verbose(message, pingObject, callerMemberName, callerFilePath, callerLineNumber);

    public static void Debug(string message, object? pingObject = null,
        [CallerMemberName] string callerMemberName = "", [CallerFilePath] string callerFilePath = "",
        [CallerLineNumber] int callerLineNumber = 0) =>
        Logger.Debug(message, pingObject, callerMemberName, callerFilePath, callerLineNumber);

    public static void Info(string message, object? pingObject = null,
        [CallerMemberName] string callerMemberName = "", [CallerFilePath] string callerFilePath = "",
        [CallerLineNumber] int callerLineNumber = 0) =>
        Logger.Info(message, pingObject, callerMemberName, callerFilePath, callerLineNumber);

    public static void Warning(string message, object? pingObject = null,
        [CallerMemberName] string callerMemberName = "", [CallerFilePath] string callerFilePath = "",
        [CallerLineNumber] int callerLineNumber = 0) =>
        Logger.Warning(message, pingObject, callerMemberName, callerFilePath, callerLineNumber);

    public static void Error(string message, object? pingObject = null,
        [CallerMemberName] string callerMemberName = "", [CallerFilePath] string callerFilePath = "",
        [CallerLineNumber] int callerLineNumber = 0) =>
        Logger.Error(message, pingObject, callerMemberName, callerFilePath, callerLineNumber);

    public static T Fatal<T>(T exception, object? pingObject = null,
        [CallerMemberName] string callerMemberName = "", [CallerFilePath] string callerFilePath = "",
        [CallerLineNumber] int callerLineNumber = 0) where T : Exception =>
        Logger.Fatal(exception, pingObject, callerMemberName, callerFilePath, callerLineNumber);

    private sealed class Installed
    {
        public IVexLogger? Logger { get; set; }
    }
}
