using Tarvex.Authentications.AuthSessionManagement.Define;
using Tarvex.Authentications.AuthSessionManagement.Time;

namespace Tarvex.Authentications.AuthSessionManagement;

/// <summary>The play session: it resumes after a short pause and is replaced after a long one.</summary>
public sealed partial class AuthSessionStorage : IAuthSessionStorage, IDisposable
{
    private static readonly TimeSpan LongPause = TimeSpan.FromMinutes(10);

    private readonly ITimeProvider _timeProvider;
    private readonly ILifeCycleListener _lifeCycleListener;
    private Action? _onSessionStarted;
    private Action? _onSessionResumed;
    private Action? _onBeforeSessionPause;
    private Action? _onBeforeSessionEnd;
    private TimeInfo _sessionStartTimeInfo;
    private TimeInfo _sessionPauseTimeInfo = new(DateTime.MaxValue, false);

    public AuthSessionStorage(ITimeProvider timeProvider, ILifeCycleListener lifeCycleListener)
    {
        RefreshSessionId();
        _timeProvider = timeProvider;
        _lifeCycleListener = lifeCycleListener;
        lifeCycleListener.AppFocused += Focus;
        lifeCycleListener.AppPaused += Pause;
        lifeCycleListener.AppEnded += EndSession;
    }

    public event Action? SessionStarted
    {
        add => _onSessionStarted = Handlers.AddOnce(_onSessionStarted, value);
        remove => _onSessionStarted -= value;
    }

    public event Action? SessionResumed
    {
        add => _onSessionResumed = Handlers.AddOnce(_onSessionResumed, value);
        remove => _onSessionResumed -= value;
    }

    public event Action? BeforeSessionPause
    {
        add => _onBeforeSessionPause = Handlers.AddOnce(_onBeforeSessionPause, value);
        remove => _onBeforeSessionPause -= value;
    }

    public event Action? BeforeSessionEnd
    {
        add => _onBeforeSessionEnd = Handlers.AddOnce(_onBeforeSessionEnd, value);
        remove => _onBeforeSessionEnd -= value;
    }

    public static IAuthSessionStorage DefaultInstance => HostLocal<Installed>.Value.Instance
        ?? throw AuthSessionStorageVexLog.Fatal(new InvalidOperationException(
            "DefaultInstance is not set yet. Please access it later. DefaultInstance is set automatically before scene loaded."));

    public string SessionId { get; private set; } = "";
    public string NextSessionId { get; private set; } = "";
    public bool IsSessionActive { get; private set; }
    public DateTimeOffset SessionStartedAt => SessionStartTimeInfo.UtcDateTimeOffset;
    public TimeInfo SessionStartTimeInfo => _sessionStartTimeInfo = _sessionStartTimeInfo.ToServerTimeInfo(_timeProvider);
    public long SessionElapsedMilliSeconds =>
        IsSessionActive ? (long)(_timeProvider.UtcNow - SessionStartTimeInfo.Utc).TotalMilliseconds : 0;

    private TimeInfo SessionPauseTimeInfo => _sessionPauseTimeInfo = _sessionPauseTimeInfo.ToServerTimeInfo(_timeProvider);
    private TimeInfo Now => new(_timeProvider.UtcNow, _timeProvider.IsServerTime);
    private string Summary => $"SessionId: {SessionId}, SessionStartTimeInfo: {SessionStartTimeInfo}";

    public void StartSession()
    {
        _sessionScopeData.Clear();
        RefreshSessionId();
        _sessionStartTimeInfo = Now;
        IsSessionActive = true;
        AuthSessionStorageVexLog.Info("New Session Started!");
        AuthSessionStorageVexLog.Debug(Summary);
        _onSessionStarted?.Invoke();
    }

    public void EndSession()
    {
        if (SkipsWhenInactive("end"))
        {
            return;
        }

        AuthSessionStorageVexLog.Info("Before Session End!");
        AuthSessionStorageVexLog.Debug($"{Summary}, SessionElapsedMilliSeconds: {SessionElapsedMilliSeconds}");
        _onBeforeSessionEnd?.Invoke();
        IsSessionActive = false;
        AuthSessionStorageVexLog.Info("Session Ended!");
    }

    public void Dispose()
    {
        _lifeCycleListener.AppFocused -= Focus;
        _lifeCycleListener.AppPaused -= Pause;
        _lifeCycleListener.AppEnded -= EndSession;
        _onSessionStarted = _onSessionResumed = _onBeforeSessionPause = _onBeforeSessionEnd = null;
        Clear();
        if (HostLocal<Installed>.Value.Instance == this)
        {
            SetDefaultInstance(null);
        }
    }

    internal static void SetDefaultInstance(IAuthSessionStorage? instance) => HostLocal<Installed>.Value.Instance = instance;

    private static string GenerateSessionId() => IdGenerator.GenerateSortableId();

    private void RefreshSessionId()
    {
        SessionId = NextSessionId;
        NextSessionId = GenerateSessionId();
        AuthSessionStorageVexLog.Verbose($"Refreshed SessionId, SessionId: {SessionId}, NextSessionId: {NextSessionId}");
    }

    private void Pause()
    {
        if (SkipsWhenInactive("pause"))
        {
            return;
        }

        _onBeforeSessionPause?.Invoke();
        _sessionPauseTimeInfo = Now;
        AuthSessionStorageVexLog.Info("Session Paused!");
        AuthSessionStorageVexLog.Debug($"{Summary}, SessionPauseTimeInfo: {SessionPauseTimeInfo}");
    }

    private void Focus()
    {
        if (SkipsWhenInactive("focus"))
        {
            return;
        }

        var paused = TimeSpan.FromTicks(Math.Max(0, (_timeProvider.UtcNow - SessionPauseTimeInfo.Utc).Ticks));
        AuthSessionStorageVexLog.Verbose($"{Summary}, sessionPauseElapsedTime: {paused}");
        if (paused >= LongPause)
        {
            StartSession();
            return;
        }

        AuthSessionStorageVexLog.Info("Session Resumed!");
        AuthSessionStorageVexLog.Debug(Summary);
        _onSessionResumed?.Invoke();
    }

    private bool SkipsWhenInactive(string step)
    {
        if (!IsSessionActive)
        {
            AuthSessionStorageVexLog.Verbose($"Session is not active. Skipping {step}.");
        }

        return !IsSessionActive;
    }

    private sealed class Installed
    {
        public IAuthSessionStorage? Instance { get; set; }
    }
}
