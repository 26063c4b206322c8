namespace Tarvex.Authentications.TarvexAuth.Dto;

/// <summary>How to renew tokens.</summary>
/// <param name="UseNextSessionId">The request belongs to the session that is about to start.</param>
/// <param name="AuthToken">The triple to renew; by default the stored one.</param>
/// <param name="MinRemainingExpiration">With server time, skips the renewal while both tokens last longer than this.</param>
public readonly record struct ReissueAuthTokenOptions(
    bool UseNextSessionId = false, AuthToken AuthToken = default, TimeSpan? MinRemainingExpiration = null);
