/*
 * Converts between float samples and little-endian 16-bit PCM WAV bytes. Writing puts a fixed
 * 44-byte header before the samples; the path overload only opens the file and hands over to the
 * stream one. Reading loads the whole file, walks its chunks from offset 12 and returns at the
 * first data chunk, decoded with the format fields picked up on the way.
 */
using System.Buffers.Binary;
using Vantrel.Engine.Audio;

namespace Vantrel.Content.Audio;

/// <summary>Writes clips as 16-bit PCM WAV files for listening, and reads such files back.</summary>
public static class WavFile
{
    public static void Write(string path, AudioClip clip)
    {
        using var f = File.Create(path);
        Write(f, clip);
    }

    /// <summary>
    /// Writes from the stream's current position and leaves it open, so closing it is up to the
    /// caller.
    /// </summary>
    public static void Write(Stream stream, AudioClip clip)
    {
        var samples = clip.Samples;
        var dataBytes = samples.Length * 2;
        var header = new byte[44];
        "RIFF"u8.CopyTo(header);
        // The RIFF size leaves out its own first 8 bytes: 44 - 8 = 36, plus the data. 100 samples
        // give 200 data bytes and a size of 236.
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(4), 36 + dataBytes);
        "WAVEfmt "u8.CopyTo(header.AsSpan(8));
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(16), 16);
        BinaryPrimitives.WriteInt16LittleEndian(header.AsSpan(20), 1);
        BinaryPrimitives.WriteInt16LittleEndian(header.AsSpan(22), (short)clip.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(24), clip.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(28), clip.SampleRate * clip.Channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(header.AsSpan(32), (short)(clip.Channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(header.AsSpan(34), 16);
        "data"u8.CopyTo(header.AsSpan(36));
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(40), dataBytes);
        stream.Write(header);
        var data = new byte[dataBytes];
        for (var i = 0; i < samples.Length; i++)
        {
            // Clamping first keeps loud samples from wrapping round in the cast to short; 1
            // becomes 32767 and -1 becomes -32767.
            var v = (short)Math.Round(Math.Clamp(samples[i], -1f, 1f) * 32767f);
            BinaryPrimitives.WriteInt16LittleEndian(data.AsSpan(i * 2), v);
        }
        stream.Write(data);
    }

    /// <summary>Reads a 16-bit PCM WAV file (mono or stereo) into a clip.</summary>
    /// <exception cref="InvalidDataException">The file is not one this writer could have made.</exception>
    public static AudioClip Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        if (bytes.Length < 12 || !bytes.AsSpan(0, 4).SequenceEqual("RIFF"u8) || !bytes.AsSpan(8, 4).SequenceEqual("WAVE"u8))
            throw new InvalidDataException($"{path} is not a WAV file.");
        int channels = 0, rate = 0, bits = 0;
        var pos = 12;
        // A chunk header takes 8 bytes, so a shorter remnant at the end is ignored.
        while (pos + 8 <= bytes.Length)
        {
            var id = bytes.AsSpan(pos, 4);
            var size = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(pos + 4));
            var body = pos + 8;
            if (size < 0 || body + size > bytes.Length)
                throw new InvalidDataException($"{path}: a chunk runs past the end of the file.");
            if (id.SequenceEqual("fmt "u8) && size >= 16)
            {
                var format = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(body));
                channels = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(body + 2));
                rate = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(body + 4));
                bits = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(body + 14));
                if (format != 1 || bits != 16 || channels is < 1 or > 2 || rate <= 0)
                    throw new InvalidDataException($"{path}: only 16-bit PCM, mono or stereo, is read here.");
            }
            else if (id.SequenceEqual("data"u8))
            {
                // Channels stays 0 until a format chunk has been accepted, and the frame count
                // below divides by it.
                if (channels == 0)
                    throw new InvalidDataException($"{path}: the sound data comes before its format.");
                // Drops a trailing partial frame: 11 bytes of stereo hold 5 samples, cut to 4.
                var count = size / 2 / channels * channels;
                var samples = new float[count];
                for (var i = 0; i < count; i++)
                    samples[i] = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(body + i * 2)) / 32768f;
                return new AudioClip(Path.GetFileNameWithoutExtension(path), samples, rate, channels);
            }
            // Chunks are padded to an even length, so a size of 5 advances 6 past the body's
            // start. Unknown chunks are skipped this way too.
            pos = body + size + (size & 1);
        }
        throw new InvalidDataException($"{path} holds no sound data.");
    }
}
