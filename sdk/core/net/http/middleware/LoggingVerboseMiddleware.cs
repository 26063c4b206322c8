using System.Net;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Tarvex.Scripting.TarvexHttp.Abstraction;

namespace Tarvex.Scripting.TarvexHttp.Middleware;

/// <summary>Logs requests and answers while Verbose is on, with tokens and credentials masked. It changes neither.</summary>
public sealed class LoggingVerboseMiddleware(IVexLogger logger) : IHttpMiddleware
{
    private const string Mask = "***";

    private static readonly HashSet<string> Secrets = new(StringComparer.OrdinalIgnoreCase)
    {
        "Authorization", "accessToken", "refreshToken", "idToken", "customToken", "platformCredentials", "newPlatformCredentials",
        "secret",
    };

    private static readonly JsonSerializerSettings Verbatim = new() { DateParseHandling = DateParseHandling.None };

    private bool IsVerbose => logger is IVexLogOptions options && options.IsEnableFlags(LogLevel.Verbose);

    public async Task<HttpResponseContext> ProcessAsync(
        HttpRequestContext reqCtx, MiddlewareNextHandler next, CancellationToken cancellationToken)
    {
        if (IsVerbose)
        {
            LogRequest(reqCtx);
        }

        var response = await next(reqCtx);
        if (IsVerbose)
        {
            LogResponse(response);
        }

        return response;
    }

    private static void AppendHeaders(StringBuilder text, IReadOnlyDictionary<string, string> headers)
    {
        text.AppendLine("Headers:");
        foreach (var (key, value) in headers)
        {
            text.AppendLine($"  {key}: {(Secrets.Contains(key) ? Mask : value)}");
        }
    }

    /// <summary>What cannot be read as JSON cannot be masked either, so the stand-in is shown in its place.</summary>
    private static string Masked(Func<string> json, string standIn)
    {
        try
        {
            var body = JsonConvert.DeserializeObject<JToken>(json(), Verbatim);
            var members = (body as JContainer)?.Descendants().OfType<JProperty>() ?? [];
            foreach (var secret in members.Where(member => Secrets.Contains(member.Name)).ToList())
            {
                secret.Value = Mask;
            }

            return JsonConvert.SerializeObject(body, Formatting.Indented);
        }
        catch (JsonException)
        {
            return standIn;
        }
    }

    private void LogRequest(HttpRequestContext request)
    {
        var text = new StringBuilder().AppendLine($"--> {request.Method} {request.Uri}");
        AppendHeaders(text, request.RequestHeaders);
        if (request.HasBody)
        {
            text.AppendLine("Request Body:").AppendLine(Masked(() => JsonConvert.SerializeObject(request.Body), "(not JSON)"));
        }

        logger.Verbose(text.AppendLine($"--> END {request.Method}").ToString());
    }

    private void LogResponse(HttpResponseContext response)
    {
        var status = Enum.GetName((HttpStatusCode)response.StatusCode) ?? "Unknown";
        var text = new StringBuilder()
            .AppendLine($"<-- {response.StatusCode} {status} {response.Uri}")
            .AppendLine("Response Body:")
            .AppendLine(Masked(() => Encoding.UTF8.GetString(response.RawBody), $"({response.RawBody.Length} bytes, not JSON)"));
        AppendHeaders(text, response.ResponseHeaders);
        logger.Verbose(text.ToString());
    }
}
