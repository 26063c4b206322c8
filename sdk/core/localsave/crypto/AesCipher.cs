/*
 * Encrypts and decrypts buffers laid out as a 16-byte vector followed by the ciphertext. The
 * Base64 forms check content and key, then call the byte forms, which take the key bytes
 * unchecked. What differs between versions comes in through the constructor: how the AES key is
 * made, which key lengths pass, and the message for those that don't.
 */
using System.Security.Cryptography;
using System.Text;

namespace Tarvex.Scripting;

/// <summary>AES-CBC with PKCS7 padding and a random vector in front, under one way of making the AES key from a key.</summary>
internal sealed class AesCipher(Func<byte[], byte[]> makeKey, Predicate<int> isKeyLength, string keyLengthMessage)
{
    public const string NothingToEncrypt = "암호화할 내용물이 존재하지 않거나 비어있습니다.";
    public const string NothingToDecrypt = "복호화할 내용물이 존재하지 않거나 비어있습니다.";

    private const int BlockSize = 16;

    public NativeAlloc<byte> Encrypt(ReadOnlySpan<char> source, byte[] keyBytes)
    {
        // Empty text must skip ToUtf8, which cannot allocate zero bytes. The default buffer has a
        // null pointer, so disposing it does nothing.
        using var plain = source.IsEmpty ? default : NativeText.ToUtf8(source);
        return Encrypt(plain.IsNull ? [] : plain.AsSpan(), keyBytes);
    }

    public NativeAlloc<byte> Encrypt(ReadOnlySpan<byte> source, byte[] keyBytes)
    {
        using var aes = Create(keyBytes);
        // Padding adds 1 to 16 bytes: 5 bytes of source give 16 + 16 = 32, and 16 bytes give 16 +
        // 32 = 48.
        var output = new NativeAlloc<byte>(BlockSize + aes.GetCiphertextLengthCbc(source.Length));
        var vector = output.AsSpan()[..BlockSize];
        // A new vector for each call makes equal sources encrypt differently. It is a slice of the
        // output, so filling it also writes the header.
        RandomNumberGenerator.Fill(vector);
        aes.EncryptCbc(source, vector, output.AsSpan()[BlockSize..]);
        return output;
    }

    public NativeAlloc<byte> Decrypt(ReadOnlySpan<byte> source, byte[] keyBytes)
    {
        using var aes = Create(keyBytes);
        var vector = source[..BlockSize];
        // The plaintext is never longer than the ciphertext, so this is room enough. A source of
        // 16 bytes or fewer holds no ciphertext and throws.
        using var padded = new NativeAlloc<byte>(source.Length - BlockSize);
        var length = aes.DecryptCbc(source[BlockSize..], vector, padded.AsSpan());
        // The exact copy drops the padding, so the result's Length is that of the plaintext.
        return new NativeAlloc<byte>(padded.AsSpan()[..length]);
    }

    /// <summary>
    /// Blank text becomes an empty span, which the overload then refuses.
    /// </summary>
    public string EncryptBase64(string source, string key) =>
        EncryptBase64(string.IsNullOrWhiteSpace(source) ? [] : Encoding.UTF8.GetBytes(source), key);

    public string EncryptBase64(ReadOnlySpan<byte> source, string key)
    {
        RequireContent(source.IsEmpty, NothingToEncrypt);
        RequireKey(key);
        using var encrypted = Encrypt(source, CheckedKeyBytes(key));
        return Convert.ToBase64String(encrypted.AsSpan());
    }

    public string? DecryptBase64(string source, string key)
    {
        RequireContent(string.IsNullOrWhiteSpace(source), NothingToDecrypt);
        RequireKey(key);
        // A wrong length throws, whereas bad characters in a source of the right length return
        // null further down.
        if (source.Length % 4 != 0)
        {
            throw new ArgumentException("Base64 형식이 아닙니다.", nameof(source));
        }

        // The key is checked before decoding, so a key of a bad length throws even if the source
        // is not Base64.
        var keyBytes = CheckedKeyBytes(key);
        // Four characters decode to at most three bytes: 64 characters need up to 48, and one "="
        // at the end makes it 47. Hence the slice to the decoded length.
        using var decoded = new NativeAlloc<byte>(source.Length / 4 * 3);
        if (!Convert.TryFromBase64String(source, decoded.AsSpan(), out var length))
        {
            return null;
        }

        using var plain = Decrypt(decoded.AsSpan()[..length], keyBytes);
        return Encoding.UTF8.GetString(plain.AsSpan());
    }

    public static void RequireContent(bool isEmpty, string message)
    {
        if (isEmpty)
        {
            throw new ArgumentNullException("source", message);
        }
    }

    private static void RequireKey(string key)
    {
        if (string.IsNullOrWhiteSpace(key))
        {
            throw new ArgumentNullException(nameof(key), "키 값이 비었습니다.");
        }
    }

    private byte[] CheckedKeyBytes(string key) =>
        isKeyLength(key.Length) ? Encoding.UTF8.GetBytes(key) : throw new ArgumentException(keyLengthMessage, "length");

    /// <summary>
    /// The caller disposes the result. makeKey runs on every call, and setting Key throws if the
    /// bytes are no valid AES key size.
    /// </summary>
    private Aes Create(byte[] keyBytes)
    {
        var aes = Aes.Create();
        aes.Key = makeKey(keyBytes);
        return aes;
    }
}
