/*
 * Gives strings and the listed number types as plain invariant text, so 1.5 keeps its point in any
 * culture, and other values as JSON, so true becomes "true" and a list becomes "[1,2]".
 */
using System.Globalization;
using Newtonsoft.Json;

namespace Tarvex.Analytics.EventLogging.Shared.Util;

/// <summary>Turns a parameter's value into the text that is sent.</summary>
public static class Stringifier
{
    /// <summary>
    /// A reference that loops back to an object being written is left out instead of throwing.
    /// </summary>
    private static readonly JsonSerializerSettings _jsonSerializerSettings = new()
    {
        NullValueHandling = NullValueHandling.Ignore,
        ReferenceLoopHandling = ReferenceLoopHandling.Ignore,
    };

    public static string FromObject(object? value) => value switch
    {
        null => "null",
        string or char or int or uint or long or short or float or double or decimal =>
            Convert.ToString(value, CultureInfo.InvariantCulture)!,
        _ => JsonConvert.SerializeObject(value, _jsonSerializerSettings),
    };
}
