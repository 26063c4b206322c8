namespace Tarvex.Authentications.TarvexAuth.Dto;

/// <summary>An account, and when it first logged in on a device.</summary>
public readonly record struct DeviceAccount(string? Uuid, string? AccountId, DateTime CreatedAt);
