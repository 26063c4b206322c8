/*
 * Checks music, effects and their switches on SoundManager. The constructor copies a one-second
 * tone into the content folder under twelve names and then launches, so the files are in place
 * when the game starts and the manager is spawned. The tests ask for sounds, let time pass and
 * look at which sources are playing and how loud they are; that the tone lasts exactly one second
 * underlies their timings.
 */
using System.Runtime.CompilerServices;
using Rimfall.Foundation;

namespace Rimfall.Tests.Foundation;

public sealed class SoundManagerTests : IDisposable
{
    /// <summary>
    /// The number of effects that can sound at once. The clips run from tone0 to tone10, one more
    /// than there are sources.
    /// </summary>
    private const int Sources = 10;

    /// <summary>
    /// Gives two kinds of music the same clip, which the test on changing music needs.
    /// </summary>
    private readonly GameDriver app = new(null, ("Things/OneSong.yaml", """
        SoundManager:
          bgmResources:
            - {kind: Lobby, audioClip: [Sounds/Music/Lobby/tone]}
            - {kind: InGame, audioClip: [Sounds/Music/Lobby/tone]}
        children: {AudioSourceBGM: {SoundSource: }, AudioSourcesSFX: }
        """));

    public SoundManagerTests()
    {
        foreach (var name in Enumerable.Range(0, Sources + 1).Select(i => $"Effects/tone{i}").Append("Music/Lobby/tone"))
        {
            var file = Path.Join(app.Options.ContentFolders[0], "Sounds", name + ".ogg");
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.Copy(OneSecondTone(), file);
        }

        Launch();
    }

    private static SoundManager Sound => SoundManager.Instance;

    /// <summary>
    /// Covers music and effects alike, with the music source first, the order in which the volume
    /// checks list them.
    /// </summary>
    private static List<SoundSource> Playing => Sound.GetAllInChildren<SoundSource>().FindAll(source => source.IsPlaying);

    public void Dispose() => app.Dispose();

    [Fact]
    public void TheSwitchesSilenceTheirOwnGroupAndOutlastARelaunch()
    {
        float[] PlayBoth()
        {
            // Silences the tone of the previous call, so that exactly two sources are playing.
            Sound.StopAllEffect();
            Sound.PlayBGM(SoundManager.BGM.Lobby);
            Sound.PlayEffect("tone0");
            return [.. Playing.Select(source => source.AudibleVolume)];
        }

        Assert.Equal([1, 1], PlayBoth());
        // The call flips the switch and returns the new state, so false means the music is now
        // off.
        Assert.False(Sound.SetMuteBGM());
        Assert.Equal([0, 1], PlayBoth());

        Launch();
        Assert.Equal([0, 1], PlayBoth());
        Assert.True(Sound.SetMuteBGM());
        Assert.False(Sound.SetMuteSFX());
        Assert.Equal([1, 0], PlayBoth());
    }

    [Fact]
    public void AClipStartsAtMostThreeTimesInAQuarterSecondOfGameTime()
    {
        void PlayFourTimes() => Array.ForEach([1, 2, 3, 4], _ => Sound.PlayEffect("tone0"));

        PlayFourTimes();
        // With game time stopped, 0.3 s of running does not move the quarter-second window on, and
        // all four further requests are refused.
        Clock.Scale = 0;
        app.Run(0.3f);
        PlayFourTimes();
        Assert.Equal(3, Playing.Count);

        Clock.Scale = 1;
        app.Run(0.3f);
        PlayFourTimes();
        // Game time has now moved 0.3 s, so three more starts are allowed. The first three are
        // only 0.6 s into their one-second clip and still count, which makes 6.
        Assert.Equal(6, Playing.Count);

        Sound.StopEffect("tone0");
        Assert.Empty(Playing);
    }

    [Fact]
    public void WithEverySourceBusyTheOldestEffectThatDoesNotLoopIsCut()
    {
        for (var i = 0; i <= Sources; i++)
        {
            // Only tone0 loops. When tone10 finds ten sources busy, tone0 is passed over and
            // tone1, the oldest of the rest, is cut.
            Sound.PlayEffect($"tone{i}", loop: i == 0);
        }

        Assert.Equal([1], Enumerable.Range(0, Sources + 1).Where(i => !Sound.IsPlayEffect($"tone{i}")));
    }

    [Fact]
    public void MusicChangesOnlyForAnotherKindOrAnotherClip()
    {
        // Relaunches without Launch, so that the manager spawned next comes from the special
        // template.
        app.Relaunch();
        Resources.Load<Template>("Things/OneSong")!.Spawn();
        var music = Sound.Owner.Child("AudioSourceBGM")!.Require<SoundSource>();

        // Played once through, the one-second clip shows whether a later call started it again.
        Sound.PlayBGM(SoundManager.BGM.Lobby, loop: false);
        app.Run(0.5f);
        Sound.PlayBGM(SoundManager.BGM.Lobby);
        Sound.PlayBGM(SoundManager.BGM.InGame);
        // At 1.1 s the clip has ended, so neither the same kind nor another kind with the same
        // clip restarted it or made it loop. The refused InGame request also leaves Lobby as the
        // current kind.
        app.Run(0.6f);
        Assert.Equal((SoundManager.BGM.Lobby, false), (Sound.CurrentBGM, music.IsPlaying));

        Sound.StopBGM();
        Assert.Equal((SoundManager.BGM.None, false), (Sound.CurrentBGM, music.IsPlaying));
        // Stopping has reset the kind to None, so the request refused before is now accepted.
        Sound.PlayBGM(SoundManager.BGM.InGame);
        Assert.Equal((SoundManager.BGM.InGame, true), (Sound.CurrentBGM, music.IsPlaying));
    }

    [Fact]
    public void ASwitchStoredHalfwayReadsAsOffAndTheNextTouchTurnsItOn()
    {
        // Stored before the launch, because the manager takes up its switches when it starts.
        Preferences.SetFloat("BGM", 0.5f);
        Launch();
        Sound.PlayBGM(SoundManager.BGM.Lobby);
        Assert.Equal((false, 0), (Sound.GetBGM(), Playing.Single().AudibleVolume));

        Assert.True(Sound.SetMuteBGM());
        Assert.Equal((1, 1), (Preferences.GetFloat("BGM"), Playing.Single().AudibleVolume));
    }

    /// <summary>
    /// The compiler fills in the path of this source file, so the tone is found beside it, whatever
    /// the working directory.
    /// </summary>
    private static string OneSecondTone([CallerFilePath] string here = "") => Path.Join(Path.GetDirectoryName(here), "tone.ogg");

    private void Launch()
    {
        app.Relaunch();
        Resources.Load<Template>("Systems/SoundManager")!.Spawn();
    }
}
