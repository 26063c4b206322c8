using Tarvex.Authentications.TarvexAuth.AuthProvider;
using Tarvex.CloudBackend;

namespace Rimfall.Platform;

/// <summary>Stands in for the cloud-auth client. The embedded backend verifies its tokens; the user lasts until the game closes.</summary>
public sealed class LocalCloudAuth : ICloudAuth
{
    public ICloudUser? CurrentUser { get; private set; }

    public async Task<CloudSignInResult> SignInWithCustomTokenAsync(string? customToken)
    {
        CurrentUser = new User(await VendorGrant.RequestAsync("cloud-sign-in", new { token = customToken }));
        return new CloudSignInResult(CurrentUser);
    }

    public void SignOut() => CurrentUser = null;

    /// <summary>
    /// A cloud token serves one renewal, and the backend takes a spent one for a stolen one: renewals take turns, and one that
    /// waited behind another answers the token that the other got. Each carries the installation's secret, as a renewal of the
    /// account's tokens does, so that one whose answer was lost may be asked again with the same token.
    /// </summary>
    private sealed class User(VendorGrant grant) : ICloudUser
    {
        private readonly SemaphoreSlim _renewing = new(1, 1);

        public string UserId => grant.UserId;

        public async Task<string> GetIdTokenAsync(bool forceRefresh)
        {
            var seen = grant;
            if (!forceRefresh)
            {
                return seen.Token;
            }

            await _renewing.WaitAsync();
            try
            {
                if (grant == seen)
                {
                    // The protected store is the main thread's.
                    await MainLoop.Switch();
                    var secret = SignInWithGuestAuthProvider.Secret;
                    grant = await VendorGrant.RequestAsync("cloud-refresh", new { token = seen.Token, secret });
                }

                return grant.Token;
            }
            finally
            {
                _renewing.Release();
            }
        }
    }
}
