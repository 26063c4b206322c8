using System.Globalization;
using Tarvex.Scripting.TarvexHttp.Logging;
using Tarvex.Scripting.TarvexHttp.Middleware;

namespace Tarvex.Scripting.TarvexHttp.Extension;

/// <summary>Adds the standard middlewares to a builder.</summary>
public static class TarvexWebRequestBuilderExt
{
    // Last in the chain, so that the log shows the request as it is sent and the answer as it came.
    private const int LoggingOrder = short.MaxValue;

    internal static string GameIdText => TarvexConfig.Game.Id.ToString(CultureInfo.InvariantCulture);

    internal static string EnvText => TarvexConfig.Env.Current switch
    {
        AppEnv.QA => "qa",
        AppEnv.PROD => "prod",
        _ => "dev",
    };

    public static TarvexWebRequestBuilder AppendDefaultHeaders(
        this TarvexWebRequestBuilder builder, IReadOnlyDictionary<string, string> headers) =>
        builder.AddMiddleware(new DefaultHeadersMiddleware(headers));

    public static TarvexWebRequestBuilder AppendDefaultQueryParams(
        this TarvexWebRequestBuilder builder, IReadOnlyDictionary<string, string> queryParams) =>
        builder.AddMiddleware(new DefaultQueryParamsMiddleware(queryParams));

    public static TarvexWebRequestBuilder UseTarvexQueryParams(this TarvexWebRequestBuilder builder) =>
        builder.AppendDefaultQueryParams(new OrderedDictionary<string, string> { ["gameId"] = GameIdText, ["env"] = EnvText });

    public static TarvexWebRequestBuilder UseEventLogPayloadHeaders(this TarvexWebRequestBuilder builder) =>
        builder.AddMiddleware(new EventLogPayloadHeadersMiddleware());

    public static TarvexWebRequestBuilder UseTarvexHeaders(this TarvexWebRequestBuilder builder) =>
        builder.AddMiddleware(new TarvexHeadersMiddleware());

    public static TarvexWebRequestBuilder UseRequestResponseVerboseLogging(
        this TarvexWebRequestBuilder builder, IVexLogger? logger = null) =>
        builder.AddMiddleware(new LoggingVerboseMiddleware(logger ?? TarvexHttpVexLog.Logger), LoggingOrder);
}
