/*
 * Builds the parameters of the game's analytics events and hands them to EventLoggerManager. Each
 * helper fills a dictionary for one event type and passes it to SendEventLog, the single way out.
 * Progress values such as wave_info are read from UserDataManager at the moment of sending, so
 * call a helper when the event happens. TarvexPackageManager.InitializeEventLoggerAsync has to
 * finish before the first call.
 */
using Tarvex.Analytics.EventLogging.Client;
using Tarvex.Analytics.EventLogging.Shared.Define;

namespace Rimfall.Startup;

/// <summary>The game's analytics events. Each call raises until the pipeline has been set up.</summary>
public static class EventLogManager
{
    /// <summary>The member names are the event names.</summary>
    public enum EventLogType
    {
        shop_imp,
        shop_buysuccess,
        shop_buyfail,
        match_start,
        match_end,
        ingame_play,
        user_data,
        funnel_insight,
        ad_click,
    }

    /// <summary>
    /// The member's name is sent as text, so renaming a member of EventLogType renames the event
    /// that is recorded.
    /// </summary>
    public static void SendEventLog(EventLogType _eventLogType, Dictionary<string, object?>? parameters = null) =>
        EventLoggerManager.SendGameEvent(_eventLogType.ToString(), parameters, LoggerOptions.Default);

    /// <summary>
    /// Trigger 7, for example, is sent as funnel_insight with type 0 and id 7.
    /// </summary>
    public static void SendEventLog_Tutorial(int _triggerId) =>
        SendEventLog(EventLogType.funnel_insight, new() { ["type"] = 0, ["id"] = _triggerId });

    /// <summary>
    /// Here is_test is the text "False", not a boolean, and play_level is a constant.
    /// </summary>
    public static void SendEventLog_ShopBuySuccess(int _costItemId, int _productId, string _productName, string _placement) =>
        SendEventLog(EventLogType.shop_buysuccess, new()
        {
            ["is_test"] = "False",
            ["cost_type"] = CostTypeOf(_costItemId),
            ["product_id"] = _productId,
            ["product_name"] = _productName,
            ["placement"] = _placement,
            ["wave_info"] = UserDataManager.GetHighStage(),
            ["play_level"] = 0,
        });

    /// <summary>
    /// Carries less than the success event: no placement, wave_info, play_level or is_test.
    /// </summary>
    public static void SendEventLog_ShopBuyFailed(int _costItemId, int _productId, string _productName) =>
        SendEventLog(EventLogType.shop_buyfail, new()
        {
            ["cost_type"] = CostTypeOf(_costItemId),
            ["product_id"] = _productId,
            ["product_name"] = _productName,
        });

    public static void SendEventLog_MatchStart(StageMode stageMode, int stageNumber)
    {
        // Match returns a new dictionary on each call, so the keys added here do not reach another
        // event.
        var parameters = Match(stageMode, stageNumber);
        parameters["play_level"] = 0;
        SendEventLog(EventLogType.match_start, parameters);
    }

    /// <summary>The result is 0 for a loss, 1 for a win and 2 for a run that was left.</summary>
    public static void SendEventLog_MatchEnd(StageMode stageMode, int stageNumber, int resultType, int playTime)
    {
        // A won Infinity run on stage 12 with a playTime of 90 gives game_mode 1, stage_number 12,
        // result_type 1 and play_time 90; last_wave and play_level are fixed at 0.
        var parameters = Match(stageMode, stageNumber);
        parameters["last_wave"] = 0;
        parameters["play_level"] = 0;
        parameters["result_type"] = resultType;
        parameters["play_time"] = playTime;
        SendEventLog(EventLogType.match_end, parameters);
    }

    /// <summary>
    /// Unlike in the other events, play_level comes from the caller here.
    /// </summary>
    public static void SendEventLog_IngamePlay(int id, int playLevel) =>
        SendEventLog(EventLogType.ingame_play, new() { ["id"] = id, ["play_level"] = playLevel });

    /// <summary>
    /// The last_login value is the server time at the moment of sending, not a stored login. Both
    /// dates are text in the device's culture, so their format differs between devices. The
    /// item_amount list has one entry for each owned item record.
    /// </summary>
    public static void SendEvnetog_UserData() => SendEventLog(EventLogType.user_data, new()
    {
        ["wave_info"] = UserDataManager.GetHighStage(),
        ["play_level"] = 0,
        ["created"] = DeviceText(UserDataManager.GetCreatedTime()),
        ["last_login"] = DeviceText(Util.GetServerTime()),
        ["reward_ad_complete_count"] = UserDataManager.UserData.watchedAdsCount,
        ["item_amount"] = UserDataManager.ItemDatas.ConvertAll(item => new Dictionary<string, object>
        {
            ["item_type"] = Util.GetItemType(item.itemId).ToString(),
            ["item_id"] = item.itemId,
            ["item_count"] = item.itemValue,
            ["item_level"] = item.level,
        }),
    });

    private static Dictionary<string, object?> Match(StageMode stageMode, int stageNumber) => new()
    {
        ["game_mode"] = stageMode == StageMode.Infinity ? 1 : 0,
        ["stage_number"] = stageNumber,
        ["wave_info"] = UserDataManager.GetHighStage(),
    };

    /// <summary>
    /// Gold gives 1 and Dia 2; any other id gives 4, even one that matches no ItemKind, since the
    /// cast does not fail on it.
    /// </summary>
    private static int CostTypeOf(int itemId) => (ItemKind)itemId switch
    {
        ItemKind.Gold => 1,
        ItemKind.Dia => 2,
        _ => 4,
    };

    // Some cultures put a narrow no-break space before "PM"; the collector expects a plain one.
    private static string DeviceText(DateTime time) => time.ToString(Device.Culture).Replace('\u202F', ' ');
}
