namespace Tarvex.Networking;

/// <summary>The description of a file in a remote store.</summary>
public interface IFileMetadata
{
    string? Name { get; }

    string? FullName { get; }

    DateTime CreatedTime { get; }

    DateTime UpdatedTime { get; }

    long FileSize { get; }

    string? Hash { get; }

    string? Crc32 { get; }
}
