using Vantrel.Content.Audio.Synth;
using static Vantrel.Content.Audio.Synth.Instruments;

namespace Vantrel.Content.Audio.Music;

/// <summary>
/// "Morning Speech", the ending theme: F major at 76 beats a minute, 20 bars that loop. Warm strings, a harp
/// rolling eighths and a round bass; the flute sings one long phrase, a music box joins it an octave up in
/// the middle, and chimes mark the last bars.
/// </summary>
public static class EndingTheme
{
    private const double Bar = 4;

    private const string Chords = "F C Dm Bb F C Bb C | Dm Bb F C Gm Bb C C | F Bb C F";

    private const string Tune1 = "C5 - F5 - A5 - - G5 | G5 - - - E5 - C5 - | D5 - F5 - A5 - C6 - | Bb5 - - - A5 - F5 - | A5 - - - C6 - A5 - | G5 - - - E5 - G5 - | F5 - D5 - Bb4 - D5 - | E5 - - - - - . .";
    private const string Tune2 = "F5 - A5 - D6 - - C6 | Bb5 - A5 - F5 - D5 - | C5 - F5 - A5 - C6 - | E6 - - - D6 - C6 - | Bb5 - - - G5 - D5 - | F5 - - - D5 - Bb4 - | C5 - E5 - G5 - Bb5 - | G5 - - - - - E5 -";
    private const string Tune3 = "F5 - - - A5 - C6 - | D6 - - - C6 - Bb5 - | A5 - - - G5 - E5 - | F5 - - - - - - -";

    public static Song Compose()
    {
        var song = new Song(76, 20 * Bar);
        double p1 = 0, p2 = 8 * Bar, p3 = 16 * Bar;

        song.Notes(Flute, p1, 0.5, Tune1, 0.75f, 0.1f, 0.35f)
            .Notes(Flute, p2, 0.5, Tune2, 0.75f, 0.1f, 0.35f)
            .Notes(MusicBox, p2, 0.5, Tune2, 0.4f, -0.25f, 0.45f, transpose: 12)
            .Notes(Flute, p3, 0.5, Tune3, 0.75f, 0.1f, 0.35f)
            .Notes(Chime, p3, 4, "F5 | Bb5 | C6 | A5", 0.5f, -0.3f, 0.6f);

        song.Chords(Pad, 0, Bar, Chords, "C - - - - - - -", 0.5, octave: 3, velocity: 0.5f, pan: -0.15f, send: 0.5f)
            .Chords(Harp, 0, Bar, Chords, "R 5 8 5 3 5 8 5", 0.5, octave: 3, velocity: 0.35f, pan: 0.3f, send: 0.4f)
            .Chords(SoftBass, 0, Bar, Chords, "R - - - 5 - - -", 0.5, octave: 2, velocity: 0.7f);
        return song;
    }
}
