/*
 * Mixes short synthesised layers into one-shot sounds, keyed by the file name that Program writes
 * them under. An entry adds its layers with +, delays later ones with After, may add a room, and
 * ends in Effect, which levels and trims the finished sum, room tail included. Nothing is kept
 * between calls, so All synthesises the whole set anew. Chord also serves the fanfare in
 * RideSounds.
 */
namespace Rimfall.Sounds;

/// <summary>Buttons, popups and the garage.</summary>
internal static class InterfaceSounds
{
    public static Dictionary<string, Sound> All() => new()
    {
        ["sfx_common_button"] = (Sine(0.07, Glide(520, 880, 0.03)).Struck(2) + Noise(0.008).HighPass(3000).Struck() * 0.3).Effect(-22),
        ["sfx_common_popup_open"] = (Whoosh(0.16, 600, 2600) * 0.3 + Arpeggio("E5 B5", 0.05, note => Bell(note, 0.16))).Effect(-22),
        ["sfx_outgame_parts_box_open_01"] = (Repeat(3, 0.05, i => Clank(330 + i * 70, 0.09)) + Bell(Hertz("A5"), 0.3).After(0.13)).Effect(-19),
        ["sfx_outgame_parts_box_open_02"] =
            (Thump(200, 70, 0.2) + Arpeggio("A4 C#5 E5 A5 C#6", 0.055, note => Bell(note)) + Sparkle(0.6).After(0.2)).InRoom(0.7).Effect(-17),
        ["sfx_outgame_parts_equip"] = (Ratchet(3) + (Clank(420, 0.22) + Thump(190, 90, 0.12)).After(0.11)).Effect(-18),
        ["sfx_outgame_parts_levelup"] = (Ratchet(3) + Arpeggio("G5 B5 D6 G6", 0.05, note => Bell(note, 0.3)).After(0.08)).InRoom(0.4).Effect(-18),
        ["sfx_outgame_parts_merge"] =
            (Whoosh(0.4, 300, 3500) * 0.5 + (Clank(300, 0.5) + Thump(170, 55, 0.3) + Chord("D5 F#5 A5 D6", 0.7) + Sparkle(0.5)).After(0.33))
            .InRoom(0.8).Effect(),
        ["sfx_outgame_mission"] = Arpeggio("E5 A5 E6", 0.08, note => Bell(note, 0.45) + Pluck(note, 0.05) * 0.3).InRoom(0.5).Effect(-18),
        ["ShowSkillCard"] = (Whoosh(0.14, 1500, 5000) + Noise(0.025).BandPass(Fixed(2200)).Struck().After(0.1) * 2).Effect(-23),
        ["SelectSkillCard"] = (Arpeggio("C5 G5 C6", 0.045, note => Pluck(note, 0.1)) + Sparkle(0.3)).InRoom(0.4).Effect(-18),
    };

    /// <summary>
    /// A gap of 0 starts the notes together, so their levels add up; the factor 0.4 brings the sum
    /// down again.
    /// </summary>
    public static Sound Chord(string notes, double seconds) => Arpeggio(notes, 0, note => Lead(note, seconds)).Struck(1.2) * 0.4;

    /// <summary>
    /// Clicks start 0.032 seconds apart and climb by 90: three of them take 1100, 1190 and 1280.
    /// </summary>
    private static Sound Ratchet(int clicks) => Repeat(clicks, 0.032, i => Clank(1100 + i * 90, 0.03) * 0.6);
}
