/*
 * Checks the path from written music to samples: `Pitch` turns names into numbers, `Song` turns
 * text patterns into scheduled notes, and `Render` mixes those into PCM. The pattern tests read
 * `Scheduled` and do not render, so they compare exact times, pitches and velocities.
 */
using Vantrel.Content.Audio.Synth;

namespace Vantrel.Content.Tests.Audio;

public sealed class SequencerTests
{
    /// <summary>
    /// Fills the instrument parameter where only the schedule matters; it adds nothing to the mix.
    /// </summary>
    private static void Silent(Mix mix, in Note note) { }

    [Theory]
    [InlineData("A4", 69)]
    [InlineData("C4", 60)]
    [InlineData("F#3", 54)]
    [InlineData("Bb2", 46)]
    [InlineData("c5", 72)]
    public void Note_names_give_midi_numbers(string name, int midi) => Assert.Equal(midi, Pitch.Midi(name));

    [Theory]
    [InlineData("Am", 3, new[] { 57, 60, 64 })]
    [InlineData("F#m7", 3, new[] { 54, 57, 61, 64 })]
    [InlineData("Bb", 2, new[] { 46, 50, 53 })]
    [InlineData("Edim", 4, new[] { 64, 67, 70 })]
    public void Chord_symbols_give_their_tones(string symbol, int octave, int[] tones) => Assert.Equal(tones, Pitch.Chord(symbol, octave));

    [Theory]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("C#x")]
    public void A_bad_note_name_is_a_clear_error(string name) =>
        Assert.Contains("not a note name", Assert.Throws<FormatException>(() => Pitch.Midi(name)).Message);

    [Fact]
    public void A_melody_places_notes_holds_rests_and_chords_by_step()
    {
        // 120 beats a minute: a beat is half a second; steps of half a beat.
        var song = new Song(120, 8).Notes(Silent, 1, 0.5, "A4 - . C5+E5 | G5! - - .", 0.8f);
        // The two chord tones share a start, so pitch is the second sort key and gives them a
        // fixed order.
        var notes = song.Scheduled.OrderBy(n => n.Start).ThenBy(n => n.Freq).ToList();

        Assert.Equal(4, notes.Count);
        // The melody starts at beat 1, or 0.5 s, and A4 with its hold lasts two steps, 0.5 s.
        // After the rest the chord falls on beat 2.5, or 1.25 s. The bar line takes no time, so G5
        // starts at 1.5 s.
        Assert.Equal((0.5, 0.5, 440.0), (notes[0].Start, notes[0].Length, Math.Round(notes[0].Freq, 6)));
        Assert.Equal((1.25, 0.25), (notes[1].Start, notes[1].Length));
        Assert.Equal(notes[1].Start, notes[2].Start);
        Assert.Equal((1.5, 0.75, 1f), (notes[3].Start, notes[3].Length, notes[3].Velocity));
    }

    [Fact]
    public void A_chord_figure_repeats_over_each_chord_and_holds_where_marked()
    {
        var song = new Song(60, 8).Chords(Silent, 0, 4, "C Am", "R - 5 C", 1, octave: 3);
        var notes = song.Scheduled.ToList();
        // Per chord: the root held two beats, the fifth, then the three tones together.
        Assert.Equal(10, notes.Count);
        // Each chord gives five notes, so index 5 is the root of Am, four beats in.
        Assert.Equal((0.0, 2.0, Pitch.Hz(48)), (notes[0].Start, notes[0].Length, notes[0].Freq));
        Assert.Equal((2.0, Pitch.Hz(55)), (notes[1].Start, notes[1].Freq));
        Assert.Equal((4.0, Pitch.Hz(57)), (notes[5].Start, notes[5].Freq));
    }

    [Fact]
    public void Drum_lines_place_hits_accents_and_ghosts()
    {
        var song = new Song(60, 4).Hits(Silent, 0, 0.25, "x.X. o...", 0.6f);
        // The space takes no step: the third hit is step 4, at 4 × 0.25 = 1 s.
        Assert.Equal([0.0, 0.5, 1.0], song.Scheduled.Select(n => n.Start));
        Assert.Equal([0.6f, 0.78f, 0.27f], song.Scheduled.Select(n => MathF.Round(n.Velocity, 2)));
    }

    [Theory]
    [InlineData("x.y.")]
    [InlineData("x-x-")]
    public void A_bad_drum_step_is_a_clear_error(string line) =>
        Assert.Throws<FormatException>(() => new Song(60, 4).Hits(Silent, 0, 0.25, line));

    [Fact]
    public void A_looping_song_is_exactly_its_beats_long_and_a_note_past_the_end_sounds_at_the_start()
    {
        var song = new Song(60, 2).Add(Instruments.Flute, 1.5, 1, 440);
        var pcm = song.Render(8000, new Room(Wet: 0));
        Assert.Equal(2 * 8000 * 2, pcm.Length);
        Assert.Equal(song.Frames(8000) * 2, pcm.Length);
        // Half a second of the note (and its release) spills over the end and is heard at the start; then silence until it begins.
        Assert.True(pcm.Take(4000 * 2).Max(Math.Abs) > 0.1f);
        // The window runs from 0.75 s to 1.25 s, leaving the wrapped note a quarter second to
        // release. `Wet: 0` keeps reverb out of it.
        Assert.True(pcm.Skip(6000 * 2).Take(4000 * 2).Max(Math.Abs) < 1e-3f);
    }
}
