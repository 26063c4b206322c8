using System.Globalization;
using System.Text.Json;
using Microsoft.AspNetCore.Http;

namespace Rimfall.Backend;

/// <summary>The arguments of an account request: its JSON body, or its query when it has no body.</summary>
internal sealed class AccountRequest(HttpRequest http, JsonElement? body)
{
    public const int MaxBytes = 32 * 1024;

    public HttpRequest Http => http;

    public int GameId => int.TryParse(this["gameId"], CultureInfo.InvariantCulture, out var id) && id > 0
        ? id
        : throw new RefusalException(ResultCode.MissingArgument);

    /// <summary>A missing argument refuses the request.</summary>
    public string this[string name] => Find(name) ?? throw new RefusalException(ResultCode.MissingArgument);

    public static async Task<AccountRequest> ReadAsync(HttpContext context) =>
        new(context.Request, HttpMethods.IsPost(context.Request.Method) ? await JsonBody.ReadAsync(context, MaxBytes) : null);

    public string? Find(string name) => body is { } json ? json.Text(name) : http.Query[name] is [{ Length: > 0 } value] ? value : null;
}
