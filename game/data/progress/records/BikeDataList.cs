using Newtonsoft.Json;

namespace Rimfall.Progress;

/// <summary>The save file of the owned bikes.</summary>
public sealed class BikeDataList
{
    public bool IsSaved;
    public int selectedBikeId;

    [JsonProperty(NullValueHandling = NullValueHandling.Ignore)]
    public List<BikeData> bikeDatas = [];
}
