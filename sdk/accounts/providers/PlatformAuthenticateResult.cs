namespace Tarvex.Authentications.TarvexAuth.AuthProvider.Dto;

/// <summary>A platform's proof of who the player is, or the reason why there is none.</summary>
public readonly struct PlatformAuthenticateResult
{
    public PlatformAuthenticateResult(string platformType, string platformUserId, string credentials) =>
        (Success, PlatformType, PlatformUserId, Credentials, ErrorMessage) = (true, platformType, platformUserId, credentials, "");

    public PlatformAuthenticateResult(string platformType, string errorMessage) =>
        (Success, PlatformType, PlatformUserId, Credentials, ErrorMessage) = (false, platformType, "", "", errorMessage);

    public bool Success { get; }

    public string PlatformType { get; }

    public string PlatformUserId { get; }

    /// <summary>What the account server checks. Never log it.</summary>
    public string Credentials { get; }

    public string ErrorMessage { get; }
}
