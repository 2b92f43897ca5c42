using Vantrel.Content.Audio.Synth;
using static Vantrel.Content.Audio.Synth.Instruments;

namespace Vantrel.Content.Audio.Music;

/// <summary>
/// "Paper Lanterns", the menu theme: a calm waltz in D major at 88 beats a minute, 32 bars that loop. A music
/// box sings over a harp keeping the waltz (bass on one, chord on two and three); strings join the second
/// time round, the harp rolls arpeggios in the middle part, and a flute doubles the tune at the end.
/// </summary>
public static class MenuTheme
{
    private const double Bar = 3;

    private const string ChordsA1 = "D A Bm F#m G D Em A";
    private const string ChordsA2 = "D A Bm F#m G D A D";
    private const string ChordsB = "G A F#m Bm Em F#m G A";

    private const string TuneA1 = "A4 - D5 - F#5 - | E5 - - - C#5 - | D5 - B4 - F#4 - | A4 - - - - - | B4 - D5 - G5 - | F#5 - - - D5 - | E5 - G5 - B4 - | E5 - - - - -";
    private const string TuneA2 = "A4 - D5 - F#5 - | A5 - - - G5 F#5 | E5 - D5 - B4 - | C#5 - - - A4 - | B4 - D5 - G5 - | F#5 - A5 - D5 - | E5 - - - C#5 - | D5 - - - - -";
    private const string TuneB = "B5 - A5 - G5 - | A5 - - - E5 - | F#5 - E5 - C#5 - | D5 - - - B4 - | E5 - F#5 - G5 - | F#5 - - - C#5 - | B4 - D5 - G5 - | E5 - - - - -";

    public static Song Compose()
    {
        var song = new Song(88, 32 * Bar);
        double a1 = 0, a2 = 8 * Bar, b = 16 * Bar, a3 = 24 * Bar;

        song.Notes(MusicBox, a1, 0.5, TuneA1, 0.8f, 0.1f, 0.35f)
            .Notes(MusicBox, a2, 0.5, TuneA2, 0.8f, 0.1f, 0.35f)
            .Notes(Flute, b, 0.5, TuneB, 0.6f, 0.15f, 0.3f)
            .Notes(MusicBox, b, 0.5, TuneB, 0.35f, -0.2f, 0.4f, transpose: 12)
            .Notes(MusicBox, a3, 0.5, TuneA2, 0.7f, 0.1f, 0.35f, transpose: 12)
            .Notes(Flute, a3, 0.5, TuneA2, 0.55f, -0.1f, 0.3f);

        foreach (var (at, chords) in new[] { (a1, ChordsA1), (a2, ChordsA2), (b, ChordsB), (a3, ChordsA2) })
            song.Chords(SoftBass, at, Bar, chords, "R - -", 1, octave: 2, velocity: 0.7f);

        song.Chords(Harp, a1, Bar, ChordsA1, ". C C", 1, octave: 4, velocity: 0.32f, pan: -0.25f)
            .Chords(Harp, a2, Bar, ChordsA2, ". C C", 1, octave: 4, velocity: 0.32f, pan: -0.25f)
            .Chords(Harp, b, Bar, ChordsB, "R 3 5 8 5 3", 0.5, octave: 4, velocity: 0.38f, pan: -0.3f)
            .Chords(Harp, a3, Bar, ChordsA2, ". C C", 1, octave: 4, velocity: 0.32f, pan: -0.25f);

        song.Chords(Pad, a2, Bar, ChordsA2, "C - -", 1, octave: 4, velocity: 0.4f, pan: 0.2f, send: 0.5f)
            .Chords(Pad, b, Bar, ChordsB, "C - -", 1, octave: 3, velocity: 0.45f, pan: 0.2f, send: 0.5f)
            .Chords(Pad, a3, Bar, ChordsA2, "C - -", 1, octave: 4, velocity: 0.4f, pan: 0.2f, send: 0.5f);

        // A soft shaker on the second and third beats lifts the middle part.
        for (var bar = 0; bar < 8; bar++)
            song.Hits(Shaker, b + bar * Bar, 0.5, "..x.x.", 0.5f, 0.4f);
        return song;
    }
}
