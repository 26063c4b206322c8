namespace Tarvex.Authentications.TarvexAuth.Dto;

/// <summary>The outcome of taking a platform identity from another account.</summary>
public readonly record struct PlatformTransferResult(EResultCode ResultCode)
{
    public bool Success => ResultCode == EResultCode.Success;
}
