namespace Vantrel.Content.Audio.Synth;

/// <summary>
/// A pattern sequencer. Parts are written as text, one token per step, and placed at a beat:
/// <list type="bullet">
/// <item>notes: <c>"E5 - . G5+B5"</c>: a note name, <c>-</c> holds the note before for another step, <c>.</c> rests,
/// <c>+</c> joins notes into a chord; a trailing <c>!</c> accents a note, <c>~</c> softens it; <c>|</c> marks bars and is skipped;</item>
/// <item>hits (drums): <c>"x..x X..."</c>: <c>x</c> a hit, <c>X</c> an accent, <c>o</c> a ghost note, <c>.</c> nothing;</item>
/// <item>chord parts: a chord symbol per <c>beatsPerChord</c> beats and a figure over the chord's tones: <c>R</c> root,
/// <c>3</c> third, <c>5</c> fifth, <c>8</c> octave, <c>7</c> the fourth tone, <c>C</c> the whole chord, <c>-</c> hold, <c>.</c> rest.</item>
/// </list>
/// The song renders to stereo PCM; with <c>loop</c> its length is exactly its beats and it repeats without a seam.
/// </summary>
public sealed class Song(double bpm, double beats)
{
    private readonly List<(Instrument Instrument, Note Note)> notes = [];

    public double Bpm { get; } = bpm;

    public double Beats { get; } = beats;

    public double SecondsPerBeat => 60.0 / Bpm;

    public double Seconds => Beats * SecondsPerBeat;

    public int NoteCount => notes.Count;

    /// <summary>The notes placed so far, in the order they were added.</summary>
    public IEnumerable<Note> Scheduled => notes.Select(n => n.Note);

    /// <summary>Adds one note by beats.</summary>
    public Song Add(Instrument instrument, double beat, double lengthBeats, double freq, float velocity = 0.8f, float pan = 0, float send = 0.2f)
    {
        notes.Add((instrument, new Note(beat * SecondsPerBeat, lengthBeats * SecondsPerBeat, freq, velocity, pan, send)));
        return this;
    }

    /// <summary>A melody or chord line in note tokens, one every <paramref name="stepBeats"/> from <paramref name="startBeat"/>.</summary>
    public Song Notes(Instrument instrument, double startBeat, double stepBeats, string pattern, float velocity = 0.8f, float pan = 0, float send = 0.2f, int transpose = 0)
    {
        var steps = Tokens(pattern);
        var open = new List<(int Midi, int Step, float Vel)>();
        var lengths = new List<(int Midi, int Step, int Length, float Vel)>();
        void Close(int end)
        {
            foreach (var o in open)
                lengths.Add((o.Midi, o.Step, end - o.Step, o.Vel));
            open.Clear();
        }
        for (var i = 0; i < steps.Count; i++)
        {
            var tok = steps[i];
            if (tok == "-")
                continue;
            Close(i);
            if (tok == ".")
                continue;
            var vel = velocity;
            if (tok.EndsWith('!'))
            {
                vel = Math.Min(1f, velocity * 1.25f);
                tok = tok[..^1];
            }
            else if (tok.EndsWith('~'))
            {
                vel = velocity * 0.6f;
                tok = tok[..^1];
            }
            foreach (var name in tok.Split('+'))
                open.Add((Pitch.Midi(name) + transpose, i, vel));
        }
        Close(steps.Count);
        foreach (var (midi, step, length, vel) in lengths)
            Add(instrument, startBeat + step * stepBeats, length * stepBeats, Pitch.Hz(midi), vel, pan, send);
        return this;
    }

    /// <summary>A drum line: one character per step.</summary>
    public Song Hits(Instrument instrument, double startBeat, double stepBeats, string pattern, float velocity = 0.8f, float pan = 0, float send = 0.1f, double freq = 0, double lengthBeats = 0.25)
    {
        var step = 0;
        foreach (var c in pattern)
        {
            switch (c)
            {
                case ' ' or '|':
                    continue;
                case 'x':
                    Add(instrument, startBeat + step * stepBeats, lengthBeats, freq, velocity, pan, send);
                    break;
                case 'X':
                    Add(instrument, startBeat + step * stepBeats, lengthBeats, freq, Math.Min(1f, velocity * 1.3f), pan, send);
                    break;
                case 'o':
                    Add(instrument, startBeat + step * stepBeats, lengthBeats, freq, velocity * 0.45f, pan, send);
                    break;
                case '.':
                    break;
                default:
                    throw new FormatException($"'{c}' in a drum line: use x, X, o or '.'.");
            }
            step++;
        }
        return this;
    }

    /// <summary>
    /// Plays <paramref name="figure"/> over each chord of <paramref name="chords"/> (space-separated symbols, one
    /// every <paramref name="beatsPerChord"/> beats); the figure repeats to fill the chord's time.
    /// </summary>
    public Song Chords(Instrument instrument, double startBeat, double beatsPerChord, string chords, string figure, double stepBeats, int octave = 3, float velocity = 0.7f, float pan = 0, float send = 0.25f)
    {
        var symbols = chords.Split(' ', StringSplitOptions.RemoveEmptyEntries).Where(s => s != "|").ToArray();
        var fig = Tokens(figure);
        var stepsPerChord = (int)Math.Round(beatsPerChord / stepBeats);
        for (var c = 0; c < symbols.Length; c++)
        {
            var tones = Pitch.Chord(symbols[c], octave);
            var chordStart = startBeat + c * beatsPerChord;
            for (var s = 0; s < stepsPerChord; s++)
            {
                var tok = fig[s % fig.Count];
                if (tok is "-" or ".")
                    continue;
                var hold = 1;
                while (s + hold < stepsPerChord && fig[(s + hold) % fig.Count] == "-")
                    hold++;
                int[] pick = tok switch
                {
                    "R" => [tones[0]],
                    "3" => [tones[1]],
                    "5" => [tones[2]],
                    "7" => [tones.Length > 3 ? tones[3] : tones[0] + 12],
                    "8" => [tones[0] + 12],
                    "L" => [tones[0] - 12],
                    "C" => tones,
                    _ => throw new FormatException($"'{tok}' in a chord figure: use R, 3, 5, 7, 8, L, C, - or '.'."),
                };
                foreach (var m in pick)
                    Add(instrument, chordStart + s * stepBeats, hold * stepBeats, Pitch.Hz(m), velocity, pan, send);
            }
        }
        return this;
    }

    private static List<string> Tokens(string pattern) =>
        pattern.Split([' ', '\n', '\t', '\r'], StringSplitOptions.RemoveEmptyEntries).Where(t => t != "|").ToList();

    /// <summary>Renders the song to interleaved stereo at <paramref name="rate"/>.</summary>
    /// <param name="loop">Exactly <see cref="Seconds"/> long, with what rings past the end folded onto the start.</param>
    public float[] Render(int rate, Room room, bool loop = true, double tail = 3)
    {
        var mix = new Mix(rate, Seconds + tail);
        // The song is cut into stretches of time rendered side by side, each into its own mix long enough for
        // its notes to ring out, then laid into the whole.
        var stretch = Math.Max(SegmentSeconds, 1);
        var count = (int)Math.Ceiling((Seconds + tail) / stretch);
        // A few stretches at a time, laid into the whole in order as soon as they are done: the result is the
        // same as rendering all at once, without holding every stretch's buffer at the same time.
        var batch = Math.Clamp(Environment.ProcessorCount, 2, 4);
        var parts = new Mix?[batch];
        for (var first = 0; first < count; first += batch)
        {
            var n = Math.Min(batch, count - first);
            Array.Clear(parts);
            Parallel.For(0, n, j =>
            {
                var k = first + j;
                var from = k * stretch;
                var mine = notes.Where(x => x.Note.Start >= from && (x.Note.Start < from + stretch || k == count - 1)).ToList();
                if (mine.Count == 0)
                    return;
                var end = mine.Max(x => x.Note.Start + x.Note.Length) - from + RingSeconds;
                var part = new Mix(rate, end);
                foreach (var (instrument, note) in mine)
                    instrument(part, note with { Start = note.Start - from });
                parts[j] = part;
            });
            for (var j = 0; j < n; j++)
                if (parts[j] is { } part)
                    mix.AddFrom(part, (int)Math.Round((first + j) * stretch * rate));
        }
        var pcm = mix.ToStereo(loop ? Seconds : null, room, 1f);
        if (Drive > 0)
            Fx.Drive(pcm, Drive);
        Mix.Normalise(pcm, 0.89f);
        return pcm;
    }

    /// <summary>How hard the finished mix is rounded off (0 not at all): tames drum peaks so the whole sits louder.</summary>
    public float Drive { get; set; }

    /// <summary>Seconds of song rendered as one piece of work.</summary>
    public double SegmentSeconds { get; set; } = 6;

    /// <summary>Longest any instrument rings after its key is let go (the deep bell).</summary>
    private const double RingSeconds = 9;

    /// <summary>Frames <see cref="Render"/> returns.</summary>
    public int Frames(int rate, bool loop = true, double tail = 3) =>
        loop ? (int)Math.Round(Seconds * rate) : Math.Max(1, (int)Math.Ceiling((Seconds + tail) * rate));
}
