namespace Tarvex.Authentications.TarvexAuth.Dto;

/// <summary>The account server's answer to a link.</summary>
public readonly record struct LinkPlatformResult(EResultCode ResultCode, DuplicatedAccountInfo DuplicatedAccountInfo = default)
{
    public bool Success => ResultCode == EResultCode.Success;

    public bool HasDuplicatedAccountInfo => ResultCode == EResultCode.DuplicatePlatform;
}
