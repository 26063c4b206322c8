namespace Tarvex.Networking;

/// <summary>How a request without a body to read ended.</summary>
public record struct TarvexWebRequestResult(RequestOutcome Result, long ResponseCode, string? ErrorMessage) : IWebRequestResult
{
    public override readonly string ToString() => Describe(Result, ResponseCode, ErrorMessage);

    internal static string Describe(RequestOutcome result, object code, string? error) =>
        $"{result}\n{code}{(string.IsNullOrEmpty(error) ? "" : " | " + error)}";
}
