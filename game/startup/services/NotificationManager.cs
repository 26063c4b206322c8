/*
 * Keeps a local reminder scheduled for one day after the latest start, if the player allows
 * notifications. Init clears the old ones, asks permission and then calls LoginTime, which
 * schedules the next.
 */
using Tarvex.Scripting.Notification;

namespace Rimfall.Startup;

/// <summary>The "come back" reminder. Every start replaces it, so it fires only after a whole day away.</summary>
public sealed class NotificationManager : Singleton<NotificationManager>
{
    private const string HeaderIcon = "small_icon";

    protected override bool DontDestroyOnload => true;

    public async Task Init()
    {
        TarvexNotificationManager.Initialize();
        // Cancelled before permission is asked, so a refusal leaves no reminder from an earlier
        // start.
        TarvexNotificationManager.CancelAllScheduledNotifications();
        TarvexNotificationManager.DismissAllDisplayedNotifications();
        if (await TarvexNotificationManager.RequestPermission())
        {
            TarvexNotificationManager.DefaultHeaderIcon = HeaderIcon;
            LoginTime();
        }
        else
        {
            TarvexNotificationManager.SetPermission(false);
        }
    }

    public void LoginTime()
    {
        if (TarvexNotificationManager.IsNotificationAllowed)
        {
            // A start at 18:00 local time sets the reminder for 18:00 the next day.
            TarvexNotificationManager.SendNotification(
                LocalizationManager.Instance.GetLocalization("LocalPush_LoginTime_Title"),
                LocalizationManager.Instance.GetLocalization("LocalPush_LoginTime_Desc"),
                Clock.UtcNow.ToLocalTime().AddDays(1));
        }
    }
}
