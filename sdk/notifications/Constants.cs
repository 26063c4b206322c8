namespace Tarvex.Scripting.Notification;

/// <summary>What the notification module's pieces agree on.</summary>
public static class Constants
{
    /// <summary>The preference that holds the player's own switch.</summary>
    public static string SaveKey => $"tarvex.notification.allowed.{App.CompanyName}.{App.ProductName}";

    internal static DateTime LocalNow => Clock.UtcNow.ToLocalTime();
}
