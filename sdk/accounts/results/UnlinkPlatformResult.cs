namespace Tarvex.Authentications.TarvexAuth.Dto;

/// <summary>The outcome of an unlink.</summary>
public readonly record struct UnlinkPlatformResult(EResultCode ResultCode)
{
    public bool Success => ResultCode == EResultCode.Success;
}
