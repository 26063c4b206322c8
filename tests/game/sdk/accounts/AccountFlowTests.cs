using Tarvex.Authentications;
using Tarvex.Authentications.AuthSessionManagement;
using Tarvex.Authentications.TarvexAuth;
using Tarvex.Authentications.TarvexAuth.AuthProvider.SignInWithGoogle;
using Tarvex.Authentications.TarvexAuth.Client;
using Tarvex.Authentications.TarvexAuth.Client.Dto;
using Tarvex.Authentications.TarvexAuth.Dto;
using Tarvex.CloudBackend;
using Tarvex.Config;
using Tarvex.Logging;
using static Tarvex.Authentications.AuthAccountService;
using static Tarvex.Authentications.AuthPlatformType;

namespace Rimfall.Tests.Sdk.Accounts;

public sealed class AccountFlowTests : IDisposable
{
    private readonly GameDriver _app = new();

    public AccountFlowTests() => Start();

    private static string? CloudUser => Services.Get<ICloudAuth>().CurrentUser?.UserId;

    public void Dispose() => _app.Dispose();

    [Fact]
    public void A_guest_comes_back_silently_even_offline_and_no_token_is_left_in_the_clear()
    {
        AuthVexLog.LogLevel = RulesVexLog.LogLevel = LogLevel.All;
        Assert.Equal(EResultCode.NoLoginHistory, _app.Await(LoginSilentlyAsync()));
        var guest = LogIn(Guest);
        var first = AuthAccountService.AuthToken;
        Assert.DoesNotContain(_app.Log, entry => entry.Message.Contains("eyJ") || entry.Message.Contains(first.refreshToken!));

        _app.Relaunch();
        Start();
        Assert.False(Preferences.Has(AuthTokenStorage.DefaultStorageKey));
        Assert.Equal(EResultCode.Success, _app.Await(LoginSilentlyAsync()));
        Assert.Equal((guest, guest), (AccountId, CloudUser));
        Assert.NotEqual(first, AuthAccountService.AuthToken);

        _app.Backend.TakeDown();
        _app.Relaunch();
        Start();
        Assert.Equal((EResultCode.Success, guest, null), (_app.Await(LoginSilentlyAsync()), AccountId, CloudUser));
    }

    [Fact]
    public void Tokens_that_an_earlier_version_kept_in_the_clear_move_to_the_protected_store()
    {
        const string Key = AuthTokenStorage.DefaultStorageKey;
        var guest = LogIn(Guest);
        var stored = ProtectedStore.Get(Key)!;
        ProtectedStore.Delete(Key);
        Preferences.SetString(Key, stored);
        Preferences.Flush();

        _app.Relaunch();
        Start();
        Assert.Equal((false, stored), (Preferences.Has(Key), ProtectedStore.Get(Key)));
        Assert.Equal((EResultCode.Success, guest), (_app.Await(LoginSilentlyAsync()), AccountId));
    }

    [Fact]
    public void Tokens_renew_themselves_five_minutes_before_they_expire()
    {
        LogIn(Guest);
        var first = AuthAccountService.AuthToken;
        _app.Tick(3290);
        _app.Run(1);
        Assert.Equal(first, AuthAccountService.AuthToken);
        _app.RunUntil(() => AuthAccountService.AuthToken != first, within: 15);
    }

    [Fact]
    public void An_expired_token_is_renewed_and_the_request_repeated_once()
    {
        LogIn(Guest);
        var backend = _app.Backend;
        Services.Get<ICloudAuth>().SignOut();
        _app.WallClock.Advance(TimeSpan.FromHours(2));
        Assert.True(_app.Await(AuthorizeSecureRuleWithFirebaseToken()).IsSuccess);
        _app.WallClock.Advance(TimeSpan.FromHours(2));
        Assert.True(_app.Await(DeleteAccountAsync()));

        const string Renewal = "/api/v1/auth/reissue";
        var paths = backend.Requests.Select(request => request.Target.Split('?')[0])
            .Where(path => path == "/custom-token" || path.StartsWith("/api"));
        Assert.Equal(["/custom-token", Renewal, "/custom-token", "/api/v1/auth/account", Renewal, "/api/v1/auth/account"], paths);
    }

    [Fact]
    public void A_renewal_that_is_empty_or_outlasts_its_login_leaves_the_stored_tokens_alone()
    {
        var guest = LogIn(Guest);
        _app.Backend.Answer("/api/v1/auth/reissue", 200, """{"resultCode":0}""");
        Assert.Equal((EResultCode.Success, guest), (_app.Await(LoginSilentlyAsync()), AccountId));

        _app.Backend.BringBack();
        var renewal = AuthAgent.DefaultInstance.ReissueAuthTokenAsync(default(AuthToken));
        AuthAgent.DefaultInstance.ClearAuthToken();
        Assert.Equal((true, false), (_app.Await(renewal).Success, HasLoginHistory));
    }

    [Fact]
    public void A_linked_account_is_restored_by_its_platform_and_never_by_a_guest()
    {
        var linked = LogIn(Guest);
        Assert.Equal(EResultCode.Success, _app.Await(LinkPlatformAsync(Google)).ResultCode);
        _app.Await(LogoutAsync());
        Assert.Equal(("", null), (AccountId, CloudUser));

        var guest = LogIn(Guest);
        Assert.NotEqual(linked, guest);
        Assert.Equal(linked, LogIn(Google));
        Assert.Equal(EResultCode.LastPlatform, _app.Await(UnlinkPlatformAsync(Google)));
        Assert.Equal([linked, guest], _app.Await(AuthAgent.DefaultInstance.FetchDeviceAccountsAsync()).DeviceAccounts.Select(a =>
            a.AccountId));
    }

    [Fact]
    public void A_duplicate_can_be_transferred_and_unlinked_and_the_account_deleted()
    {
        AuthVexLog.LogLevel = RulesVexLog.LogLevel = LogLevel.All;
        var holder = LogIn(Apple);
        var guest = LogIn(Guest);
        var link = _app.Await(LinkPlatformAsync(Apple));
        Assert.Equal((true, holder), (link.HasDuplicatedAccountInfo, link.DuplicatedAccountInfo.AccountId));
        Assert.Equal(EResultCode.Success, _app.Await(TransferPlatformAsync(link.PlatformAuthenticateResult)));
        Assert.Equal(guest, LogIn(Apple));

        Assert.Equal(EResultCode.Success, _app.Await(UnlinkPlatformAsync(Apple)));
        Assert.Equal(PlatformLinkState.GuestOnly, _app.Await(FetchLinkedPlatformList()).LinkState);
        Assert.True(_app.Await(DeleteAccountAsync()));
        Assert.False(HasLoginHistory);
        Assert.NotEqual(guest, LogIn(Guest));
        Assert.Contains(_app.Log, entry => entry.Message.Contains("newPlatformCredentials"));
        Assert.DoesNotContain(_app.Log, entry => entry.Message.Contains("eyJ"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("""{"code":200,"customToken":"forged"}""")]
    public void A_switch_that_fails_at_the_cloud_step_goes_back_to_the_old_account(string body)
    {
        var guest = LogIn(Guest);
        _app.Backend.Answer("/custom-token", 200, body);
        Assert.Equal(EResultCode.Fatal, _app.Await(LogInAsync(Google)));
        AuthSessionStorage.DefaultInstance.TryGet<string>("AccountId", out var published);
        Assert.Equal((guest, guest, guest), (AccountId, published, CloudUser));
    }

    [Fact]
    public void Forged_and_borrowed_tokens_are_refused()
    {
        var victim = LogIn(Google);
        var claims = AuthAccountService.AuthToken.accessToken!.Split('.')[1];
        LogIn(Guest);
        Assert.False(_app.Await(AuthAgent.DefaultInstance.DeleteAccountAsync(victim)));

        var own = AuthAccountService.AuthToken.accessToken!.Split('.');
        var forged = $"{own[0]}.{claims}.{own[2]}";
        _app.Await(AuthTokenStorage.LastCreatedInstance.SaveAsync(AuthAccountService.AuthToken with { accessToken = forged }));
        Assert.False(_app.Await(DeleteAccountAsync()));
        var credentials = GoogleAuthCredentialFactory.Create(forged, "rimfall-local");
        Assert.Equal(EResultCode.InvalidPlatformCredentials, _app.Await(LoginAsync(new(GetPlatformName(Google), victim, credentials))));
        Assert.Equal(victim, LogIn(Google));
    }

    [Theory]
    [InlineData("", -1, false)]
    [InlineData("<html>", -1, true)]
    [InlineData("""{"resultCode":201,"result":null}""", 201, false)]
    public void The_body_alone_decides_the_code(string body, int code, bool isLogged)
    {
        AuthVexLog.LogLevel = LogLevel.All;
        _app.Backend.Answer("/api", 500, body);
        if (isLogged)
        {
            _app.ExpectError("Unexpected character");
        }

        Assert.Equal(((EResultCode)code, false), (_app.Await(LogInAsync(Guest)), HasLoginHistory));
        Assert.DoesNotContain(_app.Log, entry => entry.Message.Contains("<html>"));
    }

    [Fact]
    public void A_renewal_by_the_bearer_step_beside_the_agents_own_lands_both_and_the_chain_goes_on()
    {
        LogIn(Guest);
        var backend = _app.Backend;
        var stored = AuthAccountService.AuthToken;

        // The bearer step renews with what it read from the store, as the agent does, and neither waits for the other.
        var input = new ReissueInputDto(false, stored.accessToken, stored.refreshToken, TarvexUUID.GetUniqueId());
        var bearerStep = new AuthClient().ReissueAsync(input);
        var agent = AuthAgent.DefaultInstance.ReissueAuthTokenAsync(default(AuthToken));
        _app.Await(Task.WhenAll(bearerStep, agent));
        var (first, second) = (_app.Await(bearerStep), _app.Await(agent));

        Assert.Equal(2, backend.Requests.Count(request => request.Target == Routes.Reissue));
        Assert.Equal((0, 0), (first.resultCode, second.ResultCode));
        Assert.Equal(first.result.refreshToken, AuthAccountService.AuthToken.refreshToken);
        _app.WallClock.Advance(TimeSpan.FromMinutes(5));
        Assert.True(_app.Await(AuthAgent.DefaultInstance.ReissueAuthTokenAsync(default(AuthToken))).Success);
    }

    [Fact]
    public void A_login_older_than_its_renewal_is_dropped_and_the_guest_login_finds_the_same_account()
    {
        var guest = LogIn(Guest);
        _app.WallClock.Advance(TimeSpan.FromDays(365));
        _app.Relaunch();
        Start();

        Assert.Equal((EResultCode.InvalidToken, "", false), (_app.Await(LoginSilentlyAsync()), AccountId, HasLoginHistory));
        Assert.Equal((EResultCode.Success, guest), (_app.Await(LogInAsync(Guest)), AccountId));
        Assert.Equal(guest, CloudUser);
    }

    [Fact]
    public void Overlapping_logins_are_refused()
    {
        var codes = _app.Await(Task.WhenAll(LogInAsync(Guest), LogInAsync(Guest)));
        Assert.Equal([EResultCode.Success, EResultCode.AlreadyInAnotherProgress], codes);
    }

    private void Start()
    {
        _app.Step();
        Initialize(new AuthProviderBuilder().UseSignInWithGuest().UseSignInWithGoogle().UseSignInWithApple());
    }

    private string LogIn(AuthPlatformType platform)
    {
        Assert.Equal(EResultCode.Success, _app.Await(LogInAsync(platform)));
        Assert.Equal(AccountId, CloudUser);
        return AccountId;
    }
}
