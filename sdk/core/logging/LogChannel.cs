using System.Runtime.CompilerServices;

namespace Tarvex.Logging;

/// <summary>A module's log, used through its static members. The subclass gives the name and the level policy.</summary>
public abstract class LogChannel<TChannel> where TChannel : LogChannel<TChannel>, new()
{
    private const string Organization = "Tarvex";

    private readonly VexLogImpl _logger;

    protected LogChannel(string displayName, LevelPolicy policy, string? documentationLink = null)
    {
        _logger = new VexLogImpl(new VexLogInformation(Organization, displayName, documentationLink));
        switch (policy)
        {
            case LevelPolicy.Quiet:
            case LevelPolicy.QuietInProduction when TarvexConfig.Env.IsProduction:
                _logger.DisableFlags(LogLevel.Verbose | LogLevel.Debug);
                break;
            case LevelPolicy.OpenOutsideProduction when !TarvexConfig.Env.IsProduction:
                _logger.LogLevel = LogLevel.All;
                break;
        }
    }

    public static VexLogImpl Logger => HostLocal<TChannel>.Value._logger;

    public static LogLevel LogLevel
    {
        get => Logger.LogLevel;
        set => Logger.LogLevel = value;
    }

    public static void EnableFlags(LogLevel level) => Logger.EnableFlags(level);

    public static void DisableFlags(LogLevel level) => Logger.DisableFlags(level);

    public static void Log(LogLevel level, string message, object? context = null,
        [CallerMemberName] string callerMemberName = "", [CallerFilePath] string callerFilePath = "",
        [CallerLineNumber] int callerLineNumber = 0) =>
        Logger.Log(level, message, context, callerMemberName, callerFilePath, callerLineNumber);

    public static void Verbose(string message,
        [CallerMemberName] string callerMemberName = "", [CallerFilePath] string callerFilePath = "",
        [CallerLineNumber] int callerLineNumber = 0) =>
        Logger.Verbose(message, null, callerMemberName, callerFilePath, callerLineNumber);

    public static void Debug(string message,
        [CallerMemberName] string callerMemberName = "", [CallerFilePath] string callerFilePath = "",
        [CallerLineNumber] int callerLineNumber = 0) =>
        Logger.Debug(message, null, callerMemberName, callerFilePath, callerLineNumber);

    public static void Info(string message,
        [CallerMemberName] string callerMemberName = "", [CallerFilePath] string callerFilePath = "",
        [CallerLineNumber] int callerLineNumber = 0) =>
        Logger.Info(message, null, callerMemberName, callerFilePath, callerLineNumber);

    public static void Warning(string message,
        [CallerMemberName] string callerMemberName = "", [CallerFilePath] string callerFilePath = "",
        [CallerLineNumber] int callerLineNumber = 0) =>
        Logger.Warning(message, null, callerMemberName, callerFilePath, callerLineNumber);

    public static void Error(string message,
        [CallerMemberName] string callerMemberName = "", [CallerFilePath] string callerFilePath = "",
        [CallerLineNumber] int callerLineNumber = 0) =>
        Logger.Error(message, null, callerMemberName, callerFilePath, callerLineNumber);

    /// <inheritdoc cref="IVexLogger.Fatal"/>
    public static T Fatal<T>(T exception,
        [CallerMemberName] string callerMemberName = "", [CallerFilePath] string callerFilePath = "",
        [CallerLineNumber] int callerLineNumber = 0) where T : Exception =>
        Logger.Fatal(exception, null, callerMemberName, callerFilePath, callerLineNumber);

    /// <inheritdoc cref="IVexLogger.Fatal"/>
    public static T Throw<T>(T exception, object? context = null,
        [CallerMemberName] string callerMemberName = "", [CallerFilePath] string callerFilePath = "",
        [CallerLineNumber] int callerLineNumber = 0) where T : Exception =>
        Logger.Fatal(exception, context, callerMemberName, callerFilePath, callerLineNumber);
}
