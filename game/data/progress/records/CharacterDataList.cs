using Newtonsoft.Json;

namespace Rimfall.Progress;

/// <summary>The save file of the owned characters.</summary>
public sealed class CharacterDataList
{
    public bool IsSaved;
    public int SelectedCharacterId;

    [JsonProperty(NullValueHandling = NullValueHandling.Ignore)]
    public List<CharacterData> characterDatas = [];
}
