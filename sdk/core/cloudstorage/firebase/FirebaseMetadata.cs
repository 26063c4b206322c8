using System.Globalization;
using Tarvex.Networking;

namespace Tarvex.Scripting.CloudStorage.Firebase;

/// <summary>The store's description of an object. The times are in the device's zone.</summary>
public record struct FirebaseMetadata(
    string? FullName, DateTime CreatedTime, DateTime UpdatedTime, long FileSize, string? Hash, string? Crc32) : IFileMetadata
{
    public readonly string? Name => FullName?[(FullName.LastIndexOf('/') + 1)..];

    public readonly bool Empty => string.IsNullOrWhiteSpace(FullName);

    /// <summary>Throws when a time or the size is missing or malformed.</summary>
    public static FirebaseMetadata FromDictionary(IReadOnlyDictionary<string, string> fields) => new(
        fields.GetValueOrDefault("name"),
        DateTime.Parse(fields.GetValueOrDefault("timeCreated", ""), CultureInfo.InvariantCulture),
        DateTime.Parse(fields.GetValueOrDefault("updated", ""), CultureInfo.InvariantCulture),
        long.Parse(fields.GetValueOrDefault("size", ""), CultureInfo.InvariantCulture),
        fields.GetValueOrDefault("md5Hash"),
        fields.GetValueOrDefault("crc32c"));

    public override readonly string ToString() =>
        $"Name : {Name}\nUpdatedTime : {UpdatedTime}\nFileSize : {FileSize}\nHash : {Hash}\nCrc32 : {Crc32}";
}
