namespace Tarvex.Scripting.Notification;

public sealed partial class TarvexNotificationManager
{
    private readonly List<TarvexNotificationChannel> _channels = [];

    public static string Channel_Default_Id => $"{App.CompanyName}_{App.ProductName}_channel";

    public static string Channel_Notice_Id => $"{App.CompanyName}_{App.ProductName}_notice";

    public static string Channel_Reminder_Id => $"{App.CompanyName}_{App.ProductName}_reminder";

    public static TarvexNotificationChannel? GetChannel(string? channelId) =>
        Instance._channels.FindIndex(channel => channel.Id == channelId) is >= 0 and var index ? Instance._channels[index] : null;

    /// <summary>False when a channel of that id exists already.</summary>
    public static bool CreateChannel(TarvexNotificationChannel channel)
    {
        if (string.IsNullOrWhiteSpace(channel.Id) || string.IsNullOrWhiteSpace(channel.Name) || string.IsNullOrWhiteSpace(channel.Description))
        {
            throw new ArgumentNullException(nameof(channel));
        }

        if (GetChannel(channel.Id) is not null)
        {
            return false;
        }

        Instance.RegisterChannel(channel);
        return true;
    }

    /// <summary>Updates a known channel at the platform; <see cref="GetChannel"/> goes on answering it as first registered.</summary>
    public static void SetupChannel(string channelId, TarvexNotificationChannel channel)
    {
        if (GetChannel(channelId) is { } known)
        {
            Instance._platform.RegisterChannel(channel with
            {
                Id = known.Id,
                Name = OrDefault(channel.Name, known.Name)!,
                Description = OrDefault(channel.Description, known.Description)!,
            });
        }
    }

    private static string ChannelIdOf(NotificationType type) => type switch
    {
        NotificationType.Notice => Channel_Notice_Id,
        NotificationType.Remind => Channel_Reminder_Id,
        _ => Channel_Default_Id,
    };

    private void RegisterStandardChannels()
    {
        RegisterChannel(new(Channel_Default_Id, "Tarvex Channel", "Generic notification", isShowsBadge: false, style: NotificationStyle.Default));
        RegisterChannel(new(Channel_Notice_Id, "Tarvex Notice Channel", "News feed notification", isHighPriority: true));
        RegisterChannel(new(Channel_Reminder_Id, "Tarvex Reminder Channel", "Reminder notification"));
    }

    private void RegisterChannel(TarvexNotificationChannel channel)
    {
        _platform.RegisterChannel(channel);
        _channels.Add(channel);
    }
}
