using System.Security.Cryptography;

namespace Engine.Devices;

/// <summary>Secrets, apart from the preferences: encrypted under a random key in an owner-only file, and written at once.</summary>
public static class ProtectedStore
{
    private static KeyValueFile Store => HostLocal<SealedFile>.Value;

    public static string? Get(string key) => Store.Get(key);

    public static void Set(string key, string value) => Change(key, value);

    public static void Delete(string key) => Change(key, null);

    /// <summary>A random secret of so many bytes, as hex: made at the first ask and kept under the key from then on.</summary>
    public static string SecretOf(string key, int bytes)
    {
        if (Get(key) is { Length: > 0 } known)
        {
            return known;
        }

        var made = Convert.ToHexString(RandomNumberGenerator.GetBytes(bytes));
        Set(key, made);
        return made;
    }

    /// <summary>
    /// The path that keeps the secrets from being kept, so that they are lost at the quit: a folder in place of the key or of
    /// the file, or a file whose last write was refused. Null while they can be written.
    /// </summary>
    public static string? BlockedPath
    {
        get
        {
            var key = DataFolder.File(SealedFile.KeyName);
            var blocked = Store.BlockedPath;
            return StrayEntry.IsStray(key) ? key : blocked;
        }
    }

    private static void Change(string key, string? value)
    {
        Store.Set(key, value);
        Store.Flush();
    }

    // Stored as nonce, tag, ciphertext.
    private sealed class SealedFile() : KeyValueFile("protected.bin")
    {
        public const string KeyName = "protected.key";

        private const int KeySize = 32;
        private const int NonceSize = 12;
        private const int TagSize = 16;
        private const int HeadSize = NonceSize + TagSize;

        protected override byte[] Seal(byte[] plain)
        {
            var stored = new byte[HeadSize + plain.Length];
            RandomNumberGenerator.Fill(stored.AsSpan(0, NonceSize));
            using var cipher = new AesGcm(LoadKey(), TagSize);
            cipher.Encrypt(stored.AsSpan(0, NonceSize), plain, stored.AsSpan(HeadSize), stored.AsSpan(NonceSize, TagSize));
            return stored;
        }

        protected override byte[] Unseal(byte[] stored)
        {
            var plain = stored.Length >= HeadSize ? new byte[stored.Length - HeadSize] : throw new CryptographicException("Cut short.");
            using var cipher = new AesGcm(LoadKey(), TagSize);
            cipher.Decrypt(stored.AsSpan(0, NonceSize), stored.AsSpan(HeadSize), stored.AsSpan(NonceSize, TagSize), plain);
            return plain;
        }

        private static byte[] LoadKey()
        {
            var path = DataFolder.File(KeyName);
            StrayEntry.SetAsideUnlessFile(path);
            AtomicFile.KeepToOwner(path);
            try
            {
                if (File.Exists(path) && File.ReadAllBytes(path) is { Length: KeySize } known)
                {
                    return known;
                }
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // What it sealed cannot be opened either, and is set aside as damaged.
                HostLog.Warning($"{path} could not be read, and is replaced: {error.Message}");
            }

            var key = RandomNumberGenerator.GetBytes(KeySize);
            AtomicFile.Write(path, key);
            return key;
        }
    }
}
