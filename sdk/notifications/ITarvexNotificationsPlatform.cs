namespace Tarvex.Scripting.Notification;

/// <summary>The layer between the manager and one operating system's notifications.</summary>
public interface ITarvexNotificationsPlatform
{
    event Action<ITarvexNotification>? NotificationReceivedEvent;

    /// <summary>The player's own switch.</summary>
    bool IsNotificationAllowed { get; }

    /// <summary>The operating system's permission.</summary>
    bool IsPermissionAllowed { get; }

    void MoveToPermissionSettingApp();

    Task<bool> RequestNotificationPermission();

    void RegisterChannel(TarvexNotificationChannel channel);

    ITarvexNotification CreateNotification();

    ITarvexNotification CreateNotification(TarvexNotification request);

    /// <summary>Gives the notification its id if it has none.</summary>
    void ScheduleNotification(ITarvexNotification notification);

    void CancelNotification(int id);

    void DismissNotification(int id);

    void CancelAllScheduledNotifications();

    void DismissAllDisplayedNotifications();

    ITarvexNotification? GetLastNotification();

    void OnForeground() { }

    void OnBackground() { }

    void SetPermission(bool isAllowed);
}
