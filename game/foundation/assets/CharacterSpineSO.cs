namespace Rimfall.Foundation;

/// <summary>The skeleton that shows each character in the interface.</summary>
public sealed class CharacterSpineSO : BaseSO
{
    public List<CharacterSpineData> chacterSpinDataDatas = [];

    /// <summary>A character and its skeleton.</summary>
    public sealed class CharacterSpineData
    {
        public CharacterType characterType;
        public SkeletonData skeletonDataAsset = null!;
    }
}
