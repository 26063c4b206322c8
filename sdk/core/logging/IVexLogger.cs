using System.Runtime.CompilerServices;

namespace Tarvex.Logging;

/// <summary>Writes log lines. The context is the host object that an entry is about.</summary>
public interface IVexLogger
{
    void Log(LogLevel level, string message, object? context = null,
        [CallerMemberName] string callerMemberName = "", [CallerFilePath] string callerFilePath = "",
        [CallerLineNumber] int callerLineNumber = 0);

    void Verbose(string message, object? context = null,
        [CallerMemberName] string callerMemberName = "", [CallerFilePath] string callerFilePath = "",
        [CallerLineNumber] int callerLineNumber = 0);

    void Debug(string message, object? context = null,
        [CallerMemberName] string callerMemberName = "", [CallerFilePath] string callerFilePath = "",
        [CallerLineNumber] int callerLineNumber = 0);

    void Info(string message, object? context = null,
        [CallerMemberName] string callerMemberName = "", [CallerFilePath] string callerFilePath = "",
        [CallerLineNumber] int callerLineNumber = 0);

    void Warning(string message, object? context = null,
        [CallerMemberName] string callerMemberName = "", [CallerFilePath] string callerFilePath = "",
        [CallerLineNumber] int callerLineNumber = 0);

    void Error(string message, object? context = null,
        [CallerMemberName] string callerMemberName = "", [CallerFilePath] string callerFilePath = "",
        [CallerLineNumber] int callerLineNumber = 0);

    /// <summary>Prints nothing: turns the exception's message into a log line and hands it back to be thrown.</summary>
    T Fatal<T>(T exception, object? context = null,
        [CallerMemberName] string callerMemberName = "", [CallerFilePath] string callerFilePath = "",
        [CallerLineNumber] int callerLineNumber = 0) where T : Exception;
}
