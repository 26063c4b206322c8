using Newtonsoft.Json;

namespace Rimfall.Progress;

/// <summary>The save file of what the player has seen, done today and been offered.</summary>
public sealed class PlayHistoryDataList
{
    [JsonProperty(NullValueHandling = NullValueHandling.Ignore)]
    public List<PlayHistoryData> Datas = [];

    [JsonProperty(NullValueHandling = NullValueHandling.Ignore)]
    public DailyPlayHistoryDataList DailyData = new();

    [JsonProperty(NullValueHandling = NullValueHandling.Ignore)]
    public List<ShopPackageData> ShopPackageDatas = [];
}
