namespace Tarvex.Scripting.Notification;

/// <summary>The operating system's local-notification service.</summary>
public interface INotificationService
{
    /// <summary>Raised on the main thread when one falls due while the application runs.</summary>
    event Action<NotificationIntent>? Received;

    PermissionStatus Permission { get; }

    /// <summary>The notification that opened the application.</summary>
    NotificationIntent? LastIntent { get; }

    /// <summary>Creates the channel, or updates the one with its id. Lights stay off.</summary>
    void RegisterChannel(TarvexNotificationChannel channel);

    /// <summary>Schedules under the given id, or under a new one, and answers it.</summary>
    int Schedule(NotificationContent content, string? channelId, int? id = null);

    void CancelScheduled(int id);

    void CancelAllScheduled();

    void CancelDisplayed(int id);

    void CancelAllDisplayed();

    /// <summary>Leaves <see cref="Permission"/> pending until the player has answered.</summary>
    void RequestPermission();

    void OpenSettings();
}

/// <summary>Whether the application may post notifications.</summary>
public enum PermissionStatus
{
    Denied,
    Allowed,
    RequestPending,
}

/// <summary>The service's record of a notification. A number of -1 means no badge.</summary>
public record struct NotificationContent(
    string? Title,
    string? Text,
    string? IntentData,
    int Number,
    bool ShouldAutoCancel,
    bool ShowInForeground,
    DateTime FireTime,
    string? SmallIcon,
    string? LargeIcon);

/// <summary>A notification that the service has delivered.</summary>
public sealed record NotificationIntent(int Id, string? Channel, NotificationContent Content);
