namespace Rimfall.Sounds;

/// <summary>A value over time in seconds: a pitch, a level or a cut-off.</summary>
internal delegate double Contour(double time);

/// <summary>A mono signal. Every operation answers a new one.</summary>
internal sealed class Sound(double[] samples)
{
    public const int Rate = 44100;

    private const double Ceiling = 0.78;

    public double[] Samples { get; } = samples;

    public double Seconds => (double)Samples.Length / Rate;

    public static Sound operator +(Sound a, Sound b) => Mix([(0, a), (0, b)]);

    public static Sound operator *(Sound sound, double gain) => sound.Map((value, _) => value * gain);

    public static Sound operator *(Sound sound, Contour level) => sound.Map((value, time) => value * level(time));

    public static Sound Silence(double seconds) => new(new double[(int)Math.Round(seconds * Rate)]);

    public static Sound Mix(IEnumerable<(double At, Sound Sound)> parts)
    {
        var placed = parts.Select(part => (Start: (int)(part.At * Rate), part.Sound.Samples)).ToList();
        var mix = new double[placed.Select(part => part.Start + part.Samples.Length).DefaultIfEmpty().Max()];
        foreach (var (start, source) in placed)
        {
            for (var i = 0; i < source.Length; i++)
            {
                mix[start + i] += source[i];
            }
        }

        return new Sound(mix);
    }

    /// <summary>Calls the function on each sample in order, so it may keep state.</summary>
    public Sound Map(Func<double, double, double> change)
    {
        var changed = new double[Samples.Length];
        for (var i = 0; i < changed.Length; i++)
        {
            changed[i] = change(Samples[i], (double)i / Rate);
        }

        return new Sound(changed);
    }

    public Sound After(double seconds) => Mix([(seconds, this)]);

    /// <summary>Rises in a moment and dies away to exactly nothing; a higher steepness dies sooner.</summary>
    public Sound Struck(double steepness = 3, double attack = 0.002) =>
        this * (time => Math.Min(1, time / attack) * Math.Pow(1 - time / Seconds, steepness));

    /// <summary>Keeps its level between a rise and a fall.</summary>
    public Sound Held(double attack, double release) => this * (time => Math.Min(1, Math.Min(time / attack, (Seconds - time) / release)));

    public Sound Driven(double amount) => Map((value, _) => Math.Tanh(value * amount));

    public Sound LowPass(Contour cutOff, double resonance = 0.7) => Filter(cutOff, resonance, (low, _, _) => low);

    public Sound BandPass(Contour centre, double resonance = 2) => Filter(centre, resonance, (_, band, _) => band / resonance);

    public Sound HighPass(double cutOff) => Filter(_ => cutOff, 0.7, (_, _, high) => high);

    /// <summary>Only the room's answer. Rooms of slightly different sizes make a wide stereo pair.</summary>
    public Sound Room(double seconds, double size = 1)
    {
        var source = (this + Silence(Seconds + seconds)).HighPass(180);
        double[] walls = [0.0297, 0.0371, 0.0411, 0.0437, 0.0531, 0.0613];
        var echoes = walls.Select(wall => source.Comb(wall * size, Math.Pow(0.001, wall * size / seconds))).Aggregate((a, b) => a + b);
        return echoes.AllPass(0.005 * size).AllPass(0.0017 * size) * 0.2;
    }

    public Sound InRoom(double seconds, double amount = 0.3) => this + Room(seconds) * amount;

    /// <summary>Folds whatever rings on past the end back onto the start, so that a loop has no seam.</summary>
    public Sound Looped(double seconds)
    {
        var loop = Silence(seconds);
        for (var i = 0; i < Samples.Length; i++)
        {
            loop.Samples[i % loop.Samples.Length] += Samples[i];
        }

        return loop;
    }

    /// <summary>Brings the loudest tenth of a second to a level in decibels, and rounds off the peaks that would clip.</summary>
    public Sound Levelled(double decibels)
    {
        var loudest = Samples.Chunk(Rate / 10).Max(chunk => Math.Sqrt(chunk.Sum(value => value * value) / (Rate / 10)));
        return (this * (Math.Pow(10, decibels / 20) / loudest / Ceiling)).Driven(1) * Ceiling;
    }

    /// <summary>A finished one-shot: level-matched, without its inaudible tail, and with no click at either end.</summary>
    public Sound Effect(double decibels = -16)
    {
        var levelled = HighPass(30).Levelled(decibels).Samples;
        return new Sound(levelled[..Array.FindLastIndex(levelled, value => Math.Abs(value) > 0.003)]).Held(0.002, 0.02);
    }

    // A state-variable filter that stays stable while its cut-off moves.
    private Sound Filter(Contour frequency, double resonance, Func<double, double, double, double> pick)
    {
        double first = 0, second = 0;
        return Map((input, time) =>
        {
            var g = Math.Tan(Math.PI * Math.Clamp(frequency(time), 10, Rate * 0.45) / Rate);
            var band = (first + g * (input - second)) / (1 + g * (g + 1 / resonance));
            var low = second + g * band;
            (first, second) = (2 * band - first, 2 * low - second);
            return pick(low, band, input - band / resonance - low);
        });
    }

    private Sound Comb(double delay, double feedback)
    {
        var line = new double[(int)(delay * Rate)];
        var (index, damped) = (0, 0.0);
        return Map((input, _) =>
        {
            var output = line[index];
            damped += (output - damped) * 0.55;
            line[index] = input + damped * feedback;
            index = (index + 1) % line.Length;
            return output;
        });
    }

    private Sound AllPass(double delay)
    {
        const double diffusion = 0.6;
        var line = new double[(int)(delay * Rate)];
        var index = 0;
        return Map((input, _) =>
        {
            var output = line[index] - diffusion * input;
            line[index] = input + diffusion * output;
            index = (index + 1) % line.Length;
            return output;
        });
    }
}
