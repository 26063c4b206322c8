namespace Tarvex.Networking;

/// <summary>The body of a request, empty unless it succeeded.</summary>
public interface IWebRequestDownloadResult<TValue>
{
    TValue Value { get; set; }
}
