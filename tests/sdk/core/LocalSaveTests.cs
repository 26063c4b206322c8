/*
 * Fixes the on-disk format of local saves and what loading, saving and deleting do when files are
 * damaged or writes fail. A storage from DataStorageFactory wraps a value and a stream,
 * DataStorageService reads and writes the format directly, and DataStorageManager tracks open
 * storages. Tests often write through one route and read through another, so a mistake shared by
 * both sides of a storage would still show. The Driver field supplies the data folder, so it must
 * be alive before a path is asked for.
 */
using System.Security.Cryptography;
using System.Text;
using Tarvex.Scripting;
using Tarvex.Scripting.LocalSave;

namespace Tarvex.Tests.Core;

public sealed class LocalSaveTests : IDisposable
{
    /// <summary>
    /// The exact text the serializer writes for Wallet(12), indented and with bare line feeds; the
    /// checksum covers these bytes, so even a change of spacing alters it.
    /// </summary>
    private const string Json = "{\n  \"Gold\": 12\n}";
    /// <summary>
    /// Goes into the simulated IOException as its HResult, next to the matching message.
    /// </summary>
    private const int NoSpace = 28;

    private readonly Driver _app = new();

    private static string FilePath => DataFolder.File("Wallet.tarvex");

    /// <summary>
    /// Taken over the plain JSON, also when the payload is encrypted.
    /// </summary>
    private static uint JsonCrc => CrcProvider.GetCrc32c(Encoding.UTF8.GetBytes(Json));

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// Saved files carry this checksum in their header, so the values must not move. They differ
    /// from the common CRC-32C results (123456789 would give 3808858755), so a stock implementation
    /// can't replace the provider.
    /// </summary>
    [Theory]
    [InlineData("", 0u)]
    [InlineData("abc", 3877092245u)]
    [InlineData("123456789", 4068743102u)]
    public void The_checksum_keeps_its_values(string text, uint crc) =>
        Assert.Equal(crc, CrcProvider.GetCrc32c(Encoding.UTF8.GetBytes(text)));

    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(1)]
    public void A_file_is_three_header_lines_and_the_plain_or_encrypted_json(int cryptoVersion)
    {
        // Builds new settings for each storage, since a storage gives up its key when it is
        // disposed. For -1 encryption is off and the header records -1.
        CryptoSettings Crypto() => new(cryptoVersion >= 0, null, (byte)cryptoVersion);
        // No explicit save is needed: closing writes the initial value.
        DataStorageFactory.Create(new Wallet(12), crypto: Crypto()).Close();

        var header = Encoding.UTF8.GetBytes($"#version 1.0.0\n#crypto_version {cryptoVersion}\n#crc {JsonCrc}\n");
        var file = File.ReadAllBytes(FilePath);
        var payload = file[header.Length..];
        Assert.Equal(header, file[..header.Length]);
        // Decrypts with the platform's AES and not with the service under test, so the payload
        // layout itself is pinned.
        Assert.Equal(Json, Encoding.UTF8.GetString(cryptoVersion < 0 ? payload : Decrypt(payload, derivedKey: cryptoVersion == 1)));

        using var storage = DataStorageFactory.Create<Wallet>(crypto: Crypto());
        Assert.Equal((ErrorCode.Success, new Wallet(12)), (storage.Load(checkCrc: true), storage.Value));
    }

    /// <summary>
    /// A checksum mismatch is reported but the parsed value is still handed over, as with 12 and
    /// 999. An empty file keeps the initial Wallet(1), while JSON null or a failed load clears the
    /// value. The compact {"Gold":12} mismatches without any header, because its bytes differ from
    /// the indented form.
    /// </summary>
    [Theory]
    [InlineData("", ErrorCode.EmptyValue, 1)]
    [InlineData(Json, ErrorCode.Success, 12)]
    [InlineData("{\"Gold\":12}", ErrorCode.NotMatched_Crc, 12)]
    [InlineData("#version 1 beta\n#crypto_version x\n#crc -5\n{\"Gold\":3}", ErrorCode.NotFound_Crc, 3)]
    [InlineData("#version 1\n#crypto_version 1\n#crc 5\n{\"Gold\":999}", ErrorCode.NotMatched_Crc, 999)]
    [InlineData("#version 1\n#crypto_version -1\n#crc 5\nnull", ErrorCode.EmptyValue, null)]
    [InlineData("#version \n#crypto_version 0\n#crc 0\n{}", ErrorCode.Failed_Load, null)]
    [InlineData("#version 1\n#crypto_version -1\n#crc 5\n\0\0\0\0", ErrorCode.Failed_Load, null)]
    [InlineData("  ", ErrorCode.Failed_Load, null)]
    public void A_load_says_what_it_found_and_leaves_the_file(string text, ErrorCode expected, int? gold)
    {
        File.WriteAllText(FilePath, text);
        if (expected == ErrorCode.Failed_Load)
        {
            _app.ExpectError("Tarvex.Local Save");
        }

        using var storage = DataStorageFactory.Create(new Wallet(1));
        Assert.Equal((expected, gold), (storage.Load(checkCrc: true), storage.Value?.Gold));
        // Read while the storage is still open, so this covers the load alone and not anything
        // disposal may write.
        Assert.Equal(text, File.ReadAllText(FilePath));
    }

    [Fact]
    public void A_file_cut_at_any_byte_fails_to_load()
    {
        _app.ExpectError("Tarvex.Local Save");
        DataStorageService.Save(FilePath, new Wallet(12));
        var whole = File.ReadAllBytes(FilePath);
        // Starts at 1 because an empty file counts as EmptyValue, and stops one byte short of the
        // whole file, which would load.
        for (var length = 1; length < whole.Length; length++)
        {
            Assert.Equal(ErrorCode.Failed_Load, DataStorageService.Load<Wallet>(new MemoryStream(whole[..length])).Error);
        }
    }

    [Fact]
    public void A_headerless_encrypted_file_is_read_with_the_first_key_handling()
    {
        using var encrypted = AesCryptoService.V1.NonAllocEncryptBytes(Json, AesCryptoService.PublicKey);
        // V2 is passed on purpose: without a header the data is still read as crypto version 0,
        // and the metadata reports that version with default version text and a checksum of the
        // decrypted JSON.
        var loaded = DataStorageService.Load<Wallet>(new MemoryStream(encrypted.ToArray()), CryptoSettings.V2);
        Assert.Equal(new(new Wallet(12), new Metadata("1.0.0", 0, JsonCrc), ErrorCode.Success), loaded);
    }

    [Theory]
    [InlineData("full disk")]
    [InlineData("cannot create")]
    public void A_save_that_cannot_be_written_keeps_the_old_file_and_the_next_one_works(string fault)
    {
        _app.ExpectError("Tarvex.Local Save");
        using var storage = DataStorageFactory.Create(new Wallet(1));
        // A directory at the temporary path makes creating the copy fail; the other fault lets the
        // copy be written and fails at the replace step.
        storage.Save();
        // A full disk as the system tells it, once the new copy is written; a folder where the copy goes takes none.
        var obstacle = fault == "full disk" ? null : Directory.CreateDirectory(FilePath + ".tmp");
        if (obstacle == null)
        {
            AtomicFile.Replacing = _ => throw new IOException("No space left on device", NoSpace);
        }

        storage.Value = new Wallet(2);
        Assert.Equal(ErrorCode.Unknown, storage.Save());
        // The storage's stream must still lead to the old content after the failed save.
        Assert.Equal(new Wallet(1), DataStorageService.Load<Wallet>(storage.Stream!).Value);

        // The hook is static, so it must be cleared before the retry and before other tests save.
        AtomicFile.Replacing = null;
        obstacle?.Delete();
        // The failed save left the storage dirty, so the first call writes Wallet(2); the second
        // finds nothing changed.
        Assert.Equal([ErrorCode.Success, ErrorCode.SameValue], [storage.SaveIfDirty(), storage.SaveIfDirty()]);
        Assert.Equal(new Wallet(2), DataStorageService.Load<Wallet>(storage.Stream!).Value);
    }

    [Fact]
    public void A_save_never_writes_into_the_old_file_and_what_a_crash_left_at_any_byte_does_no_harm()
    {
        // The seven-digit value makes JSON longer than the loop ever saves, so leftovers in the
        // temporary file that were not cut off would show after the new content.
        DataStorageService.Save(FilePath, new Wallet(1_000_000));
        var interrupted = File.ReadAllBytes(FilePath);
        DataStorageService.Save(FilePath, new Wallet(0));
        for (var written = 0; written <= interrupted.Length; written++)
        {
            File.WriteAllBytes(FilePath + ".tmp", interrupted[..written]);
            using var storage = DataStorageFactory.Create<Wallet>();
            // Holds the old file open across the save. Sharing Delete lets the file be replaced
            // under the handle, which then still reads the old value; a write in place would
            // change what it sees.
            using var old = new FileStream(FilePath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            // Each round loads what the previous one saved: 0 at first, then written + 1 becomes
            // the next round's written.
            Assert.Equal((ErrorCode.Success, written), (storage.Load(checkCrc: true), storage.Value!.Gold));

            storage.Value = new Wallet(written + 1);
            Assert.Equal(ErrorCode.Success, storage.Save());
            Assert.Equal(written, DataStorageService.Load<Wallet>(old).Value!.Gold);
        }
    }

    [Fact]
    public void The_manager_lists_open_storages_and_only_delete_removes_a_file()
    {
        var named = DataStorageFactory.Create(new Wallet(1), "Purse");
        using var unlisted = DataStorageFactory.Create(typeof(Wallet), new Wallet(2), "Other", null, CryptoSettings.None);
        Assert.Same(named, DataStorageManager.GetStorage<Wallet>("Purse"));
        // The overload taking a Type yields a working storage that the manager does not list.
        Assert.Null(DataStorageManager.GetStorage<Wallet>("Other"));
        Assert.Throws<InvalidCastException>(() => DataStorageManager.GetStorage<string>("Purse"));

        DataStorageManager.Release(named, beforeSave: true);
        // After release the storage is inert: saving reports a closed stream, deleting does
        // nothing and the name is empty.
        Assert.Equal((ErrorCode.Closed_Stream, false, ""), (named.Save(), DataStorageManager.Delete(named), named.Name));
        // With nothing listed the result is null, not an empty collection, although the unlisted
        // storage is still open.
        Assert.Null(DataStorageManager.GetStorages());

        Assert.True(DataStorageManager.Delete(unlisted));
        Assert.Equal((true, false), (File.Exists(DataFolder.File("Purse")), File.Exists(DataFolder.File("Other"))));
    }

    [Fact]
    public void A_storage_on_the_callers_stream_writes_in_place_and_gives_up_its_key_once()
    {
        const string Key = "sixteen letters!";
        using var otherHolder = new CryptoSettings(true, Key);
        var stream = File.Create(FilePath);
        var storage = DataStorageFactory.Create(new Wallet(1_000_000_000), stream, new CryptoSettings(true, Key));
        storage.Save();
        // Much shorter than the first value, so writing in place must also cut off the old tail.
        storage.Value = new Wallet(1);
        storage.Save();
        Assert.Same(stream, storage.Stream);

        storage.Dispose();
        // The key has two holders, otherHolder and the storage. If the second Dispose released it
        // again, the count would reach zero and the later settings would get a new buffer.
        storage.Dispose();

        using var later = new CryptoSettings(true, Key);
        Assert.Same(otherHolder.KeyBuffer, later.KeyBuffer);
        // File.Create opened the file unshared, so reading it by path also relies on the storage
        // having closed the caller's stream.
        Assert.Equal(new Wallet(1), DataStorageService.Load<Wallet>(FilePath, later).Value);
    }

    /// <summary>
    /// The first 16 bytes are the IV and the rest is CBC ciphertext with the default padding.
    /// Version 0 uses the key's bytes directly; version 1 derives 32 bytes with PBKDF2, salted with
    /// the SHA-256 of the key.
    /// </summary>
    private static byte[] Decrypt(byte[] payload, bool derivedKey)
    {
        var key = Encoding.UTF8.GetBytes(AesCryptoService.PublicKey);
        using var aes = Aes.Create();
        aes.Key = derivedKey ? Rfc2898DeriveBytes.Pbkdf2(key, SHA256.HashData(key), 4096, HashAlgorithmName.SHA1, 32) : key;
        return aes.DecryptCbc(payload[16..], payload[..16]);
    }

    /// <summary>
    /// A record, so the asserts compare values and not references.
    /// </summary>
    private sealed record Wallet(int Gold);
}
