using Vantrel.Content.Audio.Synth;
using static Vantrel.Content.Audio.Synth.Instruments;

namespace Vantrel.Content.Audio.Music;

/// <summary>
/// "Round and Round", the Love battle: a carousel waltz in D minor at 168 beats a minute, 64 bars that loop (the 32-bar round played twice, the second time with the bells).
/// A music box and the square lead play the tune over an oom-pah-pah of bass and plucked chords, as if the
/// fair's carousel had been wound too tight; the middle part climbs through F and C with bells, and a last
/// eight bars double everything an octave up before the wheel comes round again.
/// </summary>
public static class LoveTheme
{
    private const double Bar = 3;

    private const string ChordsA = "Dm A Dm Gm Dm Bb A A";
    private const string ChordsB = "F C Dm A Bb F Gm A";

    internal const string TuneA = "D5 - F5 - A5 - | G5 - F5 - E5 - | F5 - D5 - A4 - | Bb4 - D5 - G5 - | A5 - - - F5 - | D6 - C6 - Bb5 - | A5 - G5 - E5 - | A5 - - - - -";
    internal const string TuneB = "C6 - A5 - F5 - | E5 - G5 - C6 - | D6 - A5 - F5 - | E5 - C#5 - A4 - | D5 - F5 - Bb5 - | A5 - F5 - C5 - | D5 - G5 - Bb5 - | A5 - - - E5 -";

    public static Song Compose()
    {
        var song = new Song(168, 64 * Bar) { Drive = 1.4f };
        for (var round = 0; round < 2; round++)
            Round(song, round * 32 * Bar, bells: round == 1);
        return song;
    }

    private static void Round(Song song, double start, bool bells)
    {
        double a = start, b = start + 8 * Bar, a2 = start + 16 * Bar, a3 = start + 24 * Bar;

        song.Notes(MusicBox, a, 0.5, TuneA, 0.85f, 0.1f, 0.3f)
            .Notes(MusicBox, b, 0.5, TuneB, 0.8f, 0.1f, 0.3f)
            .Notes(Lead, b, 0.5, TuneB, 0.45f, -0.1f, 0.2f, transpose: -12)
            .Notes(Lead, a2, 0.5, TuneA, 0.6f, 0f, 0.2f)
            .Notes(MusicBox, a3, 0.5, TuneA, 0.7f, 0.15f, 0.3f, transpose: 12)
            .Notes(Lead, a3, 0.5, TuneA, 0.6f, -0.1f, 0.2f);

        foreach (var (at, chords) in new[] { (a, ChordsA), (b, ChordsB), (a2, ChordsA), (a3, ChordsA) })
            song.Chords(SynthBass, at, Bar, chords, "R - -", 1, octave: 2, velocity: 0.8f)
                .Chords(Pizzicato, at, Bar, chords, ". C C", 1, octave: 4, velocity: 0.35f, pan: -0.3f, send: 0.1f);
        song.Chords(Pad, b, Bar, ChordsB, "C - -", 1, octave: 3, velocity: 0.4f, pan: 0.25f, send: 0.5f)
            .Chords(Strings, a3, Bar, ChordsA, "C - -", 1, octave: 4, velocity: 0.35f, pan: 0.25f, send: 0.3f);

        for (var bar = 0; bar < 32; bar++)
        {
            var at = start + bar * Bar;
            song.Hits(Kick, at, 0.5, "x.....", 0.8f)
                .Hits(Hat, at, 0.5, "..x.x.", 0.5f, 0.3f);
            // The carousel's bell on every fourth bar of the middle part, a snare roll into the last part.
            if (bells && at >= b && at < a2 && bar % 4 == 0)
                song.Notes(Bell, at, 1, "D6 - -", 0.4f, 0.3f, 0.5f);
            if (bar == 23)
                song.Hits(Snare, at, 0.25, "....x.x.xxxx", 0.6f, 0.1f);
        }
    }
}
