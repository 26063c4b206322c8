namespace Tarvex.Authentications.AuthSessionManagement;

/// <summary>Subscription for events that hold each handler at most once.</summary>
internal static class Handlers
{
    /// <summary>A handler that is there already moves to the end.</summary>
    public static void AddOnce(ref Action? handlers, Action? handler) => handlers = handlers - handler + handler;
}
