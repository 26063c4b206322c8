namespace Engine.Devices;

/// <summary>How an <see cref="HttpCall"/> ended. A protocol error is an HTTP error status.</summary>
public enum RequestOutcome
{
    InProgress,
    Success,
    ConnectionError,
    ProtocolError,
    DataProcessingError,
}
