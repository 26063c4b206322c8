/*
 * Keeps a base time and the engine reading taken with it; each read returns the base plus the
 * engine time passed since, so changing the device clock during a run does not move Utc. Start
 * launches a loop that calls UpdateServerTimeAsync until a server time is held, and an accepted
 * answer replaces the base. GetOrFetchServerTimeAsync can trigger the same update on demand.
 * Dispose cancels the loop, and Start may be called again afterwards.
 */
namespace Tarvex.Time;

/// <summary>A base time, from the device until a server answers, advanced by the engine's clock.</summary>
public sealed class ServerTarvexTime(EngineClock clock, IServerTimeProvider serverTimeProvider) : ITarvexTime, IDisposable
{
    private readonly IServerTimeProvider _serverTimeProvider = serverTimeProvider;
    private readonly TimeSpan _loopServerTimeCheckInterval = TimeSpan.FromSeconds(5);
    private float _initialUnscaledTime = clock.UnscaledTime;
    private ServerTimeResult _latestServerTimeResult = ServerTimeResult.At(Clock.UtcNow, false);
    private CancellationTokenSource? _loopServerTimeCheckCts;

    public DateTime Utc => _latestServerTimeResult.Utc + SinceBase;
    public DateTime Kst => _latestServerTimeResult.Kst + SinceBase;
    public DateTime LocalTime => _latestServerTimeResult.LocalTime + SinceBase;
    public bool IsServerTime => _latestServerTimeResult.IsServerTime;
    public TimeSpan ServerTimeOffset => IsServerTime ? Clock.UtcNow - Utc : TimeSpan.Zero;

    /// <summary>
    /// With the reading taken at 10 s and the engine now at 12.3456 s, this is 2346 ms.
    /// </summary>
    private TimeSpan SinceBase => TimeSpan.FromMilliseconds((long)Math.Round((clock.UnscaledTime - _initialUnscaledTime) * 1000d));

    public async Task UpdateServerTimeAsync(CancellationToken cancellationToken = default)
    {
        TarvexTimeLog.Verbose("Try to request server time...");
        var answer = await _serverTimeProvider.FetchServerTimeAsync(cancellationToken);
        // A failed answer carries the device's time, which must not become the base. The present
        // base runs on, even if it came from a server earlier.
        if (!answer.IsServerTime)
        {
            TarvexTimeLog.Warning("Failed to receive server time...");
            return;
        }

        _latestServerTimeResult = ServerTimeResult.At(answer.Datetime, true);
        // Has to change together with the base. If the old reading was 0 s and the answer arrives
        // at 30 s, keeping it would put Utc 30 seconds ahead.
        _initialUnscaledTime = clock.UnscaledTime;
        TarvexTimeLog.Debug("Received server time!");
    }

    public async Task<ServerTimeResult> GetOrFetchServerTimeAsync(CancellationToken cancellationToken = default)
    {
        if (!IsServerTime)
        {
            await UpdateServerTimeAsync(cancellationToken);
        }

        // After a failed fetch this is still a usable time, from the present base, so callers have
        // to look at IsServerTime.
        return new ServerTimeResult(Utc, Kst, LocalTime, IsServerTime);
    }

    /// <summary>Asks at once, then at intervals until an answer is accepted, and never again.</summary>
    public void Start()
    {
        // Cancels the loop of an earlier call before its token source is replaced.
        Dispose();
        _loopServerTimeCheckCts = new CancellationTokenSource();
        LoopServerTimeCheck(_loopServerTimeCheckCts.Token).Forget();
    }

    public void Dispose()
    {
        _loopServerTimeCheckCts?.Cancel();
        _loopServerTimeCheckCts?.Dispose();
        _loopServerTimeCheckCts = null;
    }

    private async Task LoopServerTimeCheck(CancellationToken cancellationToken)
    {
        TarvexTimeLog.Verbose("LoopServerTimeCheck::Start periodic server time update...");
        try
        {
            while (!cancellationToken.IsCancellationRequested)
            {
                await UpdateServerTimeAsync(cancellationToken);
                // Also true when another caller's update was accepted meanwhile, even if this one
                // failed.
                if (IsServerTime)
                {
                    break;
                }

                await MainLoop.RealDelay((float)_loopServerTimeCheckInterval.TotalSeconds, cancellationToken);
            }
        }
        catch (OperationCanceledException)
        {
            TarvexTimeLog.Verbose("LoopServerTimeCheck::Operation Canceled");
        }

        TarvexTimeLog.Verbose("LoopServerTimeCheck::Finished periodic server time update...");
    }
}
