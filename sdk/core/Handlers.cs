namespace Tarvex;

/// <summary>Subscription rules shared by the studio's events.</summary>
public static class Handlers
{
    /// <summary>Appends a handler so that it is held once: subscribing again moves it to the end.</summary>
    public static T? AddOnce<T>(T? list, T? handler) where T : Delegate => (T?)Delegate.Combine(Delegate.Remove(list, handler), handler);
}
