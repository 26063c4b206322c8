using System.Runtime.CompilerServices;

namespace Tarvex.Logging;

/// <summary>The logger: filters by a level mask and writes one line an entry to the host console, from any thread.</summary>
public class VexLogImpl(VexLogInformation information = default) : IVexLogger, IVexLogOptions
{
    private const string Separator = "|";
    private const string Tag = "VexLog";

    public virtual LogLevel LogLevel { get; set; } = LogLevel.All & ~LogLevel.Verbose;

    public virtual uint LogEntryLines { get; set; } = uint.MaxValue;

    public virtual bool IsEnableFlags(LogLevel level) => (level & LogLevel) != 0;

    public virtual void EnableFlags(LogLevel level) => LogLevel |= level;

    public virtual void DisableFlags(LogLevel level) => LogLevel &= ~level;

    public virtual void Log(LogLevel level, string message, object? context = null,
        [CallerMemberName] string callerMemberName = "", [CallerFilePath] string callerFilePath = "",
        [CallerLineNumber] int callerLineNumber = 0)
    {
        if (!IsEnableFlags(level))
        {
            return;
        }

        var line = BuildLine(level, message);
        switch (level)
        {
            case LogLevel.Warning:
                HostLog.Warning(line);
                break;
            case LogLevel.Error:
                HostLog.Error(line);
                break;
            default:
                HostLog.Info(line);
                break;
        }
    }

    public virtual void Verbose(string message, object? context = null,
        [CallerMemberName] string callerMemberName = "", [CallerFilePath] string callerFilePath = "",
        [CallerLineNumber] int callerLineNumber = 0) =>
        Log(LogLevel.Verbose, message, context, callerMemberName, callerFilePath, callerLineNumber);

    public virtual void Debug(string message, object? context = null,
        [CallerMemberName] string callerMemberName = "", [CallerFilePath] string callerFilePath = "",
        [CallerLineNumber] int callerLineNumber = 0) =>
        Log(LogLevel.Debug, message, context, callerMemberName, callerFilePath, callerLineNumber);

    public virtual void Info(string message, object? context = null,
        [CallerMemberName] string callerMemberName = "", [CallerFilePath] string callerFilePath = "",
        [CallerLineNumber] int callerLineNumber = 0) =>
        Log(LogLevel.Info, message, context, callerMemberName, callerFilePath, callerLineNumber);

    public virtual void Warning(string message, object? context = null,
        [CallerMemberName] string callerMemberName = "", [CallerFilePath] string callerFilePath = "",
        [CallerLineNumber] int callerLineNumber = 0) =>
        Log(LogLevel.Warning, message, context, callerMemberName, callerFilePath, callerLineNumber);

    public virtual void Error(string message, object? context = null,
        [CallerMemberName] string callerMemberName = "", [CallerFilePath] string callerFilePath = "",
        [CallerLineNumber] int callerLineNumber = 0) =>
        Log(LogLevel.Error, message, context, callerMemberName, callerFilePath, callerLineNumber);

    public virtual T Fatal<T>(T exception, object? context = null,
        [CallerMemberName] string callerMemberName = "", [CallerFilePath] string callerFilePath = "",
        [CallerLineNumber] int callerLineNumber = 0) where T : Exception
    {
        // The stored text, not Message: argument errors append their parameter's name to that on every read.
        ref var message = ref MessageOf(exception);
        message = BuildLine(LogLevel.Fatal, message ?? exception.Message);
        return exception;
    }

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_message")]
    private static extern ref string? MessageOf(Exception exception);

    private string BuildLine(LogLevel level, string message)
    {
        var source = information.IsEmpty ? "" : information + Separator;
        return Tag + Separator + level.ToString().ToUpperInvariant() + Separator + source + message;
    }
}
