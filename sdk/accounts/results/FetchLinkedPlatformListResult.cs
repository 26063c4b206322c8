using Tarvex.Authentications.TarvexAuth.Client.Dto;
using Tarvex.Authentications.TarvexAuth.Define;

namespace Tarvex.Authentications.TarvexAuth.Dto;

/// <summary>The platforms of an account, each once.</summary>
public readonly struct FetchLinkedPlatformListResult(EResultCode resultCode, IEnumerable<LinkedPlatformDto> platforms)
{
    public EResultCode ResultCode => resultCode;

    public bool Success => resultCode == EResultCode.Success;

    public LinkedPlatformDto[] LinkedPlatformList { get; } = [.. platforms.Distinct()];

    public PlatformLinkState LinkState => LinkedPlatformList switch
    {
        null or [] => PlatformLinkState.Unknown,
        [{ platformType: PlatformTypeConst.SignInWithGuest }] => PlatformLinkState.GuestOnly,
        _ => PlatformLinkState.ExternalIdProvider,
    };
}
