/*
 * Plays sound effects by id on a fixed pool of sources, which PrepareEffects fills along with the
 * clip lookup before anything can play. PlayEffect finds the clip, checks how often it started
 * lately, takes a source and records the start. OnFrame lets those records run out.
 */
namespace Rimfall.Foundation;

public sealed partial class SoundManager
{
    private const int COUNT_SFX_SAME_TIME = 3;
    private const float TIME_SFX_SAME_TIME = 0.25f;
    private const int effectCount = 10;

    [Authored] private string audioMixerGroupEffect = EffectsSwitch;
    [Authored] private List<AudioClipData> audioClipDatas = [];

    /// <summary>Effects whose id is their clip's name, which need no entry in <see cref="audioClipDatas"/>.</summary>
    [Authored] private List<SoundClip> effectClips = [];

    private readonly Dictionary<string, SoundClip> clipsById = [];
    /// <summary>
    /// Starts that still count towards the limit. Stopping an effect early does not remove its
    /// entry.
    /// </summary>
    private readonly List<SameTimeInfo> sfxPlayingList = [];

    // From least to most recently started.
    private readonly List<SoundSource> effectSources = [];

    /// <summary>
    /// Plays an effect. An unknown id is ignored, and so is a fourth start of one clip within a quarter of a second.
    /// </summary>
    public void PlayEffect(string? id, bool loop = false)
    {
        // The limit goes by clip name, so ids that share a clip share it. After starts at 0, 0.1
        // and 0.2 s, one at 0.22 s is refused, but one at 0.3 s plays.
        if (FindClip(id) is not { } clip || CountRecentStarts(clip.Name) >= COUNT_SFX_SAME_TIME)
        {
            return;
        }

        // Without an idle source, the one-shot started longest ago is cut off. Loops are never
        // taken, so when all ten sources loop the new effect is dropped.
        var source = effectSources.Find(static source => !source.IsPlaying) ?? effectSources.Find(static source => !source.Loop);
        if (source is null)
        {
            return;
        }

        source.Mixer = audioMixer;
        source.Group = audioMixerGroupEffect;
        source.Clip = clip;
        source.Loop = loop;
        source.Play();
        // Moving the source to the end keeps the list in start order, which the choice of the
        // oldest one-shot relies on.
        effectSources.Remove(source);
        effectSources.Add(source);
        sfxPlayingList.Add(new SameTimeInfo(clip.Name, source));
    }

    /// <summary>
    /// The clip only serves as an id here, so one not registered under its name stays silent.
    /// </summary>
    public void PlayEffect(SoundClip clip) => PlayEffect(clip.Name);

    public void PlayButton() => PlayEffect("sfx_common_button");

    public void StopEffect(string? id)
    {
        while (FindPlaying(id) is { } source)
        {
            source.Stop();
        }
    }

    public void StopAllEffect() => effectSources.ForEach(static source => source.Stop());

    public bool IsPlayEffect(string? id) => FindPlaying(id) is not null;

    protected override void OnFrame()
    {
        foreach (var start in sfxPlayingList)
        {
            start.blockTime -= Clock.Delta;
        }

        sfxPlayingList.RemoveAll(static start => start.blockTime <= 0);
    }

    private void PrepareEffects()
    {
        // The first entry for an id wins, so a listed id takes precedence over a clip of the same
        // name.
        audioClipDatas.ForEach(data => clipsById.TryAdd(data.id, data.clip));
        effectClips.ForEach(clip => clipsById.TryAdd(clip.Name, clip));
        var holder = Owner.Child("AudioSourcesSFX") ?? Owner;
        for (var i = 0; i < effectCount; i++)
        {
            effectSources.Add(holder.Add<SoundSource>());
        }
    }

    private SoundClip? FindClip(string? id) => string.IsNullOrEmpty(id) ? null : clipsById.GetValueOrDefault(id);

    private SoundSource? FindPlaying(string? id)
    {
        var clip = FindClip(id);
        foreach (var source in effectSources)
        {
            if (source.IsPlaying && source.Clip == clip)
            {
                return source;
            }
        }

        return null;
    }

    private int CountRecentStarts(string clipName)
    {
        var count = 0;
        foreach (var start in sfxPlayingList)
        {
            count += start.clipName == clipName ? 1 : 0;
        }

        return count;
    }

    private sealed record SameTimeInfo(string clipName, SoundSource audioSource)
    {
        public float blockTime = TIME_SFX_SAME_TIME;
    }
}
