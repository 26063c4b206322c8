using System.Security.Cryptography;
using System.Text.Json;

namespace Engine.Devices;

/// <summary>Texts by key in one file of the data folder. A damaged file is set aside and the store starts empty.</summary>
internal abstract class KeyValueFile(string name)
{
    private readonly string path = DataFolder.File(name);
    private readonly Lock gate = new();
    private bool isChanged;

    /// <summary>What stands at the path cannot be replaced: the values last only as long as the run.</summary>
    private bool isBlocked;

    private Dictionary<string, string> Values => field ??= Load();

    /// <summary>
    /// The file's path while it cannot be kept: a folder or other entry stands there that cannot be moved aside, or the last
    /// write was refused. Null while the file can be written, or has been.
    /// </summary>
    public string? BlockedPath
    {
        get
        {
            lock (gate)
            {
                _ = Values;
                return isBlocked ? path : null;
            }
        }
    }

    public string? Get(string key)
    {
        lock (gate)
        {
            return Values.GetValueOrDefault(key);
        }
    }

    /// <summary>Null removes the key.</summary>
    public void Set(string key, string? value)
    {
        lock (gate)
        {
            isChanged |= Values.GetValueOrDefault(key) != value;
            if (value is null)
            {
                Values.Remove(key);
            }
            else
            {
                Values[key] = value;
            }
        }
    }

    /// <summary>Writes the values now, changed or not, and answers what <see cref="BlockedPath"/> then answers.</summary>
    public string? TryKeep()
    {
        lock (gate)
        {
            _ = Values;
            isChanged = true;
            Flush();
            return BlockedPath;
        }
    }

    /// <summary>A failure is logged, and the next flush tries again.</summary>
    public void Flush()
    {
        lock (gate)
        {
            try
            {
                if (isChanged)
                {
                    AtomicFile.Write(path, Seal(Serialize()));
                    (isChanged, isBlocked) = (false, false);
                }
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // Said once: a blocked path refuses every later write alike, and the caller tells the player.
                var wasBlocked = isBlocked;
                isBlocked |= DiskFaults.Of(error) == DiskFault.Refused || StrayEntry.IsStray(path);
                if (!wasBlocked)
                {
                    HostLog.Error($"{path} could not be written: {error.Message}");
                }
            }
        }
    }

    protected virtual byte[] Seal(byte[] plain) => plain;

    protected virtual byte[] Unseal(byte[] stored) => stored;

    private byte[] Serialize()
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in Values)
            {
                writer.WriteString(key, value);
            }

            writer.WriteEndObject();
        }

        return buffer.ToArray();
    }

    private Dictionary<string, string> Load()
    {
        // What could not be moved aside stays in the way of every write.
        if (StrayEntry.SetAsideUnlessFile(path) || !File.Exists(path))
        {
            isBlocked = StrayEntry.IsStray(path);
            return [];
        }

        AtomicFile.KeepToOwner(path);
        try
        {
            using var document = JsonDocument.Parse(Unseal(File.ReadAllBytes(path)));
            return document.RootElement.EnumerateObject().ToDictionary(entry => entry.Name, entry => entry.Value.GetString() ?? "");
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or CryptographicException or ArgumentException)
        {
            SetAside("was damaged");
            return [];
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Another user's, say: the next flush replaces it, as the folder is the player's.
            SetAside($"could not be read ({error.Message})");
            return [];
        }
    }

    private void SetAside(string why)
    {
        try
        {
            File.Move(path, path + ".damaged", overwrite: true);
            HostLog.Warning($"{path} {why} and has been set aside.");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            HostLog.Warning($"{path} {why}, nor could it be set aside: {error.Message}");
        }
    }
}
