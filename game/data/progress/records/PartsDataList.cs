using Newtonsoft.Json;

namespace Rimfall.Progress;

/// <summary>The save file of the owned bike parts.</summary>
public sealed class PartsDataList
{
    public bool IsSaved;

    [JsonProperty(NullValueHandling = NullValueHandling.Ignore)]
    public List<PartsData> partsDatas = [];
}
