/*
 * Turns a value into UTF-8 JSON in native memory through Json.NET and reads such bytes back, with
 * an AES step when the crypto settings ask for one. The public overloads only adapt strings and
 * buffers; Internal_Serialize and Internal_Deserialize do the work, and the save-file code calls
 * them too. Settings passed to a call are used as they stand, without the engine converters being
 * added, while null falls back to the host-local Settings, which carry them.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;
using Newtonsoft.Json;
using Tarvex.Scripting.LocalSave;

namespace Tarvex.Scripting.Json.Converters;

/// <summary>Turns values into the JSON bytes of save files and back, optionally encrypted.</summary>
public static class TarvexJsonConverter
{
    /// <summary>Setting adds the engine's converters to the given settings; null brings the defaults back.</summary>
    [AllowNull]
    public static JsonSerializerSettings Settings
    {
        // Built on the first read and kept, so later changes to the returned object affect the
        // calls that pass no settings.
        get => HostLocal<InUse>.Value.Settings ??= WithConverters(new JsonSerializerSettings { Formatting = Formatting.Indented });
        // The given object itself is changed and kept, not a copy, and null makes the next read
        // build new defaults.
        set => HostLocal<InUse>.Value.Settings = value == null ? null : WithConverters(value);
    }

    public static string Serialize<TValue>(TValue value, CryptoSettings crypto = default, JsonSerializerSettings? settings = null)
    {
        using var bytes = Internal_Serialize(value, crypto, settings);
        return Encoding.UTF8.GetString(bytes.AsSpan());
    }

    /// <summary>The caller frees the buffer.</summary>
    public static NativeAlloc<byte> SerializeWithBytes<TValue>(
        TValue value, CryptoSettings crypto = default, JsonSerializerSettings? settings = null) =>
        Internal_Serialize(value, crypto, settings);

    public static TValue? Deserialize<TValue>(string str, CryptoSettings crypto = default, JsonSerializerSettings? settings = null)
    {
        using var bytes = NativeText.ToUtf8(str);
        return Internal_Deserialize<TValue>(bytes.AsSpan(), crypto, settings);
    }

    public static TValue? Deserialize<TValue>(
        ReadOnlySpan<byte> bytes, CryptoSettings crypto = default, JsonSerializerSettings? settings = null) =>
        Internal_Deserialize<TValue>(bytes, crypto, settings);

    internal static NativeAlloc<byte> Internal_Serialize<TValue>(
        TValue value, CryptoSettings crypto, JsonSerializerSettings? settings)
    {
        var serializer = JsonSerializer.Create(settings ?? Settings);

        // The checksum covers the line ends, so they must not depend on the system.
        using var text = new StringWriter(CultureInfo.InvariantCulture) { NewLine = "\n" };
        using var writer = new JsonTextWriter(text) { Formatting = serializer.Formatting };
        // Passing the declared type lets TypeNameHandling.Auto write a type name when the value is
        // of a derived type.
        serializer.Serialize(writer, value, typeof(TValue));
        return crypto.UseCrypto
            ? AesCryptoService.NonAllocEncryptBytes(text.ToString(), crypto.KeyBuffer, crypto.Version)
            : NativeText.ToUtf8(text.ToString());
    }

    internal static TValue? Internal_Deserialize<TValue>(
        ReadOnlySpan<byte> bytes, CryptoSettings crypto, JsonSerializerSettings? settings)
    {
        // Without crypto this stays a default buffer and the input bytes are decoded directly.
        using var decrypted =
            crypto.UseCrypto ? AesCryptoService.NonAllocDecryptBytes(bytes, crypto.KeyBuffer, crypto.Version) : default;
        var text = Encoding.UTF8.GetString(crypto.UseCrypto ? decrypted.AsSpan() : bytes);
        using var reader = new JsonTextReader(new StringReader(text));
        if (!reader.Read())
        {
            // Blanks, or the zeros that a disk fault leaves, would otherwise pass for a JSON null.
            throw new JsonReaderException("The text holds no JSON value.");
        }

        // The serializer goes on from the token already read above. A JSON null fails the type
        // pattern, so the text "null" read as a class gives a warning and null, whereas 0 read as
        // an int matches and is returned.
        if (JsonSerializer.Create(settings ?? Settings).Deserialize(reader, typeof(TValue)) is TValue value)
        {
            return value;
        }

        Logger.Log(LogLevel.Warning, "Unknown Value : TValue");
        return default;
    }

    private static JsonSerializerSettings WithConverters(JsonSerializerSettings settings)
    {
        JsonEngineConverter.GetConverters().ForEach(settings.Converters.Add);
        return settings;
    }

    private sealed class InUse
    {
        public JsonSerializerSettings? Settings { get; set; }
    }
}
