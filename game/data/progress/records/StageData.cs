using Newtonsoft.Json;

namespace Rimfall.Progress;

/// <summary>The save file of the chosen stage, the best distance and the rewards that the lobby has yet to present.</summary>
public sealed class StageData
{
    public int SelectedStageId;
    public int bestScore;

    [JsonProperty(NullValueHandling = NullValueHandling.Ignore)]
    public List<ResourceData> clearRewards = [];
}
