using Newtonsoft.Json;

namespace Tarvex.Scripting.Json.Converters;

/// <summary>A value made of a few numbers, as a JSON object with one letter of <paramref name="keys"/> for each.</summary>
public abstract class ComponentConverter<TValue, TNumber>(string keys) : JsonConverter<TValue>
    where TValue : struct
    where TNumber : struct, INumber<TNumber>
{
    public override void WriteJson(JsonWriter writer, TValue value, JsonSerializer serializer)
    {
        writer.WriteStartObject();
        if (serializer.TypeNameHandling != TypeNameHandling.None)
        {
            writer.WritePropertyName("type");
            writer.WriteValue($"{typeof(TValue).FullName}, {typeof(TValue).Assembly.GetName().Name}");
        }

        foreach (var (key, part) in keys.Zip(Split(value)))
        {
            writer.WritePropertyName(key.ToString());
            writer.WriteValue(part);
        }

        writer.WriteEndObject();
    }

    /// <summary>Only the first letter of a key counts, and keys that never come stay 0.</summary>
    public override TValue ReadJson(
        JsonReader reader, Type objectType, TValue existingValue, bool hasExistingValue, JsonSerializer serializer)
    {
        var parts = new TNumber[keys.Length];

        // Reading on from a null would eat the members of the object around it.
        var isObject = reader.TokenType == JsonToken.StartObject;
        while (isObject && reader.Read() && reader.TokenType != JsonToken.EndObject)
        {
            if (reader is { TokenType: JsonToken.PropertyName, Value: string { Length: > 0 } name })
            {
                var index = keys.IndexOf(name[0]);
                parts[index >= 0 ? index : throw new ArgumentNullException("value")] = ReadNumber(reader);
            }
        }

        return Join(parts);
    }

    protected abstract TNumber[] Split(TValue value);

    protected abstract TValue Join(TNumber[] parts);

    private static TNumber ReadNumber(JsonReader reader) => typeof(TNumber) == typeof(float)
        ? TNumber.CreateTruncating(reader.ReadAsDouble() ?? 0)
        : TNumber.CreateTruncating(reader.ReadAsInt32() ?? 0);
}
