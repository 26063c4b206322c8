using Newtonsoft.Json;

namespace Rimfall.Progress;

/// <summary>The save file of the world-map nodes that the player has met.</summary>
public sealed class MapDataList
{
    public bool IsSaved;

    [JsonProperty(NullValueHandling = NullValueHandling.Ignore)]
    public List<MapData> mapDatas = [];
}
