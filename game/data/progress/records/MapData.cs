using Newtonsoft.Json;

namespace Rimfall.Progress;

/// <summary>A world-map node. Its sub-missions are listed at the first clear.</summary>
public sealed class MapData
{
    public MapType mapType;
    public int id;
    public bool isOpen;
    public bool isClear;

    [JsonProperty(NullValueHandling = NullValueHandling.Ignore)]
    public List<SubmissionData> submissionDatas = [];
}
