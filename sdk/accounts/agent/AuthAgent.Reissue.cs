using Tarvex.Authentications.TarvexAuth.Client.Dto;
using Tarvex.Authentications.TarvexAuth.Dto;
using Tarvex.Authentications.TarvexAuth.Utils;

namespace Tarvex.Authentications.TarvexAuth;

public sealed partial class AuthAgent
{
    private static readonly TimeSpan ReissueMargin = TimeSpan.FromMinutes(5);

    private CancellationTokenSource? _autoReissueAuthTokenCts;

    public Task<ReissueAuthTokenResult> ReissueAuthTokenAsync(AuthToken authToken, CancellationToken cancellationToken = default) =>
        ReissueAuthTokenAsync(new ReissueAuthTokenOptions(AuthToken: authToken), cancellationToken);

    /// <summary>Renewals take turns. One that fails leaves the stored tokens as they were.</summary>
    public async Task<ReissueAuthTokenResult> ReissueAuthTokenAsync(
        ReissueAuthTokenOptions options, CancellationToken cancellationToken = default)
    {
        using var held = await SemaphoreScope.WaitAsync(Shared.ReissueLock, Timeout.Infinite);
        var stored = GetAuthToken();
        var token = options.AuthToken == default ? stored : options.AuthToken;
        if (!token.CanReissue)
        {
            return ReissueAuthTokenResult.CreateFailed(EResultCode.NoLoginHistory);
        }

        if (options.MinRemainingExpiration is { } margin && IsSureToLast(token, margin))
        {
            AuthVexLog.Verbose(FormattableString.Invariant($"Skip reissue... minRemainingExpiration: {margin.TotalSeconds:F2} seconds."));
            return new ReissueAuthTokenResult((int)EResultCode.Success, token);
        }

        AuthVexLog.Verbose("Try to reissue Authorization Token...");
        var input = new ReissueInputDto(options.UseNextSessionId, token.accessToken, token.refreshToken, UuidProvider.GetTarvexUuid());
        var answer = await _authClient.ReissueAsync(input, cancellationToken);
        if (Report(answer) == EResultCode.Success && await _authTokenStorage.TrySaveRenewalAsync(stored, answer.result))
        {
            ScheduleAutoReissueAuthToken().Forget();
        }

        return new ReissueAuthTokenResult(answer.resultCode, answer.result);
    }

    /// <summary>Replaces the pending renewal. The wait is the token's lifetime less a margin, so a wrong clock cannot upset it.</summary>
    public async Task ScheduleAutoReissueAuthToken()
    {
        const string Name = nameof(ScheduleAutoReissueAuthToken);
        var token = GetAuthToken();
        var (issuedAt, expiredAt) = (token.AccessTokenIssuedAt, token.AccessTokenExpiredAt);
        if (expiredAt == AuthToken.InfiniteTime)
        {
            AuthVexLog.Verbose($"{Name}::No need to reissue auth token");
            return;
        }

        var cancellationToken = ReplaceSchedule();
        var delay = expiredAt - issuedAt - ReissueMargin;
        if (delay <= TimeSpan.Zero)
        {
            AuthVexLog.Verbose($"{Name}::Invalid reissue delay. No need to reissue auth token");
            return;
        }

        AuthVexLog.Verbose($"{Name}::Schedule Auto Reissue AuthToken in {delay}, AccessTokenExpiredAt: {expiredAt:O}, "
            + $"AccessTokenIssuedAt: {issuedAt:O}, DeviceTime: {Clock.UtcNow:O}");
        try
        {
            await MainLoop.RealDelay((float)delay.TotalSeconds, cancellationToken);
            AuthVexLog.Verbose($"{Name}:: try to reissue auth token.");
            var result = await ReissueAuthTokenAsync(new ReissueAuthTokenOptions(), cancellationToken);
            AuthVexLog.Verbose($"{Name}:: reissue Success: {result.Success}");
        }
        catch (OperationCanceledException)
        {
            AuthVexLog.Verbose($"{Name}::Operation Canceled.");
        }
        catch (Exception error)
        {
            AuthVexLog.Error($"{Name}::{error.Message}");
        }
    }

    private static bool IsSureToLast(AuthToken token, TimeSpan margin) =>
        TarvexTime.IsServerTime
        && !token.IsAccessTokenExpiringWithin(TarvexTime.Utc, margin)
        && !token.IsIdTokenExpiringWithin(TarvexTime.Utc, margin);

    private CancellationToken ReplaceSchedule()
    {
        var source = new CancellationTokenSource();
        var token = source.Token;
        using var replaced = Interlocked.Exchange(ref _autoReissueAuthTokenCts, source);
        replaced?.Cancel();
        return token;
    }
}
