namespace Tarvex.Scripting.Notification;

/// <summary>A notification over the service's own record.</summary>
public sealed class TarvexAndroidNotification : ITarvexNotification
{
    private const int NoBadge = -1;

    private NotificationContent _content;

    public TarvexAndroidNotification() => _content.ShouldAutoCancel = true;

    public TarvexAndroidNotification(NotificationContent delivered, int id, string? channelId) =>
        (_content, Id, Group) = (delivered, id, channelId);

    public NotificationContent Content => _content;

    public int? Id { get; set; }

    public string? Tag { get; set; }

    public string? Group { get; set; }

    public string? Title { get => _content.Title; set => _content.Title = value; }

    public string? Body { get => _content.Text; set => _content.Text = value; }

    /// <summary>The service has no subtitles: it reads as none whatever was set.</summary>
    public string? Subtitle { get => null; set { } }

    public string? Data { get => _content.IntentData; set => _content.IntentData = value; }

    public int? BadgeNumber { get => _content.Number == NoBadge ? null : _content.Number; set => _content.Number = value ?? NoBadge; }

    public bool ShouldAutoCancel { get => _content.ShouldAutoCancel; set => _content.ShouldAutoCancel = value; }

    public bool ShowInForeground { get => _content.ShowInForeground; set => _content.ShowInForeground = value; }

    public DateTime DeliveryTime { get => _content.FireTime; set => _content.FireTime = value; }

    public string? IconSmall { get => _content.SmallIcon; set => _content.SmallIcon = value; }

    public string? IconLarge { get => _content.LargeIcon; set => _content.LargeIcon = value; }
}
