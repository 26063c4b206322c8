namespace Tarvex.Analytics.EventLogging.Shared.Define;

/// <summary>Which side an event comes from.</summary>
public enum SenderType
{
    Server = 1,
    Client = 2,
}
