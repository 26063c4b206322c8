/*
 * Accepts event reports and does nothing with them, as every body is empty. Callers such as
 * VideoManager may therefore report at any moment without delay or effect.
 */
namespace Rimfall.Pending;

public static class EventLogManager
{
    public static void SendEventLog_IngamePlay(int id, int playLevel) { }
    public static void SendEventLog_MatchEnd(StageMode mode, int stageNumber, int resultType, int playTime) { }
    public static void SendEventLog_Tutorial(int triggerId) { }
    public static void SendEventLog_MatchStart(StageMode mode, int stageNumber) { }
    public static void SendEventLog(EventLogType type, Dictionary<string, object?>? parameters = null) { }
    public static void SendEventLog_ShopBuySuccess(int costItemId, int productId, string productName, string placement) { }
}
