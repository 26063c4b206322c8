using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Tarvex.Scripting;
using Tarvex.Scripting.Json.Converters;
using Tarvex.Scripting.LocalSave;

namespace Rimfall.Progress;

/// <summary>The place of one save file. It is empty until the storage is acquired.</summary>
internal abstract class StorageSlot(string name)
{
    /// <summary>What an unreadable file is kept as, beside its own name, until the player's next such file replaces it.</summary>
    public const string SetAsideExtension = StrayEntry.SetAsideExtension;

    /// <summary>What a file's header says when its JSON is stored as it is.</summary>
    protected const int PlainCrypto = -1;

    public string Name => name;

    public IDataStorage? Storage { get; set; }

    /// <summary>
    /// The last load found no record in the file, or one that the file's own checksum disowns, or, where every finished load
    /// leaves a record, an empty file or a blank record. Whatever bytes there were have been kept aside first, and the slot
    /// holds an empty record: what the player goes on with is what was told.
    /// </summary>
    public bool IsUnreadable { get; private set; }

    /// <summary>Why the last load found the file unreadable, or could not use it.</summary>
    public SaveFileProblem Problem { get; private set; }

    /// <summary>Where the last load found the file unreadable: whether what it held was kept aside.</summary>
    public SaveFileCopy Copy { get; private set; }

    /// <summary>
    /// The file can be neither used nor moved aside, so nothing can be saved in its place until the player mends it; the slot
    /// holds no record of it.
    /// </summary>
    public bool IsBlocked { get; private set; }

    /// <summary>
    /// The last load found a record cut short, and kept what read whole before the cut: the slot holds that in place of an
    /// empty record.
    /// </summary>
    public bool IsPartlyRecovered { get; protected set; }

    /// <summary>A list of things owned, of which whatever reads whole before a cut is worth keeping.</summary>
    public bool IsSalvageable { get; init; }

    /// <summary>The file holds something, which a device that never saved this record would not have.</summary>
    public bool HasContent => Storage?.Stream is { Length: > 0 };

    /// <summary>Every load that finishes writes this record, so the file is never empty after a device's first start.</summary>
    public bool IsAlwaysWritten { get; init; } = true;

    /// <summary>Fills an empty slot without reading the file.</summary>
    public abstract IDataStorage Acquire();

    /// <summary>Reads the file without the checksum test and writes nothing to it. An unreadable one leaves an empty record.</summary>
    public abstract void Load();

    /// <summary>The whole save file that holds the record.</summary>
    public abstract byte[] ToFile(object record);

    /// <summary>The record in the bytes of such a save file, or null when they hold none.</summary>
    public abstract object? Parse(byte[] file);

    /// <summary>The record is what a new one holds: JSON of another kind parses as that, its own members missing.</summary>
    protected abstract bool IsBlank(object record);

    /// <summary>
    /// Makes sure that the file can be read and replaced before it is loaded. A folder in its place, or a file that the game may
    /// not open, is moved aside as a damaged one is kept, and the slot stays empty; a file that may be read but not replaced is
    /// replaced by a copy of itself, which the game may then replace, or else is read and blocked. False when there is nothing
    /// to load: the file was moved aside, or it is blocked unread.
    /// </summary>
    protected bool MakeUsable()
    {
        (Problem, IsBlocked, Copy) = (SaveFileProblem.Damaged, false, SaveFileCopy.Empty);
        var path = DataFolder.File(Name);
        if (Storage == null)
        {
            // A link to nowhere or to a device, or a pipe, holds no file: it is told as one that could not be read.
            if (StrayEntry.IsStray(path))
            {
                return MoveAside(path, Directory.Exists(path) ? SaveFileProblem.NotAFile : SaveFileProblem.Damaged);
            }

            try
            {
                Acquire();
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                HostLog.Warning($"{Name} cannot be opened: {error.Message}");
                return MoveAside(path, DiskFaults.Of(error) == DiskFault.Refused ? SaveFileProblem.NoPermission : SaveFileProblem.Damaged);
            }

            // A pipe or a device opens, but holds no file that can be read to its end and replaced.
            if (Storage is { Stream.CanSeek: false } special)
            {
                special.Dispose();
                Storage = null;
                return MoveAside(path, SaveFileProblem.Damaged);
            }
        }

        if (Storage is { Stream: { CanWrite: false } stream } storage)
        {
            try
            {
                storage.ReplaceFile(ReadAll(stream));
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // Read all the same, so that what it holds is what the game holds, should it go on regardless. Only a refusal
                // blocks it: a full disk, say, refuses every save alike, and the save that meets it tells the player.
                HostLog.Warning($"{Name} may be read but not replaced now: {error.Message}");
                if (DiskFaults.Of(error) == DiskFault.Refused)
                {
                    (Problem, IsBlocked) = (SaveFileProblem.NoPermission, true);
                }
            }
        }

        return true;
    }

    protected void Note(IDataStorage storage, ErrorCode loaded)
    {
        var file = ReadAll(storage.Stream!);
        var isRecordOwed = IsAlwaysWritten && !GameDataManager.Instance.IsFirst;
        IsUnreadable = loaded == ErrorCode.EmptyValue
            ? isRecordOwed
            : storage.Value is not { } record || !IsWhole(file, record) || (isRecordOwed && IsBlank(record));
        if (IsUnreadable && file.Length > 0)
        {
            SetAside(storage, file);
        }
    }

    /// <summary>
    /// False when the file's header names a checksum that its JSON does not have, and the JSON is not what this game writes for
    /// the record read from it: something else was written over it, and what parses from it is not the record that was saved.
    /// JSON in the game's own form is taken whatever the checksum line says, since that line alone is then what is off, and
    /// the next save writes it anew. So is the record as saved followed by bytes that a disk fault added after it (zeros, the
    /// tail of another write), where the checksum vouches for the record up to its end. Files without a header, or encrypted
    /// ones, carry nothing to test here.
    /// </summary>
    private bool IsWhole(byte[] file, object record)
    {
        Metadata header = default;
        var start = Metadata.ReadMetadata(file, ref header);
        if (start < 0 || start >= file.Length || header.Empty || header.Crc == 0 || header.CryptoVersion != PlainCrypto
            || CrcProvider.GetCrc32c(file.AsSpan(start)) == header.Crc)
        {
            return true;
        }

        var own = ToFile(record);
        Metadata ownHeader = default;
        var ownPayload = own.AsSpan(Metadata.ReadMetadata(own, ref ownHeader));
        var payload = file.AsSpan(start);
        return ownPayload.SequenceEqual(payload) || (payload.StartsWith(ownPayload) && CrcProvider.GetCrc32c(ownPayload) == header.Crc);
    }

    protected static byte[] ReadAll(Stream stream)
    {
        var bytes = new byte[stream.Length];
        stream.Position = 0;
        stream.ReadExactly(bytes);
        return bytes;
    }

    /// <summary>
    /// Moves what stands in the file's place to where a damaged file is kept, replacing an older damaged file. A pipe, a link to
    /// nowhere or a device holds no progress, and is told as what it is, not as a copy.
    /// </summary>
    private bool MoveAside(string path, SaveFileProblem problem)
    {
        (Problem, IsUnreadable) = (problem, true);
        var kind = StrayEntry.KindAt(path) switch
        {
            EntryKind.Pipe => SaveFileCopy.Pipe,
            EntryKind.LinkToNowhere => SaveFileCopy.LinkToNowhere,
            EntryKind.Device => SaveFileCopy.Device,
            EntryKind.Other => SaveFileCopy.Other,
            _ => SaveFileCopy.Kept,
        };
        try
        {
            StrayEntry.MoveAside(path);
            Copy = kind;
            HostLog.Warning($"{Name} could not be opened ({problem}); it has been moved aside as {Name}{SetAsideExtension}.");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            HostLog.Warning($"{Name} could not be opened ({problem}), nor moved aside: {error.Message}");
            IsBlocked = true;
        }

        return false;
    }

    private void SetAside(IDataStorage storage, byte[] file)
    {
        try
        {
            AtomicFile.Write(storage.FileName + SetAsideExtension, file);
            Copy = SaveFileCopy.Kept;
            HostLog.Warning($"{storage.Name} could not be read; it has been kept as {storage.Name}{SetAsideExtension}.");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Copy = SaveFileCopy.NotKept;
            HostLog.Warning($"{storage.Name} could not be read, nor kept aside: {error.Message}");
        }
    }
}

/// <summary>The slot of one kind of record.</summary>
internal sealed class StorageSlot<T>(string name) : StorageSlot(name) where T : class, new()
{
    /// <summary>The live record, or a throw-away empty one while the slot is empty.</summary>
    public T Record => Storage?.Value as T ?? new T();

    public override IDataStorage Acquire() => Storage ??= UserDataManager.GetOrCreateStorageValue<T>(Name);

    public override void Load()
    {
        if (!MakeUsable())
        {
            return;
        }

        // A record that parses is taken whole or not at all; one that does not may have been cut, and what came before is kept.
        var storage = Storage!;
        Note(storage, storage.Load(checkCrc: false));
        var salvaged = IsSalvageable && IsUnreadable && storage.Value == null ? Salvage(storage.Stream!) : null;
        IsPartlyRecovered = salvaged != null;
        if (IsUnreadable || storage.Value == null)
        {
            storage.Value = IsPartlyRecovered ? salvaged : new T();
        }
    }

    public override byte[] ToFile(object record) => DataStorageService.ToFile((T)record, CryptoSettings.None);

    public override object? Parse(byte[] file) => DataStorageService.Load<T>(new MemoryStream(file), CryptoSettings.None).Value;

    /// <summary>
    /// What a plain save file cut short still holds: each member of the record, and each element of a list member, that reads
    /// whole before the cut. A number or a text that the cut may have shortened is in doubt, and dropped. Null unless an
    /// element of a list came back: flags alone would only pass for a record that holds nothing.
    /// </summary>
    private static T? Salvage(Stream stream)
    {
        var file = ReadAll(stream);
        Metadata header = default;
        var start = Math.Max(0, Metadata.ReadMetadata(file, ref header));
        if (!header.Empty && header.CryptoVersion != PlainCrypto)
        {
            return null;
        }

        var found = new JObject();
        using var reader = new JsonTextReader(new StringReader(Encoding.UTF8.GetString(file, start, file.Length - start)));
        try
        {
            if (!reader.Read() || reader.TokenType != JsonToken.StartObject)
            {
                return null;
            }

            var hasToken = reader.Read();
            while (hasToken && reader.TokenType == JsonToken.PropertyName && reader.Value is string name && reader.Read())
            {
                if (reader.TokenType == JsonToken.StartArray)
                {
                    // A list cut short keeps the elements before the cut.
                    var list = new JArray();
                    found[name] = list;
                    while (reader.Read() && reader.TokenType is JsonToken.StartObject or JsonToken.StartArray)
                    {
                        list.Add(JToken.ReadFrom(reader));
                    }

                    hasToken = reader.TokenType == JsonToken.EndArray && reader.Read();
                }
                else
                {
                    // A scalar is whole only if something follows it.
                    var value = JToken.ReadFrom(reader);
                    hasToken = reader.Read();
                    if (value.Type is JTokenType.Object || (hasToken && reader.TokenType is JsonToken.PropertyName or JsonToken.EndObject))
                    {
                        found[name] = value;
                    }
                }
            }
        }
        catch (JsonReaderException)
        {
            // The cut: what came before it stands.
        }

        try
        {
            return found.Properties().Any(static member => member.Value is JArray { Count: > 0 })
                ? found.ToObject<T>(JsonSerializer.Create(TarvexJsonConverter.Settings))
                : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    protected override bool IsBlank(object record) => TarvexJsonConverter.Serialize(record) == TarvexJsonConverter.Serialize(new T());
}
