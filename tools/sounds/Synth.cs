namespace Rimfall.Sounds;

/// <summary>Oscillators, noise, and the contours that steer them.</summary>
internal static class Synth
{
    private const string NoteLetters = "C D EF G A B";

    public static Contour Fixed(double value) => _ => value;

    /// <summary>Moves evenly in pitch, then stays.</summary>
    public static Contour Glide(double from, double to, double seconds) => time => from * Math.Pow(to / from, Math.Min(1, time / seconds));

    /// <summary>Glides through values spread evenly over the time.</summary>
    public static Contour Through(double seconds, params double[] values) => time =>
    {
        var place = Math.Min(time / seconds, 0.9999) * (values.Length - 1);
        return Glide(values[(int)place], values[(int)place + 1], 1)(place % 1);
    };

    public static Contour Wobble(this Contour contour, double rate, double depth) =>
        time => contour(time) * (1 + depth * Math.Sin(Math.Tau * rate * time));

    /// <summary>The frequency of a note such as "A4", "F#3" or "Bb2".</summary>
    public static double Hertz(string note)
    {
        var semitone = NoteLetters.IndexOf(note[0]) + (note[1] == '#' ? 1 : note[1] == 'b' ? -1 : 0) + 12 * (note[^1] - '4');
        return 440 * Math.Pow(2, (semitone - 9) / 12.0);
    }

    public static Sound Sine(double seconds, Contour pitch) => Oscillate(seconds, pitch, (phase, _) => Math.Sin(Math.Tau * phase));

    public static Sound Saw(double seconds, Contour pitch) => Oscillate(seconds, pitch, SawAt);

    public static Sound Square(double seconds, Contour pitch, double width = 0.5) =>
        Oscillate(seconds, pitch, (phase, step) => SawAt(phase, step) - SawAt((phase + width) % 1, step));

    /// <summary>White noise, the same for the same length.</summary>
    public static Sound Noise(double seconds)
    {
        var random = new Random((int)(seconds * 1000));
        return Sound.Silence(seconds).Map((_, _) => random.NextDouble() * 2 - 1);
    }

    /// <summary>Plays the notes of a text such as "C5 E5 G5" one after another.</summary>
    public static Sound Arpeggio(string notes, double gap, Func<double, Sound> play) =>
        Sound.Mix(notes.Split(' ').Select((note, index) => (index * gap, play(Hertz(note)))));

    public static Sound Repeat(int count, double gap, Func<int, Sound> make) =>
        Sound.Mix(Enumerable.Range(0, count).Select(index => (index * gap, make(index))));

    private static Sound Oscillate(double seconds, Contour pitch, Func<double, double, double> wave)
    {
        var phase = 0.0;
        return Sound.Silence(seconds).Map((_, time) =>
        {
            var step = pitch(time) / Sound.Rate;
            phase = (phase + step) % 1;
            return wave(phase, step);
        });
    }

    // The jump is smoothed over the samples beside it, or high notes would alias.
    private static double SawAt(double phase, double step)
    {
        var correction = phase < step ? -Math.Pow(phase / step - 1, 2) : phase > 1 - step ? Math.Pow((phase - 1) / step + 1, 2) : 0;
        return 2 * phase - 1 - correction;
    }
}
