/*
 * Turns one event into the bytes of a queue file and back. The constructor checks the configured
 * key and initialization vector and keeps them as bytes; both directions build a new cipher from
 * that pair, so a file can be read back only under the configuration it was written with. Reading
 * undoes the writing steps in reverse, then replaces the JSON library's own node types in the
 * parameters with plain objects.
 */
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Tarvex.Analytics.EventLogging.Shared.Define;

namespace Tarvex.Analytics.EventLogging.Client.Storage;

/// <summary>A queue file is the event's JSON, gzipped, then AES-CBC encrypted. No cipher state is carried from file to file.</summary>
public sealed class GameEventDataSerializer : IGameEventDataSerializable
{
    private const int BitsPerCharacter = 8;

    // A parameter that merely looks like a date must come back as the same text.
    private static readonly JsonSerializerSettings Verbatim = new() { DateParseHandling = DateParseHandling.None };

    private readonly byte[] _encryptionKey;
    private readonly byte[] _initializationVector;

    public GameEventDataSerializer()
    {
        var config = EventLoggingConfig.Current;
        ValidateEncryptionConfig(config.EncryptionKey, config.InitializationVector);
        _encryptionKey = Encoding.UTF8.GetBytes(config.EncryptionKey);
        _initializationVector = Encoding.UTF8.GetBytes(config.InitializationVector);
    }

    public async Task<byte[]> Serialize(GameEventLogData data)
    {
        using var packed = new MemoryStream();
        // The inner scope closes the gzip stream before the bytes are taken, since its last block
        // and trailer are written only on closing; ToArray still works on the closed memory
        // stream.
        await using (var gzip = new GZipStream(packed, CompressionMode.Compress))
        {
            gzip.Write(Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(data)));
        }

        using var aes = CreateCipher();
        return aes.EncryptCbc(packed.ToArray(), _initializationVector);
    }

    public async Task<GameEventLogData> Deserialize(byte[] bytes)
    {
        using var aes = CreateCipher();
        await using var gzip = new GZipStream(new MemoryStream(aes.DecryptCbc(bytes, _initializationVector)), CompressionMode.Decompress);
        using var text = new StreamReader(gzip, Encoding.UTF8);
        // An empty text or a JSON null parses to null and fails here, as does an event that lacks
        // either list.
        if (JsonConvert.DeserializeObject<GameEventLogData?>(text.ReadToEnd(), Verbatim)
            is not { ParamList: not null, ItemTraceList: not null } data)
        {
            throw new InvalidDataException("The file holds no event.");
        }

        // The parser leaves arrays and maps among the parameter values as JToken; plain texts and
        // numbers already arrive as ordinary values and are kept.
        return data with
        {
            ParamList = Array.ConvertAll(
                data.ParamList, param => param.value is JToken token ? param with { value = ConvertJTokenToObject(token) } : param),
        };
    }

    /// <summary>
    /// Recurses through nested values: {"a":[1,2]} becomes a dictionary whose entry a is a list of
    /// the longs 1 and 2, and a JSON null becomes null.
    /// </summary>
    private static object? ConvertJTokenToObject(JToken token) => token switch
    {
        JArray array => array.Select(ConvertJTokenToObject).ToList(),
        JObject map => ConvertJObjectToDictionary(map),
        _ => ((JValue)token).Value,
    };

    private static Dictionary<string, object?> ConvertJObjectToDictionary(JObject map) =>
        map.Properties().ToDictionary(member => member.Name, member => ConvertJTokenToObject(member.Value));

    private static void ValidateEncryptionConfig(string key, string iv)
    {
        // 16 characters give 128 and pass, as do 24 and 32; 20 give 160 and throw.
        if (key.Length * BitsPerCharacter is not (128 or 192 or 256))
        {
            throw EventLoggingVexLog.Fatal(new ArgumentException("Invalid key length. Key must be 128, 192, or 256 bits long."));
        }

        if (iv.Length * BitsPerCharacter != 128)
        {
            throw EventLoggingVexLog.Fatal(new ArgumentException("Invalid IV length. IV must be 128 bits long."));
        }
    }

    private Aes CreateCipher()
    {
        var aes = Aes.Create();
        aes.Key = _encryptionKey;
        return aes;
    }
}
