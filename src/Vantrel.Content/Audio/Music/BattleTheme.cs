/*
 * Composes the battle music as a Song by laying melody, bass, ostinato, harmony and drums over one
 * shared set of section starts. Compose adds the tuned parts section by section from the note and
 * chord strings, then walks the 40 bars once to choose the drum patterns. Positions are in beats,
 * so the strings, the section starts and the bar count have to agree: lengthening one section
 * means moving the later ones too.
 */
using Vantrel.Content.Audio.Synth;
using static Vantrel.Content.Audio.Synth.Instruments;

namespace Vantrel.Content.Audio.Music;

/// <summary>
/// "Faster Than Fear", the battle theme: E minor at 150 beats a minute, 40 bars that loop. A four-bar build
/// of bass and drums, the square lead's main tune, a climbing answer that leans on B major and F, the tune
/// again doubled below, a half-time bridge where a wordless choir holds long notes, and a snare roll that
/// throws it back to the start.
/// </summary>
public static class BattleTheme
{
    private const double Bar = 4;

    /// <summary>
    /// One chord per bar, so the count must match the section: eight, or four for the outro. Each
    /// row ends on B, the dominant of E minor, which pulls back to Em where the tune returns or the
    /// piece loops.
    /// </summary>
    private const string ChordsA = "Em Em C D Em Em C B";
    private const string ChordsB = "Am B Em C Am F B B";
    private const string ChordsBridge = "C D B Em C D F B";
    private const string ChordsOutro = "Em C B B";

    /// <summary>
    /// Eight steps of half a beat fill a bar, so eight bars last 32 beats, just the distance from
    /// one section start to the next.
    /// </summary>
    private const string TuneA = "E5 - - B4 E5 - G5 - | F#5 - E5 - D5 - B4 - | C5 - - E5 G5 - C6 - | B5 - A5 - F#5 - D5 - | E5 - - B4 E5 - G5 - | B5 - A5 G5 F#5 - G5 - | E5 - - G5 C6 - E6 - | D#6 - - - B5 - F#5 -";
    private const string TuneB = "A5 - C6 - B5 A5 E5 - | D#5 - F#5 - B5 - A5 - | G5 - F#5 - E5 - B4 - | C5 - E5 - G5 - - - | A5 - C6 - E6 - C6 - | C6 - A5 - F5 - A5 - | B5 - - - A5 - F#5 - | D#5 - - - . . . .";
    private const string Choir = "E5 - - - - - - - | F#5 - - - - - - - | D#5 - - - - - - - | E5 - - - G5 - - - | G5 - - - - - - - | A5 - - - - - - - | A5 - - - C6 - - - | B5 - - - - - - -";
    private const string TuneOutro = "E5 . E5 . G5 . E5 . | C5 . C5 . E5 . C5 . | B4 . D#5 . F#5 . B5 . | B5 - - - . . . .";

    public static Song Compose()
    {
        var song = new Song(150, 40 * Bar) { Drive = 1.8f };
        // In beats these are 0, 16, 48, 80, 112 and 144, with the end at 160, which is 64 seconds
        // at 150 beats a minute.
        double intro = 0, a = 4 * Bar, b = 12 * Bar, a2 = 20 * Bar, bridge = 28 * Bar, outro = 36 * Bar;

        song.Notes(Lead, a, 0.5, TuneA, 0.8f, 0.05f, 0.2f)
            .Notes(Lead, b, 0.5, TuneB, 0.8f, 0.05f, 0.2f)
            .Notes(Lead, a2, 0.5, TuneA, 0.8f, 0.1f, 0.2f)
            .Notes(Harp, a2, 0.5, TuneA, 0.45f, -0.3f, 0.2f, transpose: -12)
            .Notes(Hum, bridge, 0.5, Choir, 0.8f, 0f, 0.6f)
            .Notes(Hum, bridge, 0.5, Choir, 0.5f, 0.3f, 0.6f, transpose: -12)
            .Notes(Lead, outro, 0.5, TuneOutro, 0.85f, 0f, 0.2f);

        song.Chords(SynthBass, intro, Bar, "Em Em Em Em", "R R 8 R R R 8 R", 0.5, octave: 2, velocity: 0.8f);
        foreach (var (at, chords) in new[] { (a, ChordsA), (b, ChordsB), (a2, ChordsA), (outro, ChordsOutro) })
            song.Chords(SynthBass, at, Bar, chords, "R R 8 R R R 8 R", 0.5, octave: 2, velocity: 0.85f);
        song.Chords(SynthBass, bridge, Bar, ChordsBridge, "R - - R - - 8 -", 0.5, octave: 2, velocity: 0.8f);

        // The ticking ostinato above everything is what keeps the battle nervous.
        song.Chords(Pizzicato, intro + 2 * Bar, Bar, "Em Em", "R 5 8 5", 0.25, octave: 4, velocity: 0.3f, pan: -0.35f, send: 0.1f);
        foreach (var (at, chords) in new[] { (a, ChordsA), (b, ChordsB), (a2, ChordsA), (bridge, ChordsBridge), (outro, ChordsOutro) })
            song.Chords(Pizzicato, at, Bar, chords, "R 5 8 5", 0.25, octave: 4, velocity: 0.28f, pan: -0.35f, send: 0.1f);

        foreach (var (at, chords) in new[] { (a, ChordsA), (b, ChordsB), (a2, ChordsA) })
            song.Chords(Strings, at, Bar, chords, "C - - - - - . .", 0.5, octave: 3, velocity: 0.35f, pan: 0.3f, send: 0.3f);
        // The pad takes over the harmony here from the strings, which are left out of the bridge.
        song.Chords(Pad, bridge, Bar, ChordsBridge, "C - - - - - - -", 0.5, octave: 3, velocity: 0.55f, pan: 0.2f, send: 0.5f);

        for (var bar = 0; bar < 40; bar++)
        {
            var at = bar * Bar;
            var inBridge = at >= bridge && at < outro;
            if (bar < 4)
            {
                song.Hits(Kick, at, 0.25, "x...x...x...x...", 0.85f);
                if (bar >= 2)
                    song.Hits(Snare, at, 0.25, "....x.......x...", 0.7f, 0.1f)
                        .Hits(Hat, at, 0.25, "x.x.x.x.x.x.x.x.", 0.6f, 0.3f);
            }
            else if (inBridge)
            {
                song.Hits(Kick, at, 0.25, "x.......x.......", 0.8f)
                    .Hits(Snare, at, 0.25, "........x.......", 0.7f, 0.1f)
                    .Hits(Hat, at, 0.25, "x.x.x.x.x.x.x.x.", 0.45f, 0.3f);
                // Bar 35, the last of the bridge, adds a tom fill to lead into the outro.
                // Comparing doubles with == works because these positions are whole multiples of
                // 4, which a double holds exactly.
                if (at == outro - Bar)
                    song.Hits(Tom, at, 0.25, "........x.x.x.xx", 0.7f, -0.2f, freq: 110);
            }
            else
            {
                song.Hits(Kick, at, 0.25, "x...x...x...x.x.", 0.85f)
                    .Hits(Hat, at, 0.25, "Xoxo Xoxo Xoxo Xoxo", 0.6f, 0.3f);
                // Bar 38 thickens the usual snare on beats two and four, and bar 39 is the roll:
                // half-beat hits, then quarter-beat ones while the lead rests.
                var snare = at == outro + 3 * Bar ? "x.x.x.x.xxxxXXXX" : at == outro + 2 * Bar ? "....x...x...x.x." : "....x.......x...";
                song.Hits(Snare, at, 0.25, snare, 0.7f, 0.1f);
            }
        }
        return song;
    }
}
