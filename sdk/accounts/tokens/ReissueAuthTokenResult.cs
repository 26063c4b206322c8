namespace Tarvex.Authentications.TarvexAuth.Dto;

/// <summary>The outcome of a renewal.</summary>
public readonly record struct ReissueAuthTokenResult(int ResultCode, AuthToken AuthToken)
{
    public bool Success => ResultCode == (int)EResultCode.Success;

    public string AccessToken => AuthToken.accessToken ?? "";

    public string RefreshToken => AuthToken.refreshToken ?? "";

    public string IdToken => AuthToken.idToken ?? "";

    public static ReissueAuthTokenResult CreateFailed(EResultCode code) => new((int)code, new AuthToken("", "", ""));
}
