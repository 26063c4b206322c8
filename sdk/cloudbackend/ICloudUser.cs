namespace Tarvex.CloudBackend;

/// <summary>A user signed in to the cloud backend.</summary>
public interface ICloudUser
{
    string UserId { get; }

    Task<string> GetIdTokenAsync(bool forceRefresh);
}
