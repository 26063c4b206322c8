/*
 * Pins the JSON form of engine value types, the behaviour of Base64 AES encryption under both key
 * handlings, and the sharing of key buffers between settings. The JSON and settings tests run
 * inside a Driver, while the crypto calls need none. Misuse tests fix the order of argument
 * checks, because callers see only the first failure.
 */
using Newtonsoft.Json;
using Tarvex.Scripting;
using Tarvex.Scripting.Json.Converters;
using Tarvex.Scripting.LocalSave;

namespace Tarvex.Tests.Core;

public class JsonAndCryptoTests
{
    private const string Key = "0123456789abcdef";

    [Fact]
    public void Engine_values_are_written_as_short_objects_and_read_by_first_letter()
    {
        using var app = new Driver();
        // The settings are static, so plain ones are put in place before anything is serialized.
        TarvexJsonConverter.Settings = new JsonSerializerSettings();
        var values = new object[] { new Vector2(1, 2.5f), new Rect(10, 20, 30, 40), new Color32(1, 2, 3, 4) };

        Assert.Equal(
            """[{"x":1.0,"y":2.5},{"x":10.0,"y":20.0,"w":30.0,"h":40.0},{"r":1,"g":2,"b":3,"a":4}]""",
            TarvexJsonConverter.Serialize(values));
        // A null element becomes the default vector, xPos is taken as x by its first letter, and
        // the absent z stays 0.
        Assert.Equal([default, new Vector3(1, 2, 0)], TarvexJsonConverter.Deserialize<Vector3[]>("""[null, {"xPos": 1, "y": 2}]""")!);
        // Colour channels wrap to a byte instead of clamping: 300 - 256 = 44.
        Assert.Equal(44, TarvexJsonConverter.Deserialize<Color32>("""{"r": 300}""").R);
        Assert.Throws<ArgumentNullException>("value", () => TarvexJsonConverter.Deserialize<RectInt>("""{"q": 1}"""));
    }

    [Theory]
    [InlineData(AesCryptoService.Version.V1)]
    [InlineData(AesCryptoService.Version.V2)]
    public void Base64_text_differs_every_time_and_decrypts_alike(byte version)
    {
        var texts =
            new[] { AesCryptoService.EncryptBase64String("안녕", Key, version), AesCryptoService.EncryptBase64String("안녕", Key, version) };
        // Equal text, key and version still give different output, so encrypted texts can't be
        // compared to find equal values.
        Assert.NotEqual(texts[0], texts[1]);
        Assert.All(texts, text => Assert.Equal("안녕", AesCryptoService.DecryptBase64String(text, Key, version)));
        // Text that is not Base64 gives null, not an exception.
        Assert.Null(AesCryptoService.DecryptBase64String("!!!!!!!!", Key, version));
    }

    /// <summary>
    /// The order is blank source, blank key, malformed source, then key length. AAAAA has five
    /// characters, not a multiple of four, so it is reported before the short key.
    /// </summary>
    [Theory]
    [InlineData(" ", "", 0, "source")]
    [InlineData("AAAA", " ", 0, "key")]
    [InlineData("AAAAA", "short", 0, "source")]
    [InlineData("AAAA", "12345678", 0, "length")]
    [InlineData("AAAA", "1234567", 1, "length")]
    public void Misuse_names_the_first_wrong_argument(string source, string key, byte version, string argument) =>
        Assert.Equal(
            argument, Assert.ThrowsAny<ArgumentException>(() => AesCryptoService.DecryptBase64String(source, key, version)).ParamName);

    [Fact]
    public void An_unknown_key_handling_is_refused_after_an_empty_byte_source()
    {
        var key = System.Text.Encoding.UTF8.GetBytes(Key);
        Assert.Throws<NotSupportedException>(() => AesCryptoService.NonAllocDecryptBytes(new byte[32], key, 2));
        // The blank text does not hide the unknown version here, whereas an empty byte source
        // below is reported first.
        Assert.Throws<NotSupportedException>(() => AesCryptoService.EncryptBase64String(" ", Key, 2));
        Assert.Equal("source", Assert.Throws<ArgumentNullException>(() => AesCryptoService.NonAllocDecryptBytes([], key, 2)).ParamName);
    }

    [Fact]
    public void Settings_share_a_key_until_the_last_lets_go()
    {
        using var app = new Driver();
        var (first, second) = (new CryptoSettings(true, Key), new CryptoSettings(true, Key));
        Assert.Same(first.KeyBuffer, second.KeyBuffer);

        first.Dispose();
        second.Dispose();
        Assert.Empty(app.Log);
        // Two settings hold two references, so this third release finds none left and logs a
        // single message.
        second.Dispose();
        Assert.EndsWith("Unknown reference hash", Assert.Single(app.Log).Message);
    }
}
