/*
 * Builds the combat effects by name from the shared Instruments and three private helpers. All
 * joins the weapon and monster tables and puts the common prefix before each key. An entry layers
 * sounds with +, scales them with *, delays some with After, and ends in Effect. Operator
 * precedence matters throughout: a factor behind a layer scales that layer alone, unless brackets
 * enclose the whole sum.
 */
namespace Rimfall.Sounds;

/// <summary>Weapons, skills and monsters. What fires often is short and quiet.</summary>
internal static class CombatSounds
{
    /// <summary>
    /// The key "missile_1" comes out as "sfx_ingame_missile_1". Both tables are built anew on each
    /// call, while the prefixing waits for enumeration. Concat doesn't merge, so a key present in
    /// both tables would come out twice.
    /// </summary>
    public static IEnumerable<KeyValuePair<string, Sound>> All() =>
        Weapons().Concat(Monsters()).Select(entry => KeyValuePair.Create("sfx_ingame_" + entry.Key, entry.Value));

    /// <summary>
    /// Assigning by index means that a repeated key silently replaces the earlier entry. In the
    /// Repeat entries, i shifts the pitch of each copy: the clanks of jackie_ult_start rise by 60
    /// from one to the next, 0.04 s apart.
    /// </summary>
    private static Dictionary<string, Sound> Weapons() => new()
    {
        ["jackie_weapon"] = Shot(0.13, 320).Effect(-21),
        ["jackie_skill"] = Repeat(3, 0.06, i => Shot(0.1, 380 + i * 30)).Effect(-20),
        ["jackie_ult_start"] = (Repeat(7, 0.04, i => Clank(900 + i * 60, 0.03)) + Charge(0.5, 220, 1100)).Effect(-17),
        ["ironlead_weapon"] = (Shot(0.3, 170) + Clank(700, 0.05).After(0.2) * 0.3).Effect(-19),
        ["ironlead_ult"] = (RideSounds.Motor(1.3, Through(1.3, 50, 150, 170, 140)).Held(0.02, 0.7) + Blast(0.7) + Clank(150, 0.7)).Effect(-15),
        ["ghostash_weapon"] = (Whoosh(0.17, 5200, 1300) + Clank(1900, 0.2).After(0.03) * 0.25).Effect(-22),
        ["ghostash_ult"] =
            (Whoosh(0.9, 400, 4500, 700) + Arpeggio("E5 F5 B5", 0.1, note => Sine(0.8, Fixed(note).Wobble(7, 0.02)).Held(0.2, 0.5)) * 0.3)
            .InRoom(1, 0.5).Effect(),
        ["ladysmile_weapon"] = (Square(0.16, Glide(1700, 240, 0.14), 0.3).LowPass(Fixed(4500)).Struck(2) + Shot(0.08, 260) * 0.5).Effect(-22),
        ["ladysmile_ult_start"] = (Charge(0.7, 300, 2200) + Sparkle(0.6).After(0.3)).InRoom(0.6).Effect(-17),
        ["missile_1"] = (Thump(240, 90, 0.1) + Whoosh(0.45, 700, 2600, 1800)).Effect(-21),
        ["missile_2"] = Blast(0.5, 55).Effect(-18),
        ["neclear"] = (Blast(1.7, 28) + Burst(1.5, 500, 60).After(0.15) * 4).InRoom(1).Effect(-14),
        ["meteor"] = (Whoosh(0.7, 3800, 350) + Sine(0.7, Glide(1500, 260, 0.7)).Held(0.2, 0.2) * 0.15 + Crackle(0.7, 900)).Effect(-19),
        ["sniper"] = (Shot(0.2, 240) + Noise(0.03).HighPass(2500).Struck() * 2).InRoom(0.8, 0.6).Effect(-18),
        ["flamethrower"] = ((Noise(0.9).LowPass(Through(0.9, 400, 1500, 900).Wobble(13, 0.3)) * 3 + Crackle(0.9, 2400)).Held(0.06, 0.4)).Effect(-21),
        ["lightningchain"] =
            (Saw(0.4, Glide(900, 140, 0.4).Wobble(61, 0.6)).HighPass(500).Struck(1.5) * 0.6 + Crackle(0.4, 4200) * 1.5).Effect(-20),
        ["shockwave"] = (Thump(220, 38, 0.55) + Whoosh(0.5, 2400, 200) * 0.8).InRoom(0.5).Effect(-17),
    };

    /// <summary>
    /// Growl takes its length and rasp first and the pitches after them, so boss1_1 lasts 1.4 s
    /// with a rasp of 27 and moves through 55, 92, 80 and 44. In granobull_2, i % 2 * 25 makes the
    /// thumps alternate between starting at 110 and at 135.
    /// </summary>
    private static Dictionary<string, Sound> Monsters() => new()
    {
        ["monster_hit_2"] = (Thump(340, 130, 0.08) + Burst(0.06, 4000, 900)).Effect(-23),
        ["monster_death_1"] =
            (Sine(0.2, Through(0.2, 480, 760, 130).Wobble(35, 0.1)).Struck(1) * 0.7 + Noise(0.22).BandPass(Glide(2200, 400, 0.2), 4).Struck(2) * 4)
            .Effect(-20),
        ["boss1_1"] = Growl(1.4, 27, 55, 92, 80, 44).InRoom(0.9).Effect(-15),
        ["boss1_2"] = (Blast(0.9, 32) + Crackle(0.7, 700).After(0.1)).Effect(-15),
        ["monster_middle_granobull_1"] = Growl(0.8, 19, 85, 135, 120, 70).InRoom(0.4).Effect(-17),
        ["monster_middle_granobull_2"] = (Repeat(8, 0.11, i => Thump(110 + i % 2 * 25, 50, 0.12)) + Whoosh(0.9, 200, 900) * 0.5).Effect(-17),
        ["monster_middle_granobull_3"] = (Blast(0.6, 36) + Thump(90, 40, 0.3).After(0.14) + Crackle(0.5, 500)).Effect(),
        ["monster_middle_ferolux_1"] = (Growl(0.7, 43, 210, 400, 330, 150) + Whoosh(0.6, 1500, 4200) * 0.3).InRoom(0.5).Effect(-17),
    };

    /// <summary>
    /// The thump gets 70% of the length, so the noise outlasts it. Shot(0.13, 320) drops from 320
    /// to about 91 under a burst of 0.13 s.
    /// </summary>
    private static Sound Shot(double seconds, double pitch) => (Burst(seconds, 7000, 500) * 1.8 + Thump(pitch, pitch / 3.5, seconds * 0.7)).Driven(1.5);

    /// <summary>
    /// The filter starts and ends at three times the pitch, so the tone keeps its colour as it
    /// climbs: from 220 to 1100, the cutoff goes from 660 to 3300.
    /// </summary>
    private static Sound Charge(double seconds, double from, double to) =>
        Saw(seconds, Glide(from, to, seconds).Wobble(24, 0.04)).LowPass(Glide(from * 3, to * 3, seconds)).Held(seconds * 0.6, 0.08) * 0.6;

    /// <summary>
    /// Keeps only the rare peaks of the noise: 0.997 becomes about 14, while 0.9 becomes 0. The
    /// band-pass then gives these lone clicks their pitch. It has to come after the threshold,
    /// which is set for the level of raw noise.
    /// </summary>
    private static Sound Crackle(double seconds, double pitch) =>
        Noise(seconds).Map((value, _) => Math.Abs(value) > 0.996 ? value * 14 : 0).BandPass(Fixed(pitch), 1.2).Struck(1);
}
