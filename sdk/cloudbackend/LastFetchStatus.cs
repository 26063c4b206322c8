namespace Tarvex.CloudBackend;

/// <summary>How the last fetch of the remote configuration ended.</summary>
public enum LastFetchStatus
{
    Pending,
    Success,
    Failure,
}
