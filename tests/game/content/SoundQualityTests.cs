/*
 * Decodes each shipped sound and checks its length, its loudest sample and its two ends.
 */
using NVorbis;

namespace Rimfall.Tests.Content;

public class SoundQualityTests
{
    [Fact]
    public void NoSoundClipsIsSilentOrClicksAtItsEnds()
    {
        using var game = new GameDriver();
        var paths = Resources.List(typeof(SoundClip), "Sounds", recursive: true);

        Assert.NotEmpty(paths);
        Assert.All(paths, path =>
        {
            var clip = Resources.Load<SoundClip>(path)!;
            using var reader = new VorbisReader(clip.File) { ClipSamples = false };
            var samples = new float[reader.TotalSamples * reader.Channels];
            var count = reader.ReadSamples(samples);
            // Channels are interleaved, so this compares the first channel at both ends: 1000
            // stereo samples give indexes 0 and 998.
            var (first, last) = (samples[0], samples[count - reader.Channels]);
            var loops = path.StartsWith("Sounds/Music") || path.EndsWith("_riding");

            Assert.Equal(reader.TotalTime.TotalSeconds, clip.Length, 0.001);
            Assert.InRange(samples.Max(MathF.Abs), 0.05f, 0.99f);
            // A loop jumps from its last sample to its first, so only their difference counts; for
            // other clips both ends must lie near 0.
            Assert.InRange(loops ? MathF.Abs(first - last) : MathF.Max(MathF.Abs(first), MathF.Abs(last)), 0f, 0.06f);
        });
    }
}
