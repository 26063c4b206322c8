namespace Rimfall.Foundation;

/// <summary>Plays the music and the sound effects, and keeps the player's switch for each.</summary>
public sealed partial class SoundManager : Singleton<SoundManager>
{
    // Each is the name of a preference and of the mixer's parameter.
    private const string MusicSwitch = "BGM";
    private const string EffectsSwitch = "SFX";
    private const float MutedDecibels = -80;

    [Authored] private Mixer? audioMixer;
    [Authored] private ResourceBGM[] bgmResources = [];

    private SoundSource? musicSource;

    /// <summary>The kinds of music.</summary>
    public enum BGM
    {
        Title = 0,
        Lobby = 1,
        InGame = 2,
        None = 9999,
    }

    public BGM CurrentBGM { get; private set; } = BGM.None;

    public float VolumeBGM { get; private set; }

    public float VolumeSFX { get; private set; }

    protected override bool DontDestroyOnload => true;

    /// <summary>Switches to a random clip of that kind. Music always switches at once, whatever the duration.</summary>
    public void PlayBGM(BGM kind, float duration = 0, bool loop = true)
    {
        if (kind == CurrentBGM || musicSource is null)
        {
            return;
        }

        var clips = Array.Find(bgmResources, resource => resource.kind == kind)?.audioClip;
        var clip = clips is { Length: > 0 } ? clips[Dice.Range(0, clips.Length)] : null;
        if (musicSource.IsPlaying && musicSource.Clip == clip)
        {
            return;
        }

        musicSource.Loop = loop;
        musicSource.Volume = 1;
        musicSource.Clip = clip;
        musicSource.Play();
        CurrentBGM = kind;
    }

    public void StopBGM(float duration = 0)
    {
        musicSource?.Stop();
        CurrentBGM = BGM.None;
    }

    /// <summary>Moves the music to a fraction of its length.</summary>
    public void WindBGM(float fraction)
    {
        if (musicSource?.Clip is { } clip)
        {
            musicSource.Seek(clip.Length * fraction);
        }
    }

    public bool GetBGM() => VolumeBGM == 1;

    public bool GetSFX() => VolumeSFX == 1;

    /// <summary>Toggles the music and answers whether it is now on.</summary>
    public bool SetMuteBGM()
    {
        VolumeBGM = Toggle(MusicSwitch, GetBGM());
        return GetBGM();
    }

    /// <summary>Toggles the effects and answers whether they are now on.</summary>
    public bool SetMuteSFX()
    {
        VolumeSFX = Toggle(EffectsSwitch, GetSFX());
        return GetSFX();
    }

    protected override void OnAwake()
    {
        VolumeBGM = ApplySwitch(MusicSwitch);
        VolumeSFX = ApplySwitch(EffectsSwitch);
        musicSource = Owner.Child("AudioSourceBGM")?.Get<SoundSource>();
        PrepareEffects();
    }

    private float Toggle(string name, bool isOn)
    {
        Preferences.SetFloat(name, isOn ? 0 : 1);

        // A setting is kept at once, so that a kill does not lose it.
        Preferences.Flush();
        return ApplySwitch(name);
    }

    private float ApplySwitch(string name)
    {
        var volume = Preferences.GetFloat(name, 1);
        audioMixer?.SetParameter(name, volume < 1 ? MutedDecibels : 0);
        return volume;
    }

    /// <summary>The clips of one kind of music.</summary>
    public sealed class ResourceBGM
    {
        public BGM kind;
        public SoundClip[] audioClip = [];
    }
}
