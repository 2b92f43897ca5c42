using Vantrel.Content.Audio.Synth;
using static Vantrel.Content.Audio.Synth.Instruments;

namespace Vantrel.Content.Audio.Music;

/// <summary>
/// "Round and Round, After Dark", the fair after closing and the Love rematch: the carousel waltz of the
/// Heart Fair slowed to 144 beats a minute and wound down. The music box plays the old tune an octave low over
/// darker chords (the major turns go minor, the bass falls where it used to climb), a hum carries the middle
/// part as if somebody on the carousel had learned only half of it, and the beat is a kick and a tick like a
/// wheel that has stopped trying to go round. 48 bars that loop.
/// </summary>
public static class LoveNightTheme
{
    private const double Bar = 3;

    private const string ChordsA = "Dm Bb Gm A Dm Gm Bb A";
    private const string ChordsB = "Gm Dm Bb A Gm Dm Eb A";

    public static Song Compose()
    {
        var song = new Song(144, 48 * Bar) { Drive = 1.1f };
        double a = 0, b = 16 * Bar, a2 = 32 * Bar;

        song.Notes(MusicBox, a, 0.5, LoveTheme.TuneA, 0.75f, 0.15f, 0.45f, transpose: -12)
            .Notes(MusicBox, a + 8 * Bar, 0.5, LoveTheme.TuneA, 0.6f, -0.15f, 0.5f, transpose: -12)
            .Notes(Hum, b, 0.5, LoveTheme.TuneB, 0.55f, 0f, 0.45f, transpose: -12)
            .Notes(MusicBox, b + 8 * Bar, 0.5, LoveTheme.TuneB, 0.55f, 0.2f, 0.5f, transpose: -12)
            .Notes(Lead, a2, 0.5, LoveTheme.TuneA, 0.4f, -0.1f, 0.35f, transpose: -12)
            .Notes(MusicBox, a2 + 8 * Bar, 0.5, LoveTheme.TuneA, 0.7f, 0.1f, 0.5f);

        foreach (var (at, chords) in new[] { (a, ChordsA), (a + 8 * Bar, ChordsA), (b, ChordsB), (b + 8 * Bar, ChordsB), (a2, ChordsA), (a2 + 8 * Bar, ChordsA) })
            song.Chords(SoftBass, at, Bar, chords, "R - -", 1, octave: 2, velocity: 0.75f)
                .Chords(Harp, at, Bar, chords, ". C C", 1, octave: 3, velocity: 0.3f, pan: -0.3f, send: 0.3f)
                .Chords(Pad, at, Bar, chords, "C - -", 1, octave: 3, velocity: 0.3f, pan: 0.25f, send: 0.6f);

        for (var bar = 0; bar < 48; bar++)
        {
            var at = bar * Bar;
            song.Hits(Kick, at, 0.5, "x.....", 0.7f)
                .Hits(Tick, at, 0.5, "..x.x.", 0.35f, 0.3f);
            // A bell every eighth bar, out of tune with the rest, like the last bulb on the carousel.
            if (bar % 8 == 7)
                song.Notes(Bell, at, 1, "C#6 - -", 0.3f, 0.4f, 0.6f);
        }
        return song;
    }
}
