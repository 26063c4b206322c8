using System.Globalization;
using Tarvex.Authentications.TarvexAuth.AuthProvider;
using Tarvex.Authentications.TarvexAuth.Client.Dto;
using Tarvex.Authentications.TarvexAuth.Client.Middleware;
using Tarvex.Authentications.TarvexAuth.Config;
using Tarvex.Scripting.TarvexHttp;
using Tarvex.Scripting.TarvexHttp.Abstraction;
using Tarvex.Scripting.TarvexHttp.Extension;
using Tarvex.Scripting.TarvexHttp.Middleware;

namespace Tarvex.Authentications.TarvexAuth.Client;

/// <summary>
/// The account server's REST client. It never throws and never looks at the HTTP status:
/// the body's code is the answer, and anything else is -1.
/// </summary>
public sealed class AuthClient
{
    private const string AccountId = "accountId";
    private const string GameId = "gameId";

    private readonly TarvexWebRequest _publicWebRequest;
    private readonly TarvexWebRequest _authorizedWebRequest;

    public AuthClient()
    {
        var config = TarvexAuthConfig.GetOrLoad() ?? new TarvexAuthConfig();
        var builder = new TarvexWebRequestBuilder()
            .UseBaseAddress(new Uri(TarvexConfig.Env.IsProduction ? config.ProdAuthServerBaseUrl : config.DevAuthServerBaseUrl))
            .UseTarvexHeaders()
            .UseEventLogPayloadHeaders()
            .UseRequestResponseVerboseLogging(AuthVexLog.Logger);
        _publicWebRequest = builder.Build();
        _authorizedWebRequest = builder.UseAuthToken(ValidationTokenType.AccessToken).Build();
    }

    public Task<GetAccountsByUUidOutputDto> GetAccountsByUuidAsync(GetAccountsByUuidInputDto input, CancellationToken cancel = default) =>
        AnswerOf<GetAccountsByUUidOutputDto>(() =>
            _publicWebRequest.GetAsync(At(Routes.Uuid), Query((GameId, input.gameId), ("uuid", input.uuid)), null, cancel));

    public Task<AuthenticateOutputDto> AuthenticateAsync(AuthenticateInputDto input, CancellationToken cancel = default) =>
        AnswerOf<AuthenticateOutputDto>(() =>
            _publicWebRequest.PostAsync(At(Routes.Authenticate), input, Session(useNext: true), cancel));

    public async Task<GetPlatformsOutputDto> GetPlatformsAsync(GetPlatformsInputDto input, CancellationToken cancel = default)
    {
        var query = Query((AccountId, input.accountId), (GameId, input.gameId));
        var answer = await AnswerOf<GetPlatformsOutputDto>(() =>
            _publicWebRequest.GetAsync(At(Routes.GetPlatforms), query, null, cancel));
        answer.result ??= [];
        return answer;
    }

    public Task<AddPlatformOutputDto> AddPlatformAsync(AddPlatformInputDto input, CancellationToken cancel = default) =>
        AnswerOf<AddPlatformOutputDto>(() => _authorizedWebRequest.PostAsync(At(Routes.AddPlatform), input, null, cancel));

    public Task<DeletePlatformOutputDto> DeletePlatformAsync(DeletePlatformInputDto input, CancellationToken cancel = default)
    {
        var query = Query((AccountId, input.accountId), ("platformType", input.platformType), (GameId, input.gameId));
        return AnswerOf<DeletePlatformOutputDto>(() => _authorizedWebRequest.DeleteAsync(At(Routes.DeletePlatform), query, null, cancel));
    }

    public Task<OverwritePlatformOutputDto> OverwritePlatformAsync(OverwritePlatformInputDto input, CancellationToken cancel = default) =>
        AnswerOf<OverwritePlatformOutputDto>(() => _authorizedWebRequest.PostAsync(At(Routes.OverwritePlatform), input, null, cancel));

    public Task<DeleteAccountOutputDto> DeleteAccountAsync(string accountId, CancellationToken cancel = default) =>
        AnswerOf<DeleteAccountOutputDto>(() =>
            _authorizedWebRequest.DeleteAsync(At(Routes.DeleteAccount), Query((AccountId, accountId)), null, cancel));

    /// <summary>Every renewal carries the installation's secret: the server lets only this installation repeat one.</summary>
    public Task<ReissueOutputDto> ReissueAsync(ReissueInputDto input, CancellationToken cancel = default) =>
        AnswerOf<ReissueOutputDto>(async () =>
        {
            // The protected store is the main thread's.
            await MainLoop.Switch();
            var signed = input with { secret = SignInWithGuestAuthProvider.Secret };
            return await _authorizedWebRequest.PostAsync(At(Routes.Reissue), signed, Session(input.useNextSessionId), cancel);
        });

    private static Uri At(string route) => new(route, UriKind.Relative);

    private static EventLogPayloadHeadersMiddlewareCtx Session(bool useNext) => new(useNext);

    private static OrderedDictionary<string, string> Query(params (string Key, object? Value)[] pairs) =>
        new(pairs.Select(pair => KeyValuePair.Create(pair.Key, Convert.ToString(pair.Value, CultureInfo.InvariantCulture) ?? "")));

    private static async Task<T> AnswerOf<T>(Func<Task<HttpResponseContext>> send) where T : BaseOutputDto, new()
    {
        try
        {
            return (await send()).GetBodyAs<T>() ?? new T();
        }
        catch (Exception error)
        {
            AuthVexLog.Error(error.Message);
            return new T();
        }
    }
}
