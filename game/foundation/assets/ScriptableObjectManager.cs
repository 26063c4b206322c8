/*
 * Keeps the asset lists and answers lookups in them by enum value. Each list is found in soList by
 * its type at first use and then kept, and the three Get methods take the first entry of the
 * wanted kind. A kind without an entry gives false and null, but a list that is missing altogether
 * throws.
 */
using System.Diagnostics.CodeAnalysis;

namespace Rimfall.Foundation;

/// <summary>Looks sprite sets, character skeletons and intro videos up by kind.</summary>
public sealed class ScriptableObjectManager : Singleton<ScriptableObjectManager>
{
    [Authored] private List<BaseSO> soList = [];

    /// <summary>
    /// The backing field is set only on success, so a failed search runs and throws again at the
    /// next read.
    /// </summary>
    public SpriteAtlasSO SpriteAtlasList => field ??= GetSO<SpriteAtlasSO>();

    public CharacterSpineSO CharacterSpineList => field ??= GetSO<CharacterSpineSO>();

    public VideoSO VideoList => field ??= GetSO<VideoSO>();

    protected override bool DontDestroyOnload => true;

    public bool GetSpriteAtlas(SpriteAtlasType type, [NotNullWhen(true)] out SpriteSet? atlas)
    {
        var entry = SpriteAtlasList.spriteAtlasDatas.Find(data => data.atlasType == type);
        // The entry holds only a folder name, so false can also mean that no sprite set was found
        // for it.
        atlas = entry is null ? null : SpriteSet.Find(entry.atlas);
        return atlas is not null;
    }

    public bool GetCharacterSpine(CharacterType type, [NotNullWhen(true)] out SkeletonData? skeleton)
    {
        // False covers both a character without an entry and an entry without a skeleton.
        skeleton = CharacterSpineList.chacterSpinDataDatas.Find(data => data.characterType == type)?.skeletonDataAsset;
        return skeleton is not null;
    }

    public bool GetVideoClip(VideoType type, [NotNullWhen(true)] out VideoClip? clip)
    {
        clip = VideoList.videoDatas.Find(data => data.videoType == type)?.videoClip;
        return clip is not null;
    }

    /// <summary>
    /// When two lists have the same type, the first in soList is used and the other ignored.
    /// </summary>
    private T GetSO<T>() where T : BaseSO =>
        soList.OfType<T>().FirstOrDefault() ?? throw new MissingMemberException($"The asset lists hold no {typeof(T).Name}.");
}
