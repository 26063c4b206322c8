using Tarvex.Networking;

namespace Tarvex.Scripting.CloudStorage.Firebase;

/// <summary>What a download brought, empty unless it succeeded, and how it ended.</summary>
public record struct FirebaseWebRequestDownloadResult<TValue>(
    TValue Value, RequestOutcome Result, long ResponseCode, string? ErrorMessage)
    : IWebRequestResult, IWebRequestDownloadResult<TValue>
{
    public readonly FirebaseStorageResponseCode ErrorCode => (FirebaseStorageResponseCode)ResponseCode;

    public override readonly string ToString() => $"{Value}\n{TarvexWebRequestResult.Describe(Result, ErrorCode, ErrorMessage)}";
}
