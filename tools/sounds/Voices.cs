/*
 * Makes four calls for each rider by filtering a buzz. All pairs every Throat with the same vowels
 * and melodies, Call shapes one syllable group, and Finish adds the room and levels the result. A
 * rider's character thus lies in the numbers of Riders alone.
 */
namespace Rimfall.Sounds;

/// <summary>The riders' wordless calls: a buzz shaped into vowels, each rider with a throat of their own.</summary>
internal static class Voices
{
    /// <summary>
    /// Centres in Hz of the two bands that form a vowel, before a rider's Size scales them: 'a' has
    /// its low band at 912 for a Size of 1.2.
    /// </summary>
    private static readonly Dictionary<char, (double Low, double High)> Vowels = new()
    {
        ['a'] = (760, 1220),
        ['e'] = (520, 1850),
        ['i'] = (310, 2250),
        ['o'] = (500, 860),
        ['u'] = (330, 780),
    };

    private static readonly Throat[] Riders =
    [
        new("ironlead", Pitch: 96, Size: 0.88, Breath: 0.2, Room: 0.15),
        new("ladysmile", Pitch: 300, Size: 1.2, Breath: 0.1, Room: 0.2),
        new("ghostash", Pitch: 135, Size: 0.97, Breath: 1.1, Room: 0.7),
        new("jackie", Pitch: 215, Size: 1.1, Breath: 0.14, Room: 0.15),
    ];

    public static IEnumerable<KeyValuePair<string, Sound>> All() => Riders.SelectMany(rider => new Dictionary<string, Sound>
    {
        [$"sfx_ingame_{rider.Name}_1"] = rider.Finish(rider.Call("iea", 0.32, 1, 1.4, 1.15)),
        [$"sfx_ingame_{rider.Name}_2"] = rider.Finish(rider.Call("uu", 0.14, 1.1, 1.35) + rider.Call("uou", 0.3, 1.65, 1.7, 1.25).After(0.17)),
        [$"sfx_ingame_{rider.Name}_3"] = rider.Finish(Repeat(2, 0.15, i => rider.Call("aa", 0.12 + i * 0.06, 1.4 - i * 0.1, 1.1))),
        [$"sfx_outgame_{rider.Name}_select"] = rider.Finish(rider.Call("oo", 0.13, 1, 1.05) + rider.Call("eei", 0.28, 1.3, 1.45, 1.1).After(0.18)),
    });

    private sealed record Throat(string Name, double Pitch, double Size, double Breath, double Room)
    {
        /// <summary>
        /// Vowels and melody each need two entries or more, because Through reads the value after
        /// the current one; a steady vowel is therefore written twice, as in "uu". A letter missing
        /// from Vowels throws.
        /// </summary>
        public Sound Call(string vowels, double seconds, params double[] melody)
        {
            // The melody holds ratios: 1.4 on a Pitch of 300 gives 420 Hz.
            var pitch = Through(seconds, [.. melody.Select(ratio => ratio * Pitch)]).Wobble(9, 0.015);
            var buzz = Saw(seconds, pitch) + Noise(seconds) * Breath + Noise(0.05).Struck(1) * 0.8;
            var low = buzz.BandPass(Through(seconds, [.. vowels.Select(vowel => Vowels[vowel].Low * Size)]), 6);
            var high = buzz.BandPass(Through(seconds, [.. vowels.Select(vowel => Vowels[vowel].High * Size)]), 9);
            // The third band stays put while the vowels move.
            return (low + high * 0.8 + buzz.BandPass(Fixed(2800 * Size), 10) * 0.4).Held(0.025, seconds * 0.35);
        }

        public Sound Finish(Sound call) => call.InRoom(0.4, Room).Effect(-20);
    }
}
