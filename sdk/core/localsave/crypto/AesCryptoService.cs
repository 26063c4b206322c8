/*
 * Offers encryption and decryption with the version chosen at run time, by mapping the version
 * byte to the cipher of V1 or V2. String keys are turned into UTF-8 bytes and handed to the
 * byte-key overloads, which check the content before they call the cipher. PublicKey is read once
 * from the assembly's metadata, and the class fails to initialize unless exactly one entry has
 * that name. Data must be decrypted with the key and version that encrypted it, since the output
 * does not record the version.
 */
using System.Reflection;
using System.Text;

namespace Tarvex.Scripting;

/// <summary>The studio layer's encryption, from any thread. The caller frees every buffer that it is given.</summary>
public static partial class AesCryptoService
{
    /// <summary>The default key: the build property TarvexPublicKey. Builds that share files must share it.</summary>
    public static string PublicKey { get; } = typeof(AesCryptoService).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
        .Single(setting => setting.Key == "TarvexPublicKey").Value!;

    /// <summary>
    /// The cipher checks content and key itself, so nothing is checked here. An unknown version
    /// throws before either check.
    /// </summary>
    public static string EncryptBase64String(string source, string key, byte version) => CipherOf(version).EncryptBase64(source, key);

    public static string EncryptBase64String(ReadOnlySpan<byte> source, string key, byte version) =>
        CipherOf(version).EncryptBase64(source, key);

    /// <summary>Null when the source is not Base64.</summary>
    public static string? DecryptBase64String(string source, string key, byte version) =>
        CipherOf(version).DecryptBase64(source, key);

    /// <summary>
    /// The key's length is not checked on this path. V1 fails on a wrong one when the AES key is
    /// set, and V2 derives a key from any length.
    /// </summary>
    public static NativeAlloc<byte> NonAllocEncryptBytes(ReadOnlySpan<char> source, string key, byte version) =>
        NonAllocEncryptBytes(source, BytesOf(key), version);

    public static NativeAlloc<byte> NonAllocEncryptBytes(ReadOnlySpan<char> source, byte[] keyBytes, byte version)
    {
        // The check comes before the version is looked up, so an empty source throws
        // ArgumentNullException even with an unknown version.
        AesCipher.RequireContent(source.IsEmpty, AesCipher.NothingToEncrypt);
        return CipherOf(version).Encrypt(source, keyBytes);
    }

    public static NativeAlloc<byte> NonAllocEncryptBytes(ReadOnlySpan<byte> source, string key, byte version) =>
        NonAllocEncryptBytes(source, BytesOf(key), version);

    public static NativeAlloc<byte> NonAllocEncryptBytes(ReadOnlySpan<byte> source, byte[] keyBytes, byte version)
    {
        AesCipher.RequireContent(source.IsEmpty, AesCipher.NothingToEncrypt);
        return CipherOf(version).Encrypt(source, keyBytes);
    }

    public static NativeAlloc<byte> NonAllocDecryptBytes(ReadOnlySpan<byte> source, string key, byte version) =>
        NonAllocDecryptBytes(source, BytesOf(key), version);

    public static NativeAlloc<byte> NonAllocDecryptBytes(ReadOnlySpan<byte> source, byte[] keyBytes, byte version)
    {
        // Only emptiness is checked here. A source that is too short or badly padded makes the
        // cipher throw.
        AesCipher.RequireContent(source.IsEmpty, AesCipher.NothingToDecrypt);
        return CipherOf(version).Decrypt(source, keyBytes);
    }

    /// <summary>
    /// This must stay the same encoding that KeyBufferReference uses, or a pooled key and its
    /// string would give different AES keys.
    /// </summary>
    private static byte[] BytesOf(string key) => Encoding.UTF8.GetBytes(key);

    /// <summary>
    /// A new version needs a constant in Version, a nested class and an arm here; a byte without an
    /// arm throws.
    /// </summary>
    private static AesCipher CipherOf(byte version) => version switch
    {
        Version.V1 => V1.Cipher,
        Version.V2 => V2.Cipher,
        _ => throw new NotSupportedException(),
    };

    /// <summary>The ways of making the AES key, as a save file's header numbers them.</summary>
    public static class Version
    {
        /// <summary>
        /// Stored files carry these numbers, so renumbering would pick the wrong cipher for them.
        /// </summary>
        public const byte V1 = 0;
        public const byte V2 = 1;
    }
}
