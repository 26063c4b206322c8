/*
 * Follows a guest login into its last step, the sign-in to the cloud backend, and checks what
 * remains when that step fails. One test swaps in a cloud service that never yields a user by
 * itself; the other breaks the configuration of the custom token. Both go through the static
 * AuthAccountService, so Initialize comes before the logins.
 */
using Tarvex.Authentications;
using Tarvex.Authentications.SecureRules;
using Tarvex.Authentications.TarvexAuth.Dto;
using Tarvex.CloudBackend;
using static Tarvex.Authentications.AuthAccountService;
using static Tarvex.Authentications.AuthPlatformType;

namespace Rimfall.Tests.Sdk.Accounts;

public class CloudStepTests
{
    [Fact]
    public void A_sign_in_without_a_user_fails_but_a_refresh_of_the_accounts_user_succeeds()
    {
        using var app = new GameDriver();
        app.Step();
        var cloud = new UserlessCloudAuth();
        Services.Register<ICloudAuth>(cloud);
        Initialize(new AuthProviderBuilder().UseSignInWithGuest());

        // The cloud answers without a user, which fails the login; with no current user there is
        // nothing to refresh.
        Assert.Equal(EResultCode.Fatal, app.Await(LogInAsync(Guest)));
        Assert.Equal(0, cloud.Refreshes);

        // AccountId survives the failed login. A cloud user with that same id lets the next login
        // refresh its token, so the empty sign-in result no longer matters.
        cloud.CurrentUser = new User(AccountId, cloud);
        Assert.Equal(EResultCode.Success, app.Await(LogInAsync(Guest)));
        Assert.Equal(1, cloud.Refreshes);
    }

    [Fact]
    public void Without_the_custom_token_settings_logins_fail_at_the_cloud_step_and_logout_and_deletion_still_work()
    {
        using var app = new GameDriver(null, ("RulesConfig.yaml", "firebaseSecureRulesProdUrl: ''\nfirebaseSecureRulesDevUrl: ''"));
        app.Step();
        // Initialize throws, yet the service stays usable for the calls below.
        Assert.Throws<NotInitializedSecureRulesException>(() => Initialize(new AuthProviderBuilder().UseSignInWithGuest()));

        // The login history is written before the cloud step, so it is there despite the Fatal
        // result and has to be removed by logout or deletion.
        Assert.Equal((EResultCode.Fatal, true), (app.Await(LogInAsync(Guest)), HasLoginHistory));
        app.Await(LogoutAsync());
        Assert.False(HasLoginHistory);

        Assert.Equal(EResultCode.Fatal, app.Await(LogInAsync(Guest)));
        Assert.True(app.Await(DeleteAccountAsync()));
        Assert.False(HasLoginHistory);
    }

    private sealed class UserlessCloudAuth : ICloudAuth
    {
        public ICloudUser? CurrentUser { get; set; }

        public int Refreshes { get; set; }

        public Task<CloudSignInResult> SignInWithCustomTokenAsync(string? customToken) => Task.FromResult(new CloudSignInResult());

        public void SignOut() => CurrentUser = null;
    }

    private sealed class User(string userId, UserlessCloudAuth cloud) : ICloudUser
    {
        public string UserId => userId;

        public Task<string> GetIdTokenAsync(bool forceRefresh)
        {
            cloud.Refreshes++;
            return Task.FromResult("refreshed");
        }
    }
}
