namespace Rimfall.Backend;

/// <summary>The store can be neither opened nor made anew; the request is answered as by a server out of service.</summary>
internal sealed class StoreUnavailableException(string message, Exception cause) : Exception(message, cause);
