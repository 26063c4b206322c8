/*
 * Writes each piece as a chord text, one chord per bar, with layers of drums, patterns and tunes
 * on top. The layer calls add to the Song and return it, so they chain, and nothing is mixed until
 * Program calls Render. Bar numbers start at 0 and ranges leave out their end. Looping songs have
 * their ringing tail folded onto the start, while the two made with loops: false are cut at the
 * last bar and faded. The two ride tunes share their drums through Rock.
 */
namespace Rimfall.Sounds;

/// <summary>The music, by its path under the sounds folder.</summary>
internal static class Songs
{
    public static Dictionary<string, Song> All() => new()
    {
        ["Music/Lobby/PitStop"] = PitStop(),
        ["Music/InGame/FullThrottle"] = FullThrottle(),
        ["Music/InGame/OverTheRim"] = OverTheRim(),
        ["Videos/A"] = Opening(),
        ["Videos/C"] = SettingOut(),
    };

    private static Song PitStop()
    {
        // The "|" that ends the first string parts bars four and five; without it the two would
        // run together and shift the rest of the tune.
        const string verse = "A4 - . D5 F5 - E5 D5 | C5 - A4 - - . G4 A4 | C5 - . E5 G5 - E5 C5 | D5 - B4 - - - . . |"
            + "A4 - . D5 F5 - G5 A5 | C6 - A5 - F5 - . D5 | F5 - D5 . E5 - C5 . | D5 - - - - - . .";
        const string bridge = "F5 - - - D5 - F5 G5 | A5 - - - - - G5 F5 | G5 - - - E5 - C5 E5 | D5 - - - - - . . |"
            + "F5 - - - D5 - F5 G5 | A5 - - - C6 - A5 - | G5 - - - F5 - E5 - | E5 - - - C#5 - - .";
        // The 24 chords make three sections of eight bars, so the tunes start at bars 0, 8 and 16.
        // A bar lasts 240 / 100 = 2.4 seconds and the loop 57.6. In the last section bells double
        // the verse an octave higher.
        return new Song(100, "Dm F C G Dm F Bb Dm Bb F C Dm Bb F C A Dm F C G Dm F Bb Dm")
            .Drums(Kick(), 0.75, "x... ...x ..x. ....").Drums(Snare(), 0.4, ".x.x").Drums(Hat(), 0.6, "x.x. x.xx x.x. x.x.")
            .Drums(Cymbal(), 0.4, "x", 8..9)
            .Pattern(Bass, 0.5, 0, "0 - - . . . 0 3 . . 2 - 0 - 2 .").Chords(0.09)
            .Pattern(Pluck, 0.1, 2, ". 2 . 3 . 2 1 3", 8..)
            .Tune(Pluck, 0.3, 0, verse).Tune(Lead, 0.2, 8, bridge).Tune(Pluck, 0.24, 16, verse)
            .Tune((pitch, seconds) => Bell(pitch * 2, seconds + 0.3), 0.1, 16, verse);
    }

    private static Song FullThrottle()
    {
        const string verse = "E5 - B4 . E5 G5 F#5 E5 | D5 E5 - - B4 - . . | E5 - C5 . E5 G5 A5 G5 | F#5 - D5 - A4 - . . |"
            + "E5 - B4 . E5 G5 A5 B5 | D6 B5 - - G5 - E5 G5 | A5 - G5 - E5 - C5 E5 | F#5 - - - D#5 - B4 -";
        const string chorus = "G5 - - E5 - - G5 A5 | - - - F#5 - - D5 - | B5 - - G5 - - B5 D6 | B5 - - - - - A5 G5 |"
            + "G5 - - E5 - - G5 C6 | A5 - - F#5 - - A5 D6 | B5 - - - A5 - G5 - | F#5 - - - - - . .";
        const string verseChords = "Em Em C D Em Em Am B";
        // Four groups of eight chords give the 32 bars that Rock expects. The first eight have no
        // tune, only the plucked pattern; the verse enters at bar 8, the chorus at 16 and the
        // verse again at 24.
        return Rock(152, $"{verseChords} {verseChords} C D G Em C D Em B {verseChords}", "x... ..x. x... ....")
            .Pattern(Bass, 0.5, 0, "0 0 3 0 0 3 0 2").Pattern(Guitar, 0.13, 1, "0 - . 0 . 0 0 .")
            .Pattern(Pluck, 0.11, 3, "0 2 3 2 1 2 3 2 0 2 3 2 1 2 3 1", ..8).Chords(0.08, 16..24)
            .Tune(Lead, 0.26, 8, verse).Tune(Lead, 0.28, 16, chorus).Tune(Pluck, 0.3, 24, verse);
    }

    private static Song OverTheRim()
    {
        const string verse = "A4 . C5 E5 - . D5 C5 | D5 - B4 - G4 - . . | A4 . C5 F5 - . E5 C5 | E5 - - - B4 - . . |"
            + "A4 . C5 E5 - . A5 - | G5 - D5 - B4 - D5 - | C5 - F5 - A5 - F5 - | G#5 - - - E5 - . .";
        const string chorus = "A5 - - - - G5 F5 - | G5 - - - D5 - G5 - | E5 - G5 - C6 - B5 - | A5 - - - - - E5 - |"
            + "F5 - A5 - D6 - C6 - | C6 - - - A5 - F5 A5 | B5 - - - G#5 - E5 - | B5 - - - - - . .";
        const string verseChords = "Am G F Em Am G F E";
        // The bass rests on steps 0, 4, 8 and 12 of its sixteen, just where the four kicks strike,
        // so the two alternate.
        return Rock(140, $"{verseChords} {verseChords} F G C Am Dm F E E {verseChords}", "xxxx")
            .Pattern(Bass, 0.5, 0, ". . 0 0 . . 0 0 . . 0 0 . . 3 2").Pattern(Guitar, 0.12, 1, "0 - - 0 - - 0 -", 8..)
            .Pattern(Pluck, 0.11, 3, "3 2 0 3 2 0 3 2 1 3 2 1 3 2 1 2").Chords(0.08)
            .Tune(Lead, 0.26, 8, verse).Tune(Lead, 0.27, 16, chorus).Tune((pitch, seconds) => Bell(pitch * 2, seconds + 0.3), 0.2, 24, verse);
    }

    /// <summary>A quiet morning, a threat, and the engine starting.</summary>
    private static Song Opening() => new Song(128, "Em C Em F Em C D Em", loops: false)
        .Chords(0.14).Tune(Pluck, 0.3, 0, "B4 - E5 - G5 - F#5 - | E5 - - - - - . .")
        .Drums(Blast(1.4, 30), 0.7, "x", 2..3).Drums(Growl(1.4, 27, 55, 92, 80, 44), 0.5, "x", 3..4)
        .Drums(Kick(), 0.8, "x.x. ....", 2..4).Pattern(Bass, 0.5, 0, "0 0 0 0 0 0 0 0", 2..7)
        .Drums(RideSounds.Motor(1.6, Through(1.6, 45, 130, 80, 190)).Held(0.05, 0.5), 0.35, "x", 4..5)
        .Drums(Kick(), 0.8, "xxxx", 4..7).Drums(Snare(), 0.5, ".x.x", 5..7).Drums(Kick() + Cymbal(), 0.9, "x", 7..)
        .Pattern(Guitar, 0.15, 1, "0 - . 0 . 0 0 .", 5..7).Pattern(Guitar, 0.17, 1, "0", 7..)
        .Tune(Lead, 0.28, 5, "G5 - - E5 - - G5 A5 | - - - F#5 - - A5 - | B5");

    /// <summary>
    /// Five bars of two seconds. The patterns stop before bar 4, where a single step fills the bar:
    /// the last chord is struck once and rings into the one-second fade.
    /// </summary>
    private static Song SettingOut() => new Song(120, "C D G D G", loops: false)
        .Chords(0.13).Pattern(Bass, 0.5, 0, "0 - . 0 2 - 3 .", ..4).Pattern(Pluck, 0.13, 2, "0 2 3 2 1 2 3 2", ..4)
        .Drums(Kick(), 0.7, "x.x.", ..4).Drums(Snare(), 0.4, ".x.x", 1..4).Drums(Kick() + Cymbal(), 0.8, "x", 4..).Pattern(Bass, 0.5, 0, "0", 4..)
        .Tune(Lead, 0.26, 0, "G4 - C5 - E5 - - D5 | - - F#5 - A5 - - - | B5 - - - G5 - B5 - | A5 - - - F#5 - A5 - | G5");

    /// <summary>The drums of a ride tune: four sections of eight bars, each opened by a cymbal and closed by a roll.</summary>
    private static Song Rock(double tempo, string chords, string kicks)
    {
        var song = new Song(tempo, chords).Drums(Kick(), 0.8, kicks).Drums(Snare(), 0.55, ".x.x")
            .Drums(Hat(), 0.7, "xxxxxxxx").Drums(Hat(0.16), 0.7, ".x.x.x.x", 16..24);
        // These starts need 32 bars. Drums passes over bars beyond the last chord without an
        // error, so a shorter chord text would just lose its later cymbals and rolls.
        foreach (var first in new[] { 0, 8, 16, 24 })
        {
            // The roll strikes steps 8, 10, 11, 13, 14 and 15 of the section's last bar; the
            // ".x.x" snare already fills step 12.
            song.Drums(Cymbal(), 0.7, "x", first..(first + 1)).Drums(Snare(), 0.38, ".... .... x.xx .xxx", (first + 7)..(first + 8));
        }

        return song;
    }
}
