/*
 * Builds the sounds of a run as a table from file name to finished sound. Most entries are
 * one-shots that end in Effect, but the riding sound is a loop and takes its own path through
 * EngineLoop. Motor is the shared engine voice: the loop, the boost, one of the game-over sounds
 * and the opening music in Songs all steer it with a contour of firing rates.
 */
namespace Rimfall.Sounds;

/// <summary>The bike, its stunts, and how a run ends.</summary>
internal static class RideSounds
{
    private const double EngineLoopSeconds = 4;

    /// <summary>
    /// In the collision, i * 263 % 500 is worked out before the addition, so the five clanks jump
    /// about at 380, 643, 406, 669 and 432 instead of climbing.
    /// </summary>
    public static Dictionary<string, Sound> All() => new()
    {
        ["sfx_ingame_bike_riding"] = EngineLoop(),
        ["sfx_ingame_bike_boost"] =
            (Motor(1.1, Through(1.1, 80, 190, 215, 190)).Held(0.02, 0.6) + Whoosh(1.1, 500, 3200, 1500) * 0.6 + Thump(160, 50, 0.25)).Effect(),
        ["sfx_ingame_bike_landing"] = (Thump(130, 52, 0.2) + Burst(0.16, 1800, 300) * 0.9 + Clank(240, 0.1) * 0.25).Effect(-19),
        ["sfx_ingame_bike_collision"] =
            (Blast(0.35, 55) + Repeat(5, 0.07, i => Clank(380 + i * 263 % 500, 0.2) * (0.9 - i * 0.15))).InRoom(0.3).Effect(-15),
        ["sfx_ingame_fuel"] =
            (Repeat(3, 0.06, i => Sine(0.08, Glide(260 + i * 90, 620 + i * 150, 0.06)).Struck(1.2)) + Bell(Hertz("E6"), 0.22).After(0.17) * 0.4)
            .Effect(-20),
        ["sfx_ingame_stunt_success_1"] = Cheer("A5 E6").Effect(-20),
        ["sfx_ingame_stunt_success_2"] = Cheer("A5 C#6 E6").Effect(-19),
        ["sfx_ingame_stunt_success_3"] = (Cheer("A5 C#6 E6 A6") + Sparkle(0.4).After(0.15)).Effect(-18),
        ["sfx_ingame_gameover_1"] =
            ((Motor(1.1, Glide(95, 24, 1.1)) * Fixed(1).Wobble(8, 0.8)).Held(0.01, 0.6) + Burst(0.25, 1600, 200).After(0.95)).Effect(-17),
        ["sfx_ingame_gameover_2"] =
            (Arpeggio("E4 D#4 D4", 0.26, note => Lead(note, 0.23)) + Lead(Hertz("C#4"), 0.9).Struck(1).After(0.78)).InRoom(0.7).Effect(-18),
        ["sfx_ingame_resurrection"] =
            (Whoosh(0.7, 300, 4500) * 0.4 + Arpeggio("D4 A4 D5 F#5 A5 D6 F#6", 0.075, note => Bell(note, 0.8))).InRoom(1).Effect(-17),
        ["sfx_ingame_clear"] = Fanfare().InRoom(0.9).Effect(),
    };

    /// <summary>One bang of the cylinder per cycle, every other one weaker, through a muffler.</summary>
    public static Sound Motor(double seconds, Contour rate)
    {
        // The saw runs at half the rate, so one of its cycles spans two bangs and makes
        // neighbouring ones differ.
        var firing = Square(seconds, rate, 0.28) + Saw(seconds, time => rate(time) / 2) * 0.55 + Noise(seconds) * 0.18;
        // The cut-off follows the engine speed, 648 Hz at a rate of 72, so the tone opens up as
        // the revs rise.
        return firing.Driven(1.8).LowPass(time => rate(time) * 9, 1.4);
    }

    private static Sound Cheer(string notes) => Arpeggio(notes, 0.055, note => Bell(note, 0.3) + Pluck(note / 2, 0.02) * 0.3).InRoom(0.4);

    // Low, soft and slowly wandering, so that it can run for minutes. Whole cycles fit the loop; the first pass lets the filters settle.
    private static Sound EngineLoop()
    {
        // Both wobbles complete whole turns in four seconds, one and three, and average out. The
        // loop therefore holds 288 firing cycles and 144 of the half-rate saw, and both end in the
        // phase they began with.
        var rate = Fixed(72).Wobble(1 / EngineLoopSeconds, 0.06).Wobble(3 / EngineLoopSeconds, 0.025);
        var twice = Motor(EngineLoopSeconds * 2, rate).HighPass(45).Samples;
        // Levelled is used without Effect, whose trimming and fades would leave a dip at each
        // repeat.
        return new Sound(twice[(twice.Length / 2)..]).Levelled(-27);
    }

    /// <summary>
    /// The four snares fall on the four arpeggio notes, 0.11 seconds apart; the chords then follow
    /// at twice that spacing.
    /// </summary>
    private static Sound Fanfare() =>
        Arpeggio("G4 C5 E5 G5", 0.11, note => Lead(note, 0.1)) * 0.7
        + Repeat(4, 0.11, _ => Snare() * 0.4)
        + InterfaceSounds.Chord("F4 A4 C5 A5", 0.2).After(0.5)
        + InterfaceSounds.Chord("G4 B4 D5 B5", 0.2).After(0.72)
        + (InterfaceSounds.Chord("C4 G4 E5 C6", 1.2) + Kick() + Cymbal() + Sparkle(0.7)).After(0.94);
}
