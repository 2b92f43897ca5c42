using Vantrel.Content.Audio.Synth;
using static Vantrel.Content.Audio.Synth.Instruments;

namespace Vantrel.Content.Audio.Music;

/// <summary>
/// "Confession Bells", the Nun's battle: D minor at 112 beats a minute, 32 bars that loop. Bells toll on
/// the first beat of every bar over a slow organ-like pad; a wordless choir climbs as if up a stair, then a
/// running bass and drums take the second half, and the bells ring faster as if they cannot stop.
/// </summary>
public static class TowerTheme
{
    private const double Bar = 4;

    private const string Chords = "Dm Dm Bb Bb Gm Gm A A";
    private const string ChordsRun = "Dm C Bb A Gm F E A";

    private const string Choir = "D5 - - - | F5 - - - | F5 - - - | D5 - - - | G5 - - - | Bb5 - - - | A5 - - - | C#5 - - - ";
    private const string Tolls = "D5 . . . | D5 . . . | F5 . . . | F5 . . . | G5 . . . | G5 . . . | A5 . . . | E5 . . . ";
    private const string Peal = "D6 A5 F5 D5 | C6 A5 E5 C5 | Bb5 F5 D5 Bb4 | A5 E5 C#5 A4 | G5 D5 Bb4 G4 | F5 C5 A4 F4 | E5 B4 G#4 E4 | A5 E5 C#5 A4 ";
    private const string Tune = "A5 - - - F5 - E5 - | D5 - - - - - - - | F5 - - - G5 - A5 - | Bb5 - - - A5 - - - | G5 - - - F5 - E5 - | D5 - - - E5 - F5 - | E5 - - - C#5 - - - | A4 - - - - - - - ";

    public static Song Compose()
    {
        var song = new Song(112, 32 * Bar) { Drive = 1.4f };
        double calm = 0, climb = 8 * Bar, run = 16 * Bar, peal = 24 * Bar;

        foreach (var at in new[] { calm, climb })
            song.Chords(Pad, at, Bar, Chords, "C - - - - - - -", 0.5, octave: 3, velocity: 0.6f, send: 0.5f)
                .Notes(Bell, at, 1, Tolls, 0.7f, -0.3f, 0.6f);
        song.Notes(Hum, climb, 1, Choir, 0.85f, 0.2f, 0.6f)
            .Notes(Hum, climb, 1, Choir, 0.5f, -0.2f, 0.6f, transpose: -12);

        foreach (var at in new[] { run, peal })
        {
            song.Chords(SynthBass, at, Bar, ChordsRun, "R R 8 R 5 R 8 R", 0.5, octave: 2, velocity: 0.8f)
                .Chords(Strings, at, Bar, ChordsRun, "C - - - - - - -", 0.5, octave: 3, velocity: 0.35f, pan: 0.3f, send: 0.35f)
                .Notes(Lead, at, 0.5, Tune, 0.7f, 0f, 0.25f);
        }
        song.Notes(Chime, peal, 1, Peal, 0.5f, -0.4f, 0.5f);

        for (var bar = 16; bar < 32; bar++)
        {
            var at = bar * Bar;
            song.Hits(Kick, at, 0.25, "x.......x...x...", 0.8f)
                .Hits(Snare, at, 0.25, bar == 31 ? "....x...x.xxXXXX" : "....x.......x...", 0.65f, 0.1f)
                .Hits(Hat, at, 0.25, "x.x.x.x.x.x.x.x.", 0.4f, 0.3f);
        }
        return song;
    }
}
