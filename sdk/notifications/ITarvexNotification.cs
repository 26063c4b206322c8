namespace Tarvex.Scripting.Notification;

/// <summary>A local notification as the platform layer holds it.</summary>
public interface ITarvexNotification
{
    int? Id { get; set; }

    string? Tag { get; set; }

    string? Title { get; set; }

    string? Body { get; set; }

    string? Subtitle { get; set; }

    string? Data { get; set; }

    /// <summary>The id of its channel.</summary>
    string? Group { get; set; }

    int? BadgeNumber { get; set; }

    bool ShouldAutoCancel { get; set; }

    bool ShowInForeground { get; set; }

    /// <summary>On the local wall clock.</summary>
    DateTime DeliveryTime { get; set; }

    string? IconSmall { get; set; }

    string? IconLarge { get; set; }
}
