namespace Tarvex.Scripting.Notification;

/// <summary>A kind of notification that the player can set up on its own in the system's settings.</summary>
public record struct TarvexNotificationChannel
{
    public NotificationStyle Style;
    public PrivacyMode Privacy;
    public string Id;
    public string Name;
    public string Description;
    public bool IsShowsBadge;
    public bool IsVibrates;
    public bool IsHighPriority;
    public long[]? VibrationPattern;

    /// <summary>Of the pattern, even entries give their wait and odd entries their vibration.</summary>
    public TarvexNotificationChannel(
        string id,
        string name,
        string description,
        bool isShowsBadge = true,
        bool isVibrates = true,
        NotificationStyle style = NotificationStyle.Popup,
        PrivacyMode privacy = PrivacyMode.Public,
        bool isHighPriority = false,
        IEnumerable<VibrationPattern>? vibrationPattern = null)
    {
        (Id, Name, Description, Style, Privacy) = (id, name, description, style, privacy);
        (IsShowsBadge, IsVibrates, IsHighPriority) = (isShowsBadge, isVibrates, isHighPriority);
        VibrationPattern = vibrationPattern?.Select((step, index) => index % 2 == 0 ? step.WaitTime : step.VibrationTime).ToArray();
    }
}

/// <summary>A channel's importance.</summary>
public enum NotificationStyle
{
    None = 0,
    NoSound = 2,
    Default = 3,
    Popup = 4,
}

/// <summary>What a channel shows on the lock screen.</summary>
public enum PrivacyMode
{
    Secret = -1,
    Private = 0,
    Public = 1,
}

/// <summary>One step of a vibration, in milliseconds.</summary>
public readonly record struct VibrationPattern(long WaitTime, long VibrationTime);
