namespace Tarvex.Config;

/// <summary>Hands things over to the operating system.</summary>
public static class TarvexNative
{
    public static void OpenURL(string url) => Device.OpenUrl(url);
}
