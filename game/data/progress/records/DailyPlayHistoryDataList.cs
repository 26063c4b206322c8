using Newtonsoft.Json;

namespace Rimfall.Progress;

/// <summary>The daily counters, and the OLE Automation date of their last reset.</summary>
public sealed class DailyPlayHistoryDataList
{
    public double LastTime;

    [JsonProperty(NullValueHandling = NullValueHandling.Ignore)]
    public List<DailyPlayHistoryData> Datas = [];
}
