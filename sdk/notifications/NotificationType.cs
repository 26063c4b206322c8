namespace Tarvex.Scripting.Notification;

/// <summary>Chooses one of the three standard channels.</summary>
public enum NotificationType
{
    Default = 0,
    Notice = 1,
    Remind = 2,
}
