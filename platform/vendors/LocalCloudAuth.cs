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

    private sealed class User(VendorGrant grant) : ICloudUser
    {
        public string UserId => grant.UserId;

        public async Task<string> GetIdTokenAsync(bool forceRefresh)
        {
            if (forceRefresh)
            {
                grant = await VendorGrant.RequestAsync("cloud-refresh", new { token = grant.Token });
            }

            return grant.Token;
        }
    }
}
