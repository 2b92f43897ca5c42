using Vantrel.Content.Audio.Synth;
using static Vantrel.Content.Audio.Synth.Instruments;

namespace Vantrel.Content.Audio.Music;

/// <summary>
/// "Letters in the Hedge", the maze theme: D minor at 84 beats a minute, 24 bars that loop. A low drone and
/// a clock that never stops; a plucked figure circles like someone lost; from bar 9 a heartbeat, cold bells
/// and the ghost's hum (it cannot speak, only hum) take turns over it.
/// </summary>
public static class MazeTheme
{
    private const double Bar = 4;

    private const string Chords1 = "Dm Bb Gm A";
    private const string Chords2 = "Dm Bb Edim A";
    private const string Chords3 = "Gm Dm Bb A";

    private const string Hum2 = "D5 - - - | - - - - | F5 - - - | D5 - - - | E5 - - - | G5 - - - | C#5 - - - | - - - - ";
    private const string Hum3 = "Bb4 - - - | D5 - - - | A4 - - - | F5 - - - | D5 - - - | F5 - E5 - | C#5 - - - | E5 - - - ";
    private const string Bells2 = "A5 . . . | . . . . | F5 . . . | . . D5 . | G5 . . . | . . E5 . | C#6 . . . | . . A5 . ";
    private const string Bells3 = "G5 . . . | . . Bb5 . | A5 . . . | . . F5 . | F5 . . . | D5 . . . | E5 . . . | A4 . . . ";

    public static Song Compose()
    {
        var song = new Song(84, 24 * Bar) { Drive = 1.3f };
        double s1 = 0, s2 = 8 * Bar, s3 = 16 * Bar;

        foreach (var (at, chords) in new[] { (s1, Chords1), (s2, Chords2), (s3, Chords3) })
        {
            song.Chords(Pad, at, 2 * Bar, chords, "R - - - - - - -", 1, octave: 2, velocity: 0.75f, send: 0.4f)
                .Chords(Harp, at, 2 * Bar, chords, "R 5 8 3 R 5 8 5", 0.5, octave: 3, velocity: 0.4f, pan: -0.3f, send: 0.35f);
        }
        song.Chords(Pad, s2, 2 * Bar, Chords2, "C - - - - - - -", 1, octave: 3, velocity: 0.35f, pan: 0.25f, send: 0.5f)
            .Chords(Pad, s3, 2 * Bar, Chords3, "C - - - - - - -", 1, octave: 3, velocity: 0.35f, pan: 0.25f, send: 0.5f);

        song.Notes(Hum, s2, 1, Hum2, 0.85f, 0.2f, 0.6f)
            .Notes(Hum, s3, 1, Hum3, 0.85f, 0.2f, 0.6f)
            .Notes(Bell, s2, 1, Bells2, 0.55f, -0.4f, 0.6f)
            .Notes(Bell, s3, 1, Bells3, 0.6f, -0.4f, 0.6f);

        for (var bar = 0; bar < 24; bar++)
        {
            var at = bar * Bar;
            song.Hits(Tick, at, 1, "xxxx", 0.5f, 0.35f, 0.15f)
                .Hits(Tick, at + 0.5, 1, "xxxx", 0.28f, 0.35f, 0.15f, freq: 1450);
            if (bar >= 8)
                song.Hits(Tom, at, 0.25, "x..x............", 0.55f, 0f, 0.1f, freq: 58);
        }
        return song;
    }
}
