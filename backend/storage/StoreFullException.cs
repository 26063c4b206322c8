namespace Rimfall.Backend;

/// <summary>The store has reached its bound: what would add rows is refused, and is answered as a store without room.</summary>
internal sealed class StoreFullException(string message) : Exception(message);
