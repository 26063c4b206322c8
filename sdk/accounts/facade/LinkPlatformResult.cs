using Tarvex.Authentications.TarvexAuth.AuthProvider.Dto;
using Tarvex.Authentications.TarvexAuth.Dto;

namespace Tarvex.Authentications;

/// <summary>The outcome of a link. It keeps the sign-in, so that a duplicate can be settled without signing in again.</summary>
public readonly record struct LinkPlatformResult(
    PlatformAuthenticateResult PlatformAuthenticateResult, EResultCode ResultCode, DuplicatedAccountInfo DuplicatedAccountInfo)
{
    public bool HasDuplicatedAccountInfo => ResultCode == EResultCode.DuplicatePlatform;
}
