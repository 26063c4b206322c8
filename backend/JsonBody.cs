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

    /// <summary>Also refuses, as not JSON, a text or a member's name that holds half of a surrogate pair.</summary>
    public static JsonElement Parse(string text)
    {
        using var document = JsonDocument.Parse(text);
        RefuseHalfPairs(document.RootElement);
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

    /// <summary>
    /// An escape such as \ud800 alone parses, but no text can be made of it: every later read of it would throw. The depth
    /// is the parser's, at most 64.
    /// </summary>
    private static void RefuseHalfPairs(JsonElement element)
    {
        try
        {
            switch (element.ValueKind)
            {
                case JsonValueKind.Object:
                    foreach (var member in element.EnumerateObject())
                    {
                        _ = member.Name;
                        RefuseHalfPairs(member.Value);
                    }

                    break;
                case JsonValueKind.Array:
                    foreach (var item in element.EnumerateArray())
                    {
                        RefuseHalfPairs(item);
                    }

                    break;
                case JsonValueKind.String:
                    _ = element.GetString();
                    break;
            }
        }
        catch (InvalidOperationException error)
        {
            throw new JsonException("The JSON holds a text that is not text.", error);
        }
    }
}
