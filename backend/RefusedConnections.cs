using Microsoft.Extensions.Logging;

namespace Rimfall.Backend;

/// <summary>
/// Hears the web server close a connection past <see cref="BackendSettings.MaxConnections"/>, and tells it as a refusal for a
/// limit is told; the web server's other lines are not the game's business.
/// </summary>
internal sealed class RefusedConnections(Warnings warnings, BackendSettings settings) : ILoggerProvider, ILogger
{
    private const string Rejected = "ConnectionRejected";

    public ILogger CreateLogger(string categoryName) => this;

    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Warning;

    public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        if (eventId.Name == Rejected)
        {
            warnings.Once("connections", $"A connection was closed unanswered: {settings.MaxConnections} were open.");
        }
    }

    public void Dispose()
    {
    }
}
