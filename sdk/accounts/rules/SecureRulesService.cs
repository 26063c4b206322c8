using Tarvex.Authentications.TarvexAuth;
using Tarvex.Authentications.TarvexAuth.Client;
using Tarvex.Authentications.TarvexAuth.Client.Middleware;
using Tarvex.CloudBackend;
using Tarvex.Scripting.TarvexHttp;
using Tarvex.Scripting.TarvexHttp.Extension;

namespace Tarvex.Authentications.SecureRules;

/// <summary>Trades the account's id token for a custom token, and signs in to the cloud backend with that.</summary>
public sealed class SecureRulesService
{
    private readonly TarvexWebRequest _webReq;

    public SecureRulesService()
    {
        var config = RulesConfig.GetOrLoad();
        var url = TarvexConfig.Env.IsProduction ? config?.FirebaseSecureRulesProdUrl : config?.FirebaseSecureRulesDevUrl;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || address.IsFile)
        {
            throw RulesVexLog.Fatal<Exception>(
                string.IsNullOrWhiteSpace(url) ? new NotInitializedSecureRulesException() : new InvalidSecureRulesUrlException());
        }

        _webReq = new TarvexWebRequestBuilder()
            .UseBaseAddress(address)
            .UseAuthToken(ValidationTokenType.IdToken)
            .UseRequestResponseVerboseLogging(RulesVexLog.Logger)
            .Build();
    }

    public ICloudAuth auth => Services.Get<ICloudAuth>();

    public ICloudUser? currentUser => auth.CurrentUser;

    public async Task<CustomTokenResponse> SignInWithCustomTokenAsync(AdditionalClaims? claims)
    {
        var response = await GetCustomTokenAsync(claims);
        if (!response.IsGranted)
        {
            RulesVexLog.Debug($"Success: False, resultCode: {response.code}");
            return response;
        }

        response = response with { authResult = await AuthenticateFirebaseCustomTokenAsync(response.customToken) };
        RulesVexLog.Debug(response.IsSuccess
            ? "Success: True"
            : $"Success: False, resultCode: {response.code}, errorMsg: {response.errorMsg}");
        return response;
    }

    /// <summary>The body alone decides, whatever the HTTP status.</summary>
    public async Task<CustomTokenResponse> GetCustomTokenAsync(AdditionalClaims? claims)
    {
        var body = new { AuthAgent.DefaultInstance.GetAuthToken().AccountId, AdditionalClaims = claims?.AdditionalClaimsDict };
        var response = await _webReq.PostAsync(_webReq.BaseAddress!, body);
        response.TryGetBodyAs<CustomTokenResponse?>(out var answer);
        return answer ?? CustomTokenResponse.Disconnected;
    }

    /// <summary>Null unless a user has been signed in.</summary>
    public async Task<CloudSignInResult?> AuthenticateFirebaseCustomTokenAsync(string? customToken)
    {
        try
        {
            if (await auth.SignInWithCustomTokenAsync(customToken) is { User: not null } result)
            {
                return result;
            }

            RulesVexLog.Debug("[CustomToken] Success: False");
        }
        catch (Exception error)
        {
            RulesVexLog.Debug($"[CustomToken] Success: False, {error.Message}");
        }

        return null;
    }

    public async Task<CustomTokenResponse> RefreshFirebaseCustomTokenAsync()
    {
        try
        {
            await (currentUser ?? throw new InvalidOperationException("Nobody is signed in.")).GetIdTokenAsync(forceRefresh: true);
            RulesVexLog.Debug("Success: True");
            return CustomTokenResponse.Success;
        }
        catch (Exception error)
        {
            const int Code = (int)AuthErrorCode.RefreshError;
            RulesVexLog.Debug($"[Refresh] Success: False, resultCode: {Code}, {error.Message}");
            return CustomTokenResponse.Error(Code, error.Message);
        }
    }

    public void SignOut() => auth.SignOut();
}
