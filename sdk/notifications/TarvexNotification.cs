namespace Tarvex.Scripting.Notification;

/// <summary>A request for a local notification.</summary>
public record struct TarvexNotification
{
    public int? Id;
    public string? Tag;
    public string? Title;
    public string? Body;
    public string? Subtitle;
    public string? Data;
    public bool ShouldAutoCancel;
    public bool ShowInForeground;
    public DateTime DeliveryTime;
    public int? BadgeNumber;
    public string? IconSmall;
    public string? IconLarge;

    public TarvexNotification(string? title, string? body, DateTime deliveryTime, string? tag = "") =>
        (Title, Body, DeliveryTime, Tag) = (title, body, deliveryTime, tag);

    public TarvexNotification(string? title, string? body, double seconds, string? tag = "")
        : this(title, body, Constants.LocalNow.AddSeconds(seconds), tag)
    {
    }

    public TarvexNotification(ITarvexNotification source)
        : this(source.Title, source.Body, source.DeliveryTime, source.Tag)
    {
        (Id, Subtitle, Data, BadgeNumber) = (source.Id, source.Subtitle, source.Data, source.BadgeNumber);
        (ShouldAutoCancel, ShowInForeground) = (source.ShouldAutoCancel, source.ShowInForeground);
        (IconSmall, IconLarge) = (source.IconSmall, source.IconLarge);
    }

    public TarvexNotification(ITarvexNotification source, double seconds)
        : this(source) => DeliveryTime = Constants.LocalNow.AddSeconds(seconds);
}
