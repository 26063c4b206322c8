namespace Tarvex.Authentications.TarvexAuth.Dto;

/// <summary>The accounts that have logged in on this device.</summary>
public readonly record struct FetchDeviceAccountsResult(EResultCode ResultCode, DeviceAccount[] DeviceAccounts)
{
    public bool Success => ResultCode == EResultCode.Success;

    public bool HasDeviceAccount => Success && DeviceAccounts.Length > 0;
}
