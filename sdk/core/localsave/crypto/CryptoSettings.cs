/*
 * Carries the version and key bytes for a storage, or no key at all when encryption is off. The
 * constructor takes a reference from KeyBufferReference, and Dispose gives it back by key hash and
 * version. Copies share that one reference, so only one of them may be disposed.
 */
using System.Diagnostics.CodeAnalysis;

namespace Tarvex.Scripting.LocalSave;

/// <summary>Whether and how a storage is encrypted. Holds one reference on the pooled key until disposed.</summary>
public readonly struct CryptoSettings : IDisposable
{
    private readonly int _keyHash;

    /// <summary>A blank key means <see cref="AesCryptoService.PublicKey"/>.</summary>
    public CryptoSettings(bool enabled, string? key = null, byte version = AesCryptoService.Version.V2)
    {
        Version = version;
        if (enabled)
        {
            // The default key is put in before hashing, so that the pool and _keyHash see the same
            // string.
            key = string.IsNullOrWhiteSpace(key) ? AesCryptoService.PublicKey : key;
            KeyBuffer = KeyBufferReference.GetOrCreateBuffer(key, version);
            _keyHash = key.GetHashCode();
        }
    }

    /// <summary>
    /// Without a key buffer UseCrypto is false, so Dispose has nothing to release.
    /// </summary>
    public static CryptoSettings None => default;
    /// <summary>
    /// Each read takes a new reference, so keep the value and dispose it.
    /// </summary>
    public static CryptoSettings V1 => new(true, null, AesCryptoService.Version.V1);
    public static CryptoSettings V2 => new(true, null, AesCryptoService.Version.V2);

    public byte Version { get; }

    public byte[]? KeyBuffer { get; }

    [MemberNotNullWhen(true, nameof(KeyBuffer))]
    public bool UseCrypto => KeyBuffer != null;

    public void Dispose()
    {
        if (UseCrypto)
        {
            KeyBufferReference.Remove(_keyHash, Version);
        }
    }
}
