namespace Tarvex.Authentications.TarvexAppleSignin.WebView;

/// <summary>The page server's address. Its port is chosen on first use and never again.</summary>
internal static class UriConst
{
    public const string LocalHost = "127.0.0.1";

    public static int Port => HostLocal<Choice>.Value.Port;

    public static string LocalServerUri => $"http://{LocalHost}:{Port}/";

    private sealed class Choice
    {
        public int Port { get; } = UtiUtils.GetFreePortForLocalHost();
    }
}
