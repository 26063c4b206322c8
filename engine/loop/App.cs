/*
 * Gives static access to the running host's options, its quit flag and the application's events.
 * Reading an option without a running host throws. Host raises the events through Guard, so a
 * handler that throws is logged and the others still run.
 */
namespace Engine.Loop;

/// <summary>The application as a whole.</summary>
public static class App
{
    public static event Action? Quitting
    {
        add => Events.Quitting += value;
        remove => Events.Quitting -= value;
    }

    public static event Action<bool>? FocusChanged
    {
        add => Events.FocusChanged += value;
        remove => Events.FocusChanged -= value;
    }

    public static string Version => Host.Running.Options.Version;

    public static string CompanyName => Host.Running.Options.CompanyName;

    public static string ProductName => Host.Running.Options.ProductName;

    public static bool IsDeveloperMode => Host.Running.Options.IsDeveloperMode;

    internal static AppEvents Events => HostLocal<AppEvents>.Value;

    /// <summary>Asks for the application to end after this frame.</summary>
    public static void Quit() => Host.Running.IsQuitRequested = true;

    /// <summary>
    /// Plain delegate properties, so that Host can read them and hand them to Guard.
    /// </summary>
    internal sealed class AppEvents
    {
        public Action? Quitting { get; set; }

        public Action<bool>? FocusChanged { get; set; }
    }
}
