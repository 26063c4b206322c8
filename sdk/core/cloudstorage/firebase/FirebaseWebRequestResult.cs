using Tarvex.Networking;

namespace Tarvex.Scripting.CloudStorage.Firebase;

/// <summary>How a transfer ended. A download cut midway has status 200, so test <see cref="Result"/> as well.</summary>
public record struct FirebaseWebRequestResult(RequestOutcome Result, long ResponseCode, string? ErrorMessage) : IWebRequestResult
{
    public readonly FirebaseStorageResponseCode ErrorCode => (FirebaseStorageResponseCode)ResponseCode;

    public override readonly string ToString() => TarvexWebRequestResult.Describe(Result, ErrorCode, ErrorMessage);
}
