using Tarvex.Authentications.TarvexAuth.AuthProvider.Dto;

namespace Tarvex.Authentications.TarvexAuth.AuthProvider;

/// <summary>Signs the player in on one platform. A failed sign-in is a result, not an exception.</summary>
public interface IAuthProvider
{
    string PlatformType { get; }

    Task<PlatformAuthenticateResult> AuthenticateAsync(IAuthExtraData? extraData, CancellationToken cancellationToken);

    Task<bool> TryRevokeAuthenticateAsync(CancellationToken cancellationToken);
}
