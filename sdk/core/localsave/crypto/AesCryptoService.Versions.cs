/*
 * Defines the two ways of making an AES key and gives each the same set of static operations. V1
 * and V2 each supply an AesCipher through IKeyHandling, and KeyHandling reaches it through its
 * type parameter, so calls such as V2.EncryptBase64String need no instance. Use these when the
 * version is known at compile time; the outer class picks it at run time.
 */
using System.Security.Cryptography;

namespace Tarvex.Scripting;

public static partial class AesCryptoService
{
    /// <summary>The key bytes are the AES key as they are.</summary>
    public sealed class V1 : KeyHandling<V1>, IKeyHandling
    {
        /// <summary>
        /// The bytes go to AES unchanged, so 16, 24 or 32 of them select AES-128, AES-192 or
        /// AES-256.
        /// </summary>
        static AesCipher IKeyHandling.Cipher { get; } =
            new(key => key, length => length is 16 or 24 or 32, "키값의 크기가 16, 24, 32 이여야 합니다.");
    }

    /// <summary>The AES key is derived from the key bytes, on every use.</summary>
    public sealed class V2 : KeyHandling<V2>, IKeyHandling
    {
        public const int Bit256 = 32;
        /// <summary>
        /// Changing the count changes every derived key, and data encrypted before could no longer
        /// be decrypted.
        /// </summary>
        public const int IterationCount = 4096;

        /// <summary>
        /// The derived key has 32 bytes whatever the input's length, so only a minimum is asked
        /// for.
        /// </summary>
        static AesCipher IKeyHandling.Cipher { get; } =
            new(GenerateKeyToBytes, length => length >= 8, "키 값의 크기가 너무 작습니다. 최소 크기는 8 이상이여야 합니다.");

        /// <summary>
        /// The salt is computed from the key itself, so the same key gives the same AES key each
        /// time and no salt has to be stored beside the data.
        /// </summary>
        private static byte[] GenerateKeyToBytes(byte[] key) =>
            Rfc2898DeriveBytes.Pbkdf2(key, SHA256.HashData(key), IterationCount, HashAlgorithmName.SHA1, Bit256);
    }

    /// <summary>One way of making the AES key.</summary>
    public interface IKeyHandling
    {
        internal static abstract AesCipher Cipher { get; }
    }

    /// <summary>The service's operations for one version. The byte forms check nothing themselves.</summary>
    public abstract class KeyHandling<TVersion> where TVersion : IKeyHandling
    {
        /// <summary>
        /// The versions implement Cipher explicitly, so it is reachable only through the type
        /// parameter. CipherOf relies on this property too.
        /// </summary>
        internal static AesCipher Cipher => TVersion.Cipher;

        /// <summary>
        /// The Base64 forms do check: a blank source, a blank key or a key of the wrong length
        /// throws.
        /// </summary>
        public static string EncryptBase64String(string source, string key) => Cipher.EncryptBase64(source, key);

        public static string EncryptBase64String(ReadOnlySpan<byte> source, string key) => Cipher.EncryptBase64(source, key);

        public static string? DecryptBase64String(string source, string key) => Cipher.DecryptBase64(source, key);

        /// <summary>
        /// Empty text is accepted here and gives 32 bytes, the vector and one block of padding. The
        /// outer class's overloads refuse it.
        /// </summary>
        public static NativeAlloc<byte> NonAllocEncryptBytes(ReadOnlySpan<char> source, string key) =>
            Cipher.Encrypt(source, BytesOf(key));

        public static NativeAlloc<byte> NonAllocEncryptBytes(ReadOnlySpan<char> source, byte[] keyBytes) =>
            Cipher.Encrypt(source, keyBytes);

        public static NativeAlloc<byte> NonAllocEncryptBytes(ReadOnlySpan<byte> source, string key) =>
            Cipher.Encrypt(source, BytesOf(key));

        public static NativeAlloc<byte> NonAllocEncryptBytes(ReadOnlySpan<byte> source, byte[] keyBytes) =>
            Cipher.Encrypt(source, keyBytes);

        /// <summary>
        /// The source must start with the vector, as NonAllocEncryptBytes writes it.
        /// </summary>
        public static NativeAlloc<byte> NonAllocDecryptBytes(ReadOnlySpan<byte> source, string key) =>
            Cipher.Decrypt(source, BytesOf(key));

        public static NativeAlloc<byte> NonAllocDecryptBytes(ReadOnlySpan<byte> source, byte[] keyBytes) =>
            Cipher.Decrypt(source, keyBytes);
    }
}
