namespace Tarvex.Scripting.Notification;

/// <summary>Schedules local notifications on three channels, and remembers those still ahead across restarts.</summary>
public sealed partial class TarvexNotificationManager
{
    public const int InvalidNotificationId = -1;

    private const string FileName = "tarvex.nt";

    private readonly ITarvexNotificationsPlatform _platform = new TarvexAndroidNotificationsPlatform();
    private readonly DeliveredNotificationSerializer _serializer = new(FileName);
    private readonly List<ITarvexNotification> _deliveredNotifications = [];

    private TarvexNotificationManager()
    {
        RegisterStandardChannels();
        _platform.NotificationReceivedEvent += OnLocalNotificationReceivedEvent;
        LoadDeliveredNotification();
    }

    public static event Action<ITarvexNotification>? OnNotificationReceivedEvent
    {
        add => Instance._platform.NotificationReceivedEvent += value;
        remove => Instance._platform.NotificationReceivedEvent -= value;
    }

    public static bool IsInitialized => Shared._instance is not null;

    public static string? DefaultHeaderIcon { get => Shared.HeaderIcon; set => Shared.HeaderIcon = value; }

    public static string? DefaultBodyIcon { get => Shared.BodyIcon; set => Shared.BodyIcon = value; }

    /// <summary>The player's own switch.</summary>
    public static bool IsNotificationAllowed => Instance._platform.IsNotificationAllowed;

    /// <summary>The operating system's permission.</summary>
    public static bool IsPermissionAllowed => Instance._platform.IsPermissionAllowed;

    private static State Shared => HostLocal<State>.Value;

    private static TarvexNotificationManager Instance =>
        Shared._instance ?? throw new NullReferenceException("Instance is null. Please call after TarvexNotificationManager.Initialize()");

    public static void Initialize() => Shared._instance ??= new TarvexNotificationManager();

    public static Task<bool> RequestPermission() => Instance._platform.RequestNotificationPermission();

    public static void MoveToPermissionSettingApp() => Instance._platform.MoveToPermissionSettingApp();

    /// <summary>Switching off cancels everything at the platform, but leaves the list and its file alone.</summary>
    public static void SetPermission(bool isAllowed) => Instance._platform.SetPermission(isAllowed);

    public static int SendNotification(string title, string body, double seconds, string tag = "", NotificationType type = default) =>
        SendNotification(new TarvexNotification(title, body, seconds, tag), ChannelIdOf(type));

    public static int SendNotification(string title, string body, double seconds, string? channelId, string tag) =>
        SendNotification(new TarvexNotification(title, body, seconds, tag), channelId);

    public static int SendNotification(string title, string body, DateTime deliveryTime, string tag = "", NotificationType type = default) =>
        SendNotification(new TarvexNotification(title, body, deliveryTime, tag), ChannelIdOf(type));

    /// <summary>Answers the notification's id, or <see cref="InvalidNotificationId"/> while the player's switch is off.</summary>
    public static int SendNotification(TarvexNotification notification, string? channelId) =>
        IsNotificationAllowed ? Instance.Send(notification, channelId) : InvalidNotificationId;

    public static ITarvexNotification? FindNotificationId(Predicate<ITarvexNotification> match)
    {
        Instance.UpdateDeliveredNotification();
        return Instance._deliveredNotifications.Find(match);
    }

    public static void CancelScheduledNotification(int id)
    {
        Instance._platform.CancelNotification(id);
        Instance.RemoveDeliveredNotification(id);
    }

    public static void CancelAllScheduledNotifications()
    {
        Instance._platform.CancelAllScheduledNotifications();
        Instance.RemoveAllDeliveredNotification();
    }

    public static void DismissDisplayedNotification(int id) => Instance._platform.DismissNotification(id);

    public static void DismissAllDisplayedNotifications() => Instance._platform.DismissAllDisplayedNotifications();

    public static ITarvexNotification? GetLastSelectedNotifications() => Instance._platform.GetLastNotification();

    private static string? OrDefault(string? text, string? fallback) =>
        string.IsNullOrWhiteSpace(text) && !string.IsNullOrWhiteSpace(fallback) ? fallback : text;

    private int Send(TarvexNotification request, string? channelId)
    {
        var notification = _platform.CreateNotification(request);
        notification.Group = GetChannel(channelId)?.Id ?? Channel_Default_Id;
        notification.ShowInForeground = notification.Group == Channel_Reminder_Id;
        notification.IconSmall = OrDefault(notification.IconSmall, DefaultHeaderIcon);
        notification.IconLarge = OrDefault(notification.IconLarge, DefaultBodyIcon);
        _platform.ScheduleNotification(notification);
        SaveDeliveredNotification(notification);
        return notification.Id!.Value;
    }

    private void OnLocalNotificationReceivedEvent(ITarvexNotification notification)
    {
        if (notification.Id is { } id)
        {
            RemoveDeliveredNotification(id);
        }
    }

    private void SaveDeliveredNotification(ITarvexNotification notification)
    {
        _deliveredNotifications.Add(notification);
        SaveToLocalNotification();
    }

    private void RemoveDeliveredNotification(int id)
    {
        if (_deliveredNotifications.Find(notification => notification.Id == id) is { } found)
        {
            _deliveredNotifications.Remove(found);
            SaveToLocalNotification();
        }
    }

    private void RemoveAllDeliveredNotification()
    {
        _deliveredNotifications.Clear();
        SaveToLocalNotification();
    }

    private void SaveToLocalNotification()
    {
        UpdateDeliveredNotification();
        _serializer.Serialize(_deliveredNotifications);
    }

    private void LoadDeliveredNotification() => _serializer.Deserialize(_deliveredNotifications, _platform);

    private void UpdateDeliveredNotification() => _deliveredNotifications.RemoveAll(n => n.DeliveryTime <= Constants.LocalNow);

    private sealed class State
    {
        public TarvexNotificationManager? _instance;

        public string? HeaderIcon { get; set; }

        public string? BodyIcon { get; set; }
    }
}
