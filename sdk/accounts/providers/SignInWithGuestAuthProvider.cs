using Tarvex.Authentications.TarvexAuth.AuthProvider.Dto;
using Tarvex.Authentications.TarvexAuth.Define;

namespace Tarvex.Authentications.TarvexAuth.AuthProvider;

/// <summary>Needs no credential: the server knows a guest by the device's uuid.</summary>
public sealed class SignInWithGuestAuthProvider : IAuthProvider
{
    public string PlatformType => PlatformTypeConst.SignInWithGuest;

    public Task<PlatformAuthenticateResult> AuthenticateAsync(IAuthExtraData? extraData, CancellationToken cancellationToken) =>
        Task.FromResult(new PlatformAuthenticateResult(PlatformType, platformUserId: "", credentials: ""));

    public Task<bool> TryRevokeAuthenticateAsync(CancellationToken cancellationToken) => Task.FromResult(true);
}
