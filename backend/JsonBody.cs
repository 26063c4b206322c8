using System.Text.Json;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace Rimfall.Backend;

/// <summary>Reads JSON that comes from outside. Text that is not JSON throws, which the server answers with 400.</summary>
internal static class JsonBody
{
    public static async Task<JsonElement> ReadAsync(HttpContext context, int maxBytes)
    {
        context.Features.GetRequiredFeature<IHttpMaxRequestBodySizeFeature>().MaxRequestBodySize = maxBytes;
        using var reader = new StreamReader(context.Request.Body);
        return Parse(await reader.ReadToEndAsync(context.RequestAborted));
    }

    public static JsonElement Parse(string text)
    {
        using var document = JsonDocument.Parse(text);
        return document.RootElement.Clone();
    }

    /// <summary>A text or number member as text; null when it is missing, blank or of another kind.</summary>
    public static string? Text(this JsonElement body, string name) =>
        body.ValueKind == JsonValueKind.Object
        && body.TryGetProperty(name, out var member)
        && member.ValueKind is JsonValueKind.String or JsonValueKind.Number
        && member.ToString() is var text
        && !string.IsNullOrWhiteSpace(text)
            ? text
            : null;
}
