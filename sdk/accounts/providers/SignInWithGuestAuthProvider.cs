using Newtonsoft.Json;
using Tarvex.Authentications.TarvexAuth.AuthProvider.Dto;
using Tarvex.Authentications.TarvexAuth.Define;

namespace Tarvex.Authentications.TarvexAuth.AuthProvider;

/// <summary>
/// The server knows a guest by the device's uuid, which is no secret, and by a random secret that this installation keeps in
/// its protected store. Logging out and wiping the progress leave the secret there, so the device finds its guest again.
/// </summary>
public sealed class SignInWithGuestAuthProvider : IAuthProvider
{
    public const string SecretKey = "TARVEX_GUEST_SECRET_KEY";

    private const int SecretBytes = 32;

    public string PlatformType => PlatformTypeConst.SignInWithGuest;

    /// <summary>The installation's secret. Renewals carry it too, as what only this installation can show. Main thread only.</summary>
    public static string Secret => ProtectedStore.SecretOf(SecretKey, SecretBytes);

    public async Task<PlatformAuthenticateResult> AuthenticateAsync(IAuthExtraData? extraData, CancellationToken cancellationToken)
    {
        // The protected store is the main thread's.
        await MainLoop.Switch();
        var credentials = JsonConvert.SerializeObject(new { secret = Secret });
        return new PlatformAuthenticateResult(PlatformType, platformUserId: "", credentials);
    }

    public Task<bool> TryRevokeAuthenticateAsync(CancellationToken cancellationToken) => Task.FromResult(true);
}
