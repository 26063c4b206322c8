using System.Text;
using Newtonsoft.Json;
using Tarvex.Scripting.TarvexHttp.Logging;

namespace Tarvex.Scripting.TarvexHttp.Abstraction;

/// <summary>The answer to a request, whatever its status; 0 when none came.</summary>
public sealed record HttpResponseContext(Uri Uri, int StatusCode, byte[] RawBody, IReadOnlyDictionary<string, string> ResponseHeaders)
{
    /// <summary>The default value for an empty body; throws for text that is not JSON of that shape.</summary>
    public TBody? GetBodyAs<TBody>() => JsonConvert.DeserializeObject<TBody>(Encoding.UTF8.GetString(RawBody));

    public bool TryGetBodyAs<TBody>(out TBody? body)
    {
        try
        {
            body = GetBodyAs<TBody>();
            return true;
        }
        catch (Exception error)
        {
            TarvexHttpVexLog.Warning($"Failed to parse response body: {error.Message}");
            body = default;
            return false;
        }
    }
}
