namespace Rimfall.Sounds;

/// <summary>
/// A piece written as bars of even steps. In a tune, "-" holds the last note and "." rests;
/// in a pattern, a digit picks that note of the bar's chord; in a drum line, "x" strikes.
/// </summary>
internal sealed class Song(double beatsPerMinute, string chords, bool loops = true)
{
    private const double Decibels = -19;

    private readonly double barSeconds = 240 / beatsPerMinute;
    private readonly double[][] harmony = [.. chords.Split(' ').Select(NotesOf)];
    private readonly List<(double At, Sound Sound)> dry = [];
    private readonly List<(double At, Sound Sound)> wet = [];

    public Song Drums(Sound drum, double gain, string line, Range? bars = null)
    {
        var steps = line.Replace(" ", "");
        var hit = drum * gain;
        dry.AddRange(
            from bar in BarsOf(bars)
            from step in Enumerable.Range(0, steps.Length)
            where steps[step] == 'x'
            select ((bar + (double)step / steps.Length) * barSeconds, hit));
        return this;
    }

    /// <summary>Plays a pattern over each bar's chord, so many octaves above the bass.</summary>
    public Song Pattern(Func<double, double, Sound> instrument, double gain, int octave, string pattern, Range? bars = null)
    {
        foreach (var bar in BarsOf(bars))
        {
            Play(octave == 0 ? dry : wet, instrument, gain, bar, pattern, step => harmony[bar][int.Parse(step)] * (1 << octave));
        }

        return this;
    }

    public Song Chords(double gain, Range? bars = null) => Pattern(Pad, gain, 2, "0", bars).Pattern(Pad, gain, 2, "1", bars).Pattern(Pad, gain, 2, "2", bars);

    /// <summary>Plays bars separated by "|", starting in the given bar.</summary>
    public Song Tune(Func<double, double, Sound> instrument, double gain, int firstBar, string tune)
    {
        foreach (var (index, bar) in tune.Split('|').Index())
        {
            Play(wet, instrument, gain, firstBar + index, bar, Hertz);
        }

        return this;
    }

    /// <summary>The left and the right channel.</summary>
    public Sound[] Render()
    {
        var length = harmony.Length * barSeconds;
        var (close, roomy) = (Sound.Mix(dry), Sound.Mix(wet));
        Sound Side(double roomSize, double echoBars)
        {
            var mix = (close + roomy + roomy.Room(1.4, roomSize) * 0.35 + roomy.After(barSeconds * echoBars) * 0.14).HighPass(30);
            return (loops ? mix.Looped(length) : new Sound(mix.Samples[..(int)(length * Sound.Rate)]).Held(0.02, 1)).Levelled(Decibels);
        }

        return [Side(1, 3 / 16.0), Side(1.13, 2 / 16.0)];
    }

    /// <summary>Root, third, fifth and octave of a chord such as "Am" or "Bb", in the bass.</summary>
    private static double[] NotesOf(string chord)
    {
        var root = Hertz(chord.TrimEnd('m') + "2");
        root /= root > Hertz("G2") + 1 ? 2 : 1;
        return [.. new[] { 0, chord.EndsWith('m') ? 3 : 4, 7, 12 }.Select(semitones => root * Math.Pow(2, semitones / 12.0))];
    }

    private IEnumerable<int> BarsOf(Range? bars) => Enumerable.Range(0, harmony.Length).Take(bars ?? ..);

    private void Play(
        List<(double, Sound)> track, Func<double, double, Sound> instrument, double gain, int bar, string line, Func<string, double> pitchOf)
    {
        var steps = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var stepSeconds = barSeconds / steps.Length;
        foreach (var (index, step) in steps.Index().Where(entry => entry.Item is not ("-" or ".")))
        {
            var length = 1 + steps.Skip(index + 1).TakeWhile(next => next == "-").Count();
            track.Add((bar * barSeconds + index * stepSeconds, instrument(pitchOf(step), (length - 0.08) * stepSeconds) * gain));
        }
    }
}
