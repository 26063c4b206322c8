namespace Tarvex.Networking;

/// <summary>A downloaded body and how its request ended.</summary>
public record struct TarvexWebRequestDownloadResult<TValue>(
    TValue Value, RequestOutcome Result, long ResponseCode, string? ErrorMessage)
    : IWebRequestResult, IWebRequestDownloadResult<TValue>
{
    public override readonly string ToString() => $"{Value}\n{TarvexWebRequestResult.Describe(Result, ResponseCode, ErrorMessage)}";
}
