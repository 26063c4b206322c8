namespace Tarvex.Scripting.CloudStorage;

/// <summary>A client of one bucket of an object store.</summary>
public interface ICloudStorageService
{
    string BaseUrl { get; }

    /// <summary>For each request; 0 is none.</summary>
    int TimeoutSecond { get; }
}
