namespace Tarvex.Scripting.Notification;

/// <summary>Keeps the player's switch and turns each request into a call of the <see cref="INotificationService"/>.</summary>
public sealed class TarvexAndroidNotificationsPlatform : ITarvexNotificationsPlatform, IDisposable
{
    private readonly INotificationService _service = Services.Get<INotificationService>();

    public TarvexAndroidNotificationsPlatform() => _service.Received += OnLocalNotificationReceived;

    public event Action<ITarvexNotification>? NotificationReceivedEvent;

    public bool IsNotificationAllowed
    {
        get
        {
            if (!Preferences.Has(Constants.SaveKey))
            {
                Preferences.SetInt(Constants.SaveKey, 1);
            }

            return Preferences.GetInt(Constants.SaveKey, 1) == 1;
        }

        set => Preferences.SetInt(Constants.SaveKey, value ? 1 : 0);
    }

    public bool IsPermissionAllowed => _service.Permission == PermissionStatus.Allowed;

    public void MoveToPermissionSettingApp()
    {
        if (!IsPermissionAllowed)
        {
            _service.OpenSettings();
        }
    }

    public async Task<bool> RequestNotificationPermission()
    {
        _service.RequestPermission();
        await MainLoop.Until(() => _service.Permission != PermissionStatus.RequestPending);
        return IsPermissionAllowed;
    }

    public void RegisterChannel(TarvexNotificationChannel channel) => _service.RegisterChannel(channel);

    public ITarvexNotification CreateNotification() => new TarvexAndroidNotification();

    public ITarvexNotification CreateNotification(TarvexNotification request) => new TarvexAndroidNotification
    {
        Id = request.Id,
        Tag = request.Tag,
        Title = request.Title,
        Body = request.Body,
        Data = request.Data,
        DeliveryTime = request.DeliveryTime,
        BadgeNumber = request.BadgeNumber,
        IconSmall = request.IconSmall,
        IconLarge = request.IconLarge,
    };

    public void ScheduleNotification(ITarvexNotification notification)
    {
        var own = notification switch
        {
            null => throw new ArgumentException(nameof(notification)),
            TarvexAndroidNotification android => android,
            _ => throw new InvalidOperationException("notification isn't an AndroidTarvexNotification."),
        };
        own.Id = _service.Schedule(own.Content, own.Group, own.Id);
    }

    public void CancelNotification(int id) => _service.CancelScheduled(id);

    public void DismissNotification(int id) => _service.CancelDisplayed(id);

    public void CancelAllScheduledNotifications() => _service.CancelAllScheduled();

    public void DismissAllDisplayedNotifications() => _service.CancelAllDisplayed();

    public ITarvexNotification? GetLastNotification() => _service.LastIntent is { } intent ? Wrap(intent) : null;

    public void SetPermission(bool isAllowed)
    {
        IsNotificationAllowed = isAllowed;
        if (!isAllowed)
        {
            DismissAllDisplayedNotifications();
            CancelAllScheduledNotifications();
        }
    }

    public void Dispose() => _service.Received -= OnLocalNotificationReceived;

    private static TarvexAndroidNotification Wrap(NotificationIntent intent) => new(intent.Content, intent.Id, intent.Channel);

    private void OnLocalNotificationReceived(NotificationIntent intent) => NotificationReceivedEvent?.Invoke(Wrap(intent));
}
