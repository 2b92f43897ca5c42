using Vantrel.Content.Audio.Synth;
using static Vantrel.Content.Audio.Synth.Instruments;

namespace Vantrel.Content.Audio.Music;

/// <summary>
/// "Crooked Streets", the story theme: a tiptoeing tune in A minor at 112 beats a minute, 32 bars that loop.
/// Plucked bass walks in quarters under staccato chords on the off-beats and a light kit; the flute carries
/// the tune, and the middle part opens into F major with strings and rolling harp.
/// </summary>
public static class StoryTheme
{
    private const double Bar = 4;

    private const string ChordsA1 = "Am Dm G C F Dm E E";
    private const string ChordsA2 = "Am Dm G C F E Am Am";
    private const string ChordsB = "F G Em Am Dm G C E";

    private const string Opening = "A4 . C5 . E5 . A5 - | G5 F5 E5 . D5 - F5 . | D5 . B4 . D5 . G5 - | F5 E5 D5 . C5 - - . | ";
    private const string TuneA1 = Opening + "A4 . C5 . F5 . A5 - | G5 F5 A5 . F5 - D5 . | E5 . G#5 . B5 . E5 . | D5 C5 B4 . G#4 - - .";
    private const string TuneA2 = Opening + "A4 . C5 . F5 . A5 - | G#5 . B5 . E5 - D5 . | C5 B4 A4 . E4 . A4 . | A4 - - - . . . .";
    private const string TuneB = "C6 - - - A5 - F5 - | D6 - - - B5 - G5 - | E5 - G5 - B5 - E6 - | C6 - - - - - . . | A5 - - - F5 - D5 - | B5 - - - D6 - B5 - | C6 - E6 - G5 - E5 - | G#5 - - - B5 - - -";

    public static Song Compose()
    {
        var song = new Song(112, 32 * Bar) { Drive = 1.2f };
        double a1 = 0, a2 = 8 * Bar, b = 16 * Bar, a3 = 24 * Bar;

        song.Notes(Flute, a1, 0.5, TuneA1, 0.75f, 0.1f, 0.25f)
            .Notes(Flute, a2, 0.5, TuneA2, 0.75f, 0.1f, 0.25f)
            .Notes(Pizzicato, a2, 0.5, TuneA2, 0.35f, -0.35f, 0.2f, transpose: 12)
            .Notes(Flute, b, 0.5, TuneB, 0.7f, 0.1f, 0.35f)
            .Notes(Flute, a3, 0.5, TuneA2, 0.75f, 0.1f, 0.25f);

        foreach (var (at, chords) in new[] { (a1, ChordsA1), (a2, ChordsA2), (b, ChordsB), (a3, ChordsA2) })
            song.Chords(Pizzicato, at, Bar, chords, "R 5 8 5", 1, octave: 2, velocity: 0.85f, pan: 0.05f, send: 0.1f);

        foreach (var (at, chords) in new[] { (a1, ChordsA1), (a2, ChordsA2), (a3, ChordsA2) })
            song.Chords(Pizzicato, at, Bar, chords, ". C", 0.5, octave: 4, velocity: 0.3f, pan: 0.3f);
        song.Chords(Strings, b, Bar, ChordsB, "C - - - - - - -", 0.5, octave: 3, velocity: 0.45f, pan: -0.2f, send: 0.45f)
            .Chords(Harp, b, Bar, ChordsB, "R 3 5 8 5 3 5 3", 0.5, octave: 4, velocity: 0.3f, pan: 0.35f);

        for (var bar = 0; bar < 32; bar++)
        {
            var at = bar * Bar;
            song.Hits(Shaker, at, 0.5, "xoxoxoxo", 0.55f, -0.4f);
            if (bar is < 16 or >= 24)
                song.Hits(Kick, at, 0.5, "x...x...", 0.45f)
                    .Hits(Snare, at, 0.5, "..o...o.", 0.5f, 0.15f);
        }
        return song;
    }
}
