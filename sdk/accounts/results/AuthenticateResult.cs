namespace Tarvex.Authentications.TarvexAuth.Dto;

/// <summary>The outcome of a login at the account server.</summary>
public readonly record struct AuthenticateResult(
    EResultCode ResultCode, string? AccountId = null, string? IdToken = null, bool IsNewAccount = false)
{
    public bool Success => ResultCode == EResultCode.Success;
}
