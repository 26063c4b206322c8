namespace Rimfall.Pending;

public static class EventLogManager
{
    public static void SendEventLog_IngamePlay(int id, int playLevel) { }
}
