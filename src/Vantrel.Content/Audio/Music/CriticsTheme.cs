using Vantrel.Content.Audio.Synth;
using static Vantrel.Content.Audio.Synth.Instruments;

namespace Vantrel.Content.Audio.Music;

/// <summary>
/// "Two Opinions", the twins' battle: G minor at 138 beats a minute, 40 bars that loop. Two voices trade
/// the tune bar by bar, a plucked one on the left and a bowed one on the right, the way Dazaza begins a
/// sentence and Rovizi ends it; a busy pizzicato and dry drums keep them arguing.
/// </summary>
public static class CriticsTheme
{
    private const double Bar = 4;

    private const string ChordsA = "Gm Gm Eb D Gm Cm D D";
    private const string ChordsB = "Cm Gm Eb F Cm Gm Ab D";
    private const string ChordsC = "Gm Eb Cm D Gm Eb Ab D";

    // One says, the other answers: the left bars are Dazaza's, the right ones Rovizi's.
    private const string Dazaza = "G5 - D5 - Bb5 - A5 G5 | . . . . . . . . | Eb5 - G5 - Bb5 - C6 - | . . . . . . . . | G5 - D5 - Bb5 - D6 - | . . . . . . . . | A5 - F#5 - D5 - A5 - | . . . . . . . .";
    private const string Rovizi = ". . . . . . . . | F#5 - A5 - D5 - - - | . . . . . . . . | A5 - F#5 - D5 - - - | . . . . . . . . | C6 - Bb5 - G5 - Eb5 - | . . . . . . . . | F#5 - - - D5 - - -";
    private const string Together = "C6 - Bb5 - G5 - Eb5 - | D5 - G5 - Bb5 - D6 - | Eb6 - D6 - C6 - Bb5 - | A5 - - - F5 - - - | C6 - Eb6 - D6 - C6 - | Bb5 - G5 - D5 - G5 - | Ab5 - C6 - Eb6 - C6 - | D6 - - - . . . .";

    public static Song Compose()
    {
        var song = new Song(138, 40 * Bar) { Drive = 1.6f };
        double a = 0, b = 8 * Bar, c = 16 * Bar, d = 24 * Bar;

        song.Notes(Harp, a, 0.5, Dazaza, 0.85f, -0.45f, 0.2f)
            .Notes(Strings, a, 0.5, Rovizi, 0.7f, 0.45f, 0.25f)
            .Notes(Harp, b, 0.5, Together, 0.7f, -0.35f, 0.2f)
            .Notes(Strings, b, 0.5, Together, 0.55f, 0.35f, 0.25f, transpose: -12)
            .Notes(Lead, c, 0.5, Dazaza, 0.6f, -0.2f, 0.2f)
            .Notes(Lead, c, 0.5, Rovizi, 0.6f, 0.2f, 0.2f)
            .Notes(Harp, d, 0.5, Together, 0.75f, -0.35f, 0.2f)
            .Notes(Lead, d + 8 * Bar, 0.5, Dazaza, 0.55f, -0.2f, 0.2f);

        foreach (var (at, chords) in new[] { (a, ChordsA), (b, ChordsB), (c, ChordsC), (d, ChordsB), (d + 8 * Bar, ChordsA) })
        {
            song.Chords(SynthBass, at, Bar, chords, "R . R 8 R . 5 .", 0.5, octave: 2, velocity: 0.8f)
                .Chords(Pizzicato, at, Bar, chords, "R 3 5 8 5 3 R 5", 0.5, octave: 4, velocity: 0.3f, pan: 0.1f, send: 0.15f);
        }

        for (var bar = 0; bar < 40; bar++)
        {
            var at = bar * Bar;
            song.Hits(Kick, at, 0.25, "x.....x...x.....", 0.8f)
                .Hits(Snare, at, 0.25, bar % 8 == 7 ? "....x...x.x.xxxx" : "....x.......x...", 0.65f, 0.1f)
                .Hits(Hat, at, 0.25, "x.xxx.xxx.xxx.xx", 0.45f, 0.3f);
        }
        return song;
    }
}
