/*
 * Trades an account's id token, sent as a bearer token, for a custom token of the same session.
 * AnswerAsync checks the method, the account id, the token with its session, and the expiry, in
 * that order; MapRoutes sends its Answer as JSON, whose code is also the HTTP status.
 */
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Microsoft.Extensions.DependencyInjection;

namespace Rimfall.Backend;

/// <summary>The custom-token function: an account's id token buys a token that signs it in to the cloud
/// backend, for as long as the session of the id token lives.</summary>
internal sealed class CustomTokenModule : IBackendModule
{
    public void MapRoutes(IEndpointRouteBuilder routes)
    {
        var signer = routes.ServiceProvider.GetRequiredService<TokenSigner>();
        var renewals = routes.ServiceProvider.GetRequiredService<RenewalStore>();
        // Map takes any method, so a GET reaches AnswerAsync and gets its 405 as JSON.
        routes.Map("/custom-token", async context =>
        {
            var answer = await AnswerAsync(context, signer, renewals);
            context.Response.StatusCode = answer.Code;
            await context.Response.WriteAsJsonAsync(answer);
        });
    }

    private static async Task<Answer> AnswerAsync(HttpContext context, TokenSigner signer, RenewalStore renewals)
    {
        if (!HttpMethods.IsPost(context.Request.Method))
        {
            return new(StatusCodes.Status405MethodNotAllowed, "Only POST is allowed.");
        }

        if (await AccountIdOf(context) is not { } accountId)
        {
            return new(StatusCodes.Status400BadRequest, "AccountId is missing.");
        }

        var bearer = await signer.VerifyBearerAsync(context.Request, Issuers.Id);
        // A token that fails verification is null, so its subject differs from accountId and the
        // session is never read.
        if (bearer?.Subject != accountId || !renewals.IsLive(accountId, bearer.Session))
        {
            return new(StatusCodes.Status403Forbidden, "The id token is not this account's.");
        }

        // VerifyBearerAsync lets expired tokens through, so expiry is decided here; an expired
        // token of an ended session gets 403, not 401.
        return bearer.IsExpired
            ? new(StatusCodes.Status401Unauthorized, "The id token has expired.")
            : new(StatusCodes.Status200OK, "", signer.Issue(Issuers.Custom, accountId, session: bearer.Session));
    }

    private static async Task<string?> AccountIdOf(HttpContext context)
    {
        try
        {
            return (await AccountRequest.ReadAsync(context)).Find("AccountId");
        }
        catch (JsonException)
        {
            // Malformed JSON thus ends as the 400 for a missing id.
            return null;
        }
    }

    private sealed record Answer(int Code, string ErrorMsg, string? CustomToken = null);
}
