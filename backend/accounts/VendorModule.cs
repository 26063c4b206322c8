using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Microsoft.Extensions.DependencyInjection;

namespace Rimfall.Backend;

/// <summary>The server side of the vendor stand-ins. Each route answers a user id and a token, or 403.</summary>
internal sealed class VendorModule : IBackendModule
{
    public void MapRoutes(IEndpointRouteBuilder routes)
    {
        var signer = routes.ServiceProvider.GetRequiredService<TokenSigner>();
        var renewals = routes.ServiceProvider.GetRequiredService<RenewalStore>();
        var settings = routes.ServiceProvider.GetRequiredService<BackendSettings>();
        var time = routes.ServiceProvider.GetRequiredService<TimeProvider>();

        routes.MapPost("/vendors/identity", Granting(request => Task.FromResult(Identify(request, signer))));
        routes.MapPost("/vendors/cloud-sign-in", Granting(async request =>
            await signer.VerifyAsync(request.Find("token"), Issuers.Custom) is { IsExpired: false } token
                ? CloudUser(token, renewals.StartCloud(token.Subject, token.Session))
                : null));

        // A cloud token serves one renewal, as a refresh token does, and none later after its sign-in than a refresh token
        // lasts: each renewed token carries the time of that sign-in on. The installation's secret comes along, as with a
        // renewal of a refresh token, so that the installation may repeat one whose answer it lost.
        routes.MapPost("/vendors/cloud-refresh", Granting(async request =>
            await signer.VerifyAsync(request.Find("token"), Issuers.Cloud) is { } token
            && time.GetUtcNow().ToUnixTimeSeconds() - token.SignedInAt <= settings.RefreshTokenLifetime.TotalSeconds
                ? CloudUser(token, renewals.RenewCloud(token.Subject, token.Session, request.Find("secret")), token.SignedInAt)
                : null));

        Grant? CloudUser(VerifiedToken token, Session? session, long? signedInAt = null) => session != null
            ? new Grant(token.Subject, signer.Issue(Issuers.Cloud, token.Subject, signedInAt: signedInAt, session: session))
            : null;
    }

    /// <summary>The user id is a hash of the secret, so knowing someone's id is not enough to become them.</summary>
    private static Grant? Identify(AccountRequest request, TokenSigner signer)
    {
        if (request.Find("platform") is not ({ } platform and (Identity.Google or Identity.Apple))
            || request.Find("secret") is not { } secret
            || request.Find("audience") is not { } audience)
        {
            return null;
        }

        var userId = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(platform + secret)));
        return new Grant(userId, signer.Issue(platform, userId, audience));
    }

    private static RequestDelegate Granting(Func<AccountRequest, Task<Grant?>> decide) => async context =>
    {
        var grant = await decide(await AccountRequest.ReadAsync(context));
        await (grant is null ? Results.StatusCode(StatusCodes.Status403Forbidden) : Results.Json(grant)).ExecuteAsync(context);
    };

    private sealed record Grant(string UserId, string Token);
}
