/*
 * Builds a fresh list of Json.NET converters on each call, one per engine value type, which
 * TarvexJsonConverter appends to the settings it keeps as its shared default.
 */
using Newtonsoft.Json;
using Tarvex.Scripting.Json.Converters;

namespace Tarvex.Scripting.Json;

/// <summary>The converters for the engine's small value types.</summary>
public static class JsonEngineConverter
{
    public static List<JsonConverter> GetConverters() =>
    [
        new Vector2Converter(),
        new Vector3Converter(),
        new Vector4Converter(),
        new Vector2IntConverter(),
        new Vector3IntConverter(),
        new QuaternionConverter(),
        new RectConverter(),
        new RectIntConverter(),
        new ColorConverter(),
        new Color32Converter(),
    ];
}
