/*
 * Accepts the LoginTime call and does nothing.
 */
namespace Rimfall.Pending;

public class NotificationManager : Singleton<NotificationManager>
{
    public void LoginTime() { }
}
