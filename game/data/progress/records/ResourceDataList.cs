using Newtonsoft.Json;

namespace Rimfall.Progress;

/// <summary>The save file of the owned items.</summary>
public sealed class ResourceDataList
{
    public bool IsSaved;

    [JsonProperty(NullValueHandling = NullValueHandling.Ignore)]
    public List<ResourceData> itemDatas = [];
}
