/*
 * Puts the account operations behind HTTP. The server takes the schema, registers the services and
 * then maps the routes, each of which runs through Enveloped: it reads the arguments, calls one
 * AccountService operation and writes a code with a result. A RefusalException becomes such a code
 * here, while other exceptions pass up to the server's error handler, which answers with a bare
 * HTTP status.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Microsoft.Extensions.DependencyInjection;

namespace Rimfall.Backend;

/// <summary>The account server's routes. Every code is sent under HTTP 200, except a bad token's.</summary>
internal sealed class AccountModule : IBackendModule
{
    public string Schema => $"{AccountStore.Schema};\n{RenewalStore.Schema};\n{TokenSigner.Schema};\n{GuestBindings.Schema}";

    /// <summary>
    /// AccountPace must stay a singleton: its counts live in its own fields, so an instance per
    /// request would start from zero and refuse nothing.
    /// </summary>
    public void AddServices(IServiceCollection services) => services
        .AddSingleton<TokenSigner>().AddSingleton<RenewalStore>().AddSingleton<AccountStore>().AddSingleton<AccountService>()
        .AddSingleton<DescriptionGrants>().AddSingleton<GuestBindings>().AddSingleton<AccountPace>();

    public void MapRoutes(IEndpointRouteBuilder routes)
    {
        var accounts = routes.ServiceProvider.GetRequiredService<AccountService>();
        routes.MapPost("/api/v2/auth", Enveloped(accounts.AuthenticateAsync));
        routes.MapPost("/api/v1/auth/reissue", Enveloped(accounts.ReissueAsync));
        routes.MapGet("/api/v1/auth/platforms", Enveloped(accounts.ListPlatforms));
        routes.MapGet("/api/v1/auth/uuid", Enveloped(accounts.ListDeviceAccounts));
        routes.MapPost("/api/v2/auth/platforms", Enveloped(request => accounts.LinkAsync(request, mayTakeOver: false)));
        routes.MapPost("/api/v2/auth/platforms/overwrite", Enveloped(request => accounts.LinkAsync(request, mayTakeOver: true)));
        routes.MapDelete("/api/v2/auth/platforms", Enveloped(accounts.UnlinkAsync));
        routes.MapDelete("/api/v1/auth/account", Enveloped(accounts.DeleteAsync));
    }

    /// <summary>
    /// A method returning Task&lt;object?&gt; fits both overloads, and the compiler picks the more
    /// specific one below. If it came here instead, the task itself would be serialized as the
    /// result.
    /// </summary>
    private static RequestDelegate Enveloped(Func<AccountRequest, object> operation) =>
        Enveloped(request => Task.FromResult<object?>(operation(request)));

    private static RequestDelegate Enveloped(Func<AccountRequest, Task<object?>> operation) => async context =>
    {
        var resultCode = ResultCode.Success;
        object? result;
        try
        {
            result = await operation(await AccountRequest.ReadAsync(context));
        }
        catch (RefusalException refusal)
        {
            (resultCode, result) = (refusal.Code, refusal.Result);
        }

        // The status must be set before the body is written, since the first write sends the
        // headers.
        context.Response.StatusCode = resultCode == ResultCode.InvalidToken ? StatusCodes.Status401Unauthorized : StatusCodes.Status200OK;
        await context.Response.WriteAsJsonAsync(new { resultCode, result });
    };
}
