/*
 * Turns a few numbers, mostly pitches and lengths in seconds, into finished Sounds. Each method
 * starts from sines, saws, squares or noise, shapes them with filters and a Struck or Held
 * envelope, and mixes the layers. Some build on others: Blast on Burst and Thump, Sparkle on Bell,
 * and Clank and Bell on Partials. Changing one of those changes every sound built on it.
 */
namespace Rimfall.Sounds;

/// <summary>The building blocks that effects and songs share.</summary>
internal static class Instruments
{
    /// <summary>
    /// The pitch falls within the first 40% of the length: for Thump(150, 48, 0.24), in 0.096 s.
    /// </summary>
    public static Sound Thump(double from, double to, double seconds) => Sine(seconds, Glide(from, to, seconds * 0.4)).Struck(2).Driven(1.6);

    public static Sound Burst(double seconds, double from, double to) => Noise(seconds).LowPass(Glide(from, to, seconds)).Struck();

    public static Sound Blast(double seconds, double depth = 40) =>
        (Burst(seconds, 5000, 120) * 2.2 + Thump(depth * 3.5, depth, seconds * 0.7)).Driven(1.5);

    public static Sound Whoosh(double seconds, params double[] centres) =>
        Noise(seconds).BandPass(Through(seconds, centres)).Held(seconds * 0.3, seconds * 0.6) * 3;

    /// <summary>
    /// The uneven ratios keep the partials from blending into one clear note, as Bell's nearly
    /// whole ones do. The noise tick lasts 0.02 s whatever the length.
    /// </summary>
    public static Sound Clank(double pitch, double seconds) =>
        Partials(pitch, seconds, 1, 1.51, 2.37, 3.14, 4.63) * 0.5 + Noise(0.02).HighPass(2000).Struck() * 0.5;

    public static Sound Bell(double pitch, double seconds = 0.5) => Partials(pitch, seconds, 1, 2, 3.01, 4.2);

    /// <summary>
    /// One bell every 0.04 s, so a length under 0.04 gives none. The remainder scatters the pitches
    /// between 2100 and 5000: 2100, 2870, 3640, 4410, then back to 2280. The volume falls from 0.25
    /// towards zero.
    /// </summary>
    public static Sound Sparkle(double seconds) =>
        Repeat((int)(seconds / 0.04), 0.04, i => Bell(2100 + i * 770 % 2900, 0.12) * (0.25 * (1 - i * 0.04 / seconds)));

    public static Sound Growl(double seconds, double rasp, params double[] pitches)
    {
        // Pitch and loudness wobble at slightly different rates, so they drift against each other:
        // a rasp of 20 gives 20 and 18.
        var throat = (Saw(seconds, Through(seconds, pitches).Wobble(rasp, 0.16)) + Noise(seconds) * 0.4) * Fixed(1).Wobble(rasp * 0.9, 0.5);
        var mouth = throat.BandPass(Through(seconds, 350, 720, 600, 300), 3) + throat.BandPass(Through(seconds, 900, 1300, 800), 4) * 0.7;
        // The low-pass brings back the depth that the two mouth bands cut away. Driven comes
        // before Held, so that the distortion doesn't flatten the fades.
        return (mouth * 3 + throat.LowPass(Fixed(220))).Driven(1.5).Held(0.05, seconds * 0.45);
    }

    public static Sound Kick() => Thump(150, 48, 0.24) + Noise(0.01).Struck() * 0.2;

    public static Sound Snare() => Noise(0.2).HighPass(1200).LowPass(Fixed(8000)).Struck(4) * 0.8 + Thump(260, 180, 0.1) * 0.45;

    public static Sound Hat(double seconds = 0.05) => Noise(seconds).HighPass(7500).Struck() * 0.25;

    public static Sound Cymbal() => Noise(1.6).HighPass(4500).Struck(4) * 0.35;

    public static Sound Bass(double pitch, double seconds) =>
        (Saw(seconds, Fixed(pitch)).LowPass(Glide(1400, 320, 0.14), 1.2) * 0.7 + Sine(seconds, Fixed(pitch)) * 0.6).Held(0.004, 0.03);

    public static Sound Lead(double pitch, double seconds)
    {
        // The vibrato grows over the first 0.4 s to 0.7% of the pitch, about 3 either way at 440,
        // so short notes stay nearly straight.
        Contour sung = time => pitch * (1 + 0.007 * Math.Min(1, time * 2.5) * Math.Sin(Math.Tau * 5.5 * time));
        return (Square(seconds, sung, 0.35) * 0.5 + Saw(seconds, time => sung(time) * 1.004) * 0.5)
            .LowPass(Glide(pitch * 8, pitch * 4, 0.25)).Held(0.008, Math.Min(0.07, seconds / 2));
    }

    public static Sound Pluck(double pitch, double seconds) =>
        (Saw(seconds + 0.2, Fixed(pitch)) + Square(seconds + 0.2, Fixed(pitch * 1.003)) * 0.5)
            .LowPass(Glide(pitch * 9, pitch * 1.6, 0.2), 1.1).Struck(1.6);

    /// <summary>
    /// The two saws lie 0.8% apart and beat slowly, about 3.5 times a second at 440. The extra 0.2
    /// s lets a note ring past its length.
    /// </summary>
    public static Sound Pad(double pitch, double seconds) =>
        (Saw(seconds + 0.2, Fixed(pitch * 0.996)) + Saw(seconds + 0.2, Fixed(pitch * 1.004))).LowPass(Fixed(1100)).Held(0.12, 0.3) * 0.5;

    /// <summary>A root and its fifth through an overdriven amplifier.</summary>
    public static Sound Guitar(double pitch, double seconds) =>
        (Saw(seconds, Fixed(pitch)) + Saw(seconds, Fixed(pitch * 1.498)) + Saw(seconds, Fixed(pitch * 2.005)))
            .Driven(3).LowPass(Glide(3200, 1300, 0.15)).HighPass(140).Held(0.004, 0.04);

    /// <summary>
    /// Loudness follows a ratio's place in the list, not its size: 1, 1/2, 1/5, 1/10, 1/17. Put the
    /// main pitch first. The 1.0 prevents integer division, which would silence all but the first.
    /// </summary>
    private static Sound Partials(double pitch, double seconds, params double[] ratios) =>
        Sound.Mix(ratios.Select((ratio, index) => (0.0, Sine(seconds, Fixed(pitch * ratio)).Struck(3 + index * 2) * (1.0 / (1 + index * index)))));
}
