/*
 * Builds a whole PNG in memory from a FramePicture's RGBA bytes. Encode writes the signature and
 * then the chunks in the order readers require, while Chunk frames each one with its length, type
 * and checksum.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Vantrel.Engine.Platform;

namespace Vantrel.Game.Menus;

/// <summary>
/// Writes a picture as a PNG file (8-bit RGBA, no interlacing): the signature, a header, the rows filtered
/// with "up" (photos compress far better than raw rows) and deflated with zlib, and the end.
/// </summary>
public static class PngEncoder
{
    private static readonly byte[] Signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    public static byte[] Encode(FramePicture picture)
    {
        var (w, h, rgba) = (picture.Width, picture.Height, picture.Rgba);
        using var png = new MemoryStream();
        png.Write(Signature);
        // Bytes 10 to 12 stay zero: deflate, the standard filter set, no interlacing.
        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, w);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], h);
        header[8] = 8; // bits per channel
        header[9] = 6; // RGBA
        Chunk(png, "IHDR", header);

        using var pixels = new MemoryStream();
        // Disposing the compressor writes its last block and checksum, so this block must end
        // before pixels is read; leaveOpen keeps pixels.Length usable afterwards.
        using (var z = new ZLibStream(pixels, CompressionLevel.Fastest, leaveOpen: true))
        {
            var stride = w * 4;
            var row = new byte[stride + 1];
            for (var y = 0; y < h; y++)
            {
                var line = rgba.AsSpan(y * stride, stride);
                if (y == 0)
                {
                    row[0] = 0; // none
                    line.CopyTo(row.AsSpan(1));
                }
                else
                {
                    row[0] = 2; // up
                    var above = rgba.AsSpan((y - 1) * stride, stride);
                    // Subtracts the unfiltered row above and keeps the low eight bits: 10 - 250
                    // gives 16, and a reader's 250 + 16 wraps back to 10.
                    for (var i = 0; i < stride; i++)
                        row[i + 1] = (byte)(line[i] - above[i]);
                }
                z.Write(row);
            }
        }
        // GetBuffer can be longer than what was written, hence the slice.
        Chunk(png, "IDAT", pixels.GetBuffer().AsSpan(0, (int)pixels.Length));
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    private static void Chunk(Stream png, string type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        // The length counts the data alone, but the checksum covers type and data, so those two
        // are joined first.
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        png.Write(word);
        var typed = new byte[4 + data.Length];
        for (var i = 0; i < 4; i++)
            typed[i] = (byte)type[i];
        data.CopyTo(typed.AsSpan(4));
        png.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc32.Of(typed));
        png.Write(word);
    }
}
