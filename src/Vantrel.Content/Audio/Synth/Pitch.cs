namespace Vantrel.Content.Audio.Synth;

/// <summary>Note names and chord symbols to MIDI numbers and frequencies (equal temperament, A4 = 440 Hz).</summary>
public static class Pitch
{
    public static double Hz(int midi) => 440.0 * Math.Pow(2, (midi - 69) / 12.0);

    /// <summary>"C4" is 60; sharps with '#', flats with 'b' ("F#3", "Bb2").</summary>
    public static int Midi(string name)
    {
        if (!TryMidi(name, out var midi))
            throw new FormatException($"'{name}' is not a note name (like C4, F#3 or Bb2).");
        return midi;
    }

    public static bool TryMidi(string name, out int midi)
    {
        midi = 0;
        if (name.Length < 2)
            return false;
        var semis = char.ToUpperInvariant(name[0]) switch
        {
            'C' => 0,
            'D' => 2,
            'E' => 4,
            'F' => 5,
            'G' => 7,
            'A' => 9,
            'B' => 11,
            _ => -1,
        };
        if (semis < 0)
            return false;
        var i = 1;
        while (i < name.Length && name[i] is '#' or 'b')
            semis += name[i++] == '#' ? 1 : -1;
        if (!int.TryParse(name.AsSpan(i), out var octave) || octave is < 0 or > 9)
            return false;
        midi = 12 * (octave + 1) + semis;
        return true;
    }

    /// <summary>
    /// The notes of a chord symbol ("Am", "F#m7", "Bb", "Esus4", "Bdim", "Cmaj7", "G7", "Dadd9") with its root
    /// in <paramref name="octave"/>, lowest first.
    /// </summary>
    public static int[] Chord(string symbol, int octave = 3)
    {
        var rootLength = symbol.Length > 1 && symbol[1] is '#' or 'b' ? 2 : 1;
        var root = Midi(symbol[..rootLength] + octave);
        int[] shape = symbol[rootLength..] switch
        {
            "" => [0, 4, 7],
            "m" => [0, 3, 7],
            "7" => [0, 4, 7, 10],
            "m7" => [0, 3, 7, 10],
            "maj7" => [0, 4, 7, 11],
            "sus4" => [0, 5, 7],
            "sus2" => [0, 2, 7],
            "dim" => [0, 3, 6],
            "aug" => [0, 4, 8],
            "add9" => [0, 4, 7, 14],
            "madd9" => [0, 3, 7, 14],
            var other => throw new FormatException($"'{symbol}': no chord '{other}' (major, m, 7, m7, maj7, sus4, sus2, dim, aug, add9, madd9)."),
        };
        return shape.Select(s => root + s).ToArray();
    }
}
