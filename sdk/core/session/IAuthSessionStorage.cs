using System.Diagnostics.CodeAnalysis;
using Tarvex.Authentications.AuthSessionManagement.Define;

namespace Tarvex.Authentications.AuthSessionManagement;

/// <summary>The player's current play session, and values kept for it or for the application. Main thread only.</summary>
public interface IAuthSessionStorage
{
    event Action? SessionStarted;

    event Action? SessionResumed;

    event Action? BeforeSessionPause;

    event Action? BeforeSessionEnd;

    /// <summary>Empty until the first session starts.</summary>
    string SessionId { get; }

    string NextSessionId { get; }

    bool IsSessionActive { get; }

    DateTimeOffset SessionStartedAt { get; }

    TimeInfo SessionStartTimeInfo { get; }

    /// <summary>Paused time counts; 0 without an active session.</summary>
    long SessionElapsedMilliSeconds { get; }

    /// <summary>A running session is replaced without its end event.</summary>
    void StartSession();

    void EndSession();

    void Set<T>(string key, T value, DataScope scope);

    /// <summary>Looks in the session's scope first. Null, or a value of another type, counts as absent.</summary>
    bool TryGet<T>(string key, [NotNullWhen(true)] out T? value);

    void Remove(string key);

    void Clear();
}
