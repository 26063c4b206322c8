namespace Tarvex.Authentications.TarvexAuth.Dto;

/// <summary>Whether an account can be reached from another device.</summary>
public enum PlatformLinkState
{
    Unknown,
    GuestOnly,
    ExternalIdProvider,
}
