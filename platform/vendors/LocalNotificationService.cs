using Tarvex.Scripting.Notification;

namespace Rimfall.Platform;

/// <summary>Stands in for the system's notifications: they fall due inside the running game, and nothing reaches the desktop.</summary>
public sealed class LocalNotificationService : HostSystem, INotificationService
{
    private int lastId;

    public event Action<NotificationIntent>? Received;

    public PermissionStatus Permission { get; set; } = PermissionStatus.Allowed;

    public NotificationIntent? LastIntent => null;

    public Dictionary<string, TarvexNotificationChannel> Channels { get; } = [];

    public List<NotificationIntent> Scheduled { get; } = [];

    public List<NotificationIntent> Displayed { get; } = [];

    public void RegisterChannel(TarvexNotificationChannel channel) => Channels[channel.Id] = channel;

    public int Schedule(NotificationContent content, string? channelId, int? id = null)
    {
        // Counting on from the clock keeps new ids clear of those that an earlier launch gave out.
        lastId = Math.Max(lastId + 1, (int)(Clock.Provider.GetUtcNow().ToUnixTimeSeconds() % int.MaxValue));
        var scheduled = new NotificationIntent(id ?? lastId, channelId, content);
        CancelScheduled(scheduled.Id);
        Scheduled.Add(scheduled);
        Scheduled.Sort((a, b) => a.Content.FireTime.CompareTo(b.Content.FireTime));
        return scheduled.Id;
    }

    public void CancelScheduled(int id) => Scheduled.RemoveAll(notification => notification.Id == id);

    public void CancelAllScheduled() => Scheduled.Clear();

    public void CancelDisplayed(int id) => Displayed.RemoveAll(notification => notification.Id == id);

    public void CancelAllDisplayed() => Displayed.Clear();

    public void RequestPermission() => HostLog.Info($"Notification permission: {Permission}.");

    public void OpenSettings() => HostLog.Info("There is no notification settings page on this system.");

    protected override void BeginFrame()
    {
        while (Scheduled is [var next, ..] && next.Content.FireTime <= Clock.UtcNow.ToLocalTime())
        {
            Scheduled.RemoveAt(0);
            Displayed.Add(next);
            Received?.Invoke(next);
        }
    }
}
