/*
 * Plays a video against a fake of the speakers and checks from which second its sound starts. The
 * player is paused once by itself and once through the host, and each start of the sound adds an
 * entry to the fake's list.
 */
using Rimfall.Platform;

namespace Rimfall.Tests.Content;

public sealed class VideoSoundTests
{
    [Fact]
    public void TheSoundGoesOnFromThePictureAfterAPauseOrAMinimisedSpell()
    {
        using var game = new GameDriver();
        var speakers = new RecordingSpeakers();
        Services.Register<ISpeakers>(speakers);
        var player = new SceneObject().Add<VideoPlayer>();
        player.Clip = Resources.Load<VideoClip>("Videos/A");
        player.Play();
        game.Run(1);

        player.Pause();
        game.Run(1);
        player.Play();
        game.Run(1);
        game.Host.SetPaused(true);
        game.Host.SetPaused(false);
        game.Tick(60);

        Assert.Equal([0f, 1f, 2f], speakers.StartedFrom);
    }

    private sealed class RecordingSpeakers : ISpeakers, IVoice
    {
        public List<float> StartedFrom { get; } = [];

        public IVoice Play(SoundClip clip, bool loop, float volume)
        {
            StartedFrom.Add(0);
            return this;
        }

        /// <summary>
        /// A seek belongs to the latest start and replaces its 0, so a start without a seek stays
        /// 0.
        /// </summary>
        public void Seek(float seconds) => StartedFrom[^1] = MathF.Round(seconds, 2);

        public void SetVolume(float volume)
        {
        }

        public void Stop()
        {
        }
    }
}
