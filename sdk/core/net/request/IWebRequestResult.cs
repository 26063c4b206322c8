namespace Tarvex.Networking;

/// <summary>How a request ended.</summary>
public interface IWebRequestResult
{
    RequestOutcome Result { get; set; }

    /// <summary>0 when no answer came.</summary>
    long ResponseCode { get; set; }

    string? ErrorMessage { get; set; }
}
