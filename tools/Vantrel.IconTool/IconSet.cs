using System.Buffers.Binary;
using SkiaSharp;
using Svg.Skia;

namespace Vantrel.IconTool;

/// <summary>The icon in every size and container the packages need, drawn from one SVG.</summary>
public static class IconSet
{
    /// <summary>Sizes of the loose PNGs (the Linux icon theme folders take these).</summary>
    public static readonly int[] PngSizes = [16, 24, 32, 48, 64, 128, 256, 512];

    // Windows picks from these; 256 is the largest an .ico entry can say it is.
    private static readonly int[] IcoSizes = [16, 24, 32, 48, 64, 128, 256];

    // The .icns types that hold PNG data, by edge length.
    private static readonly (string Type, int Size)[] IcnsTypes =
        [("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512), ("ic10", 1024)];

    public static IReadOnlyList<string> Write(string svgPath, string outputFolder)
    {
        using var svg = new SKSvg();
        var picture = svg.Load(svgPath) ?? throw new InvalidDataException($"{svgPath} is not a picture");
        Directory.CreateDirectory(outputFolder);
        var written = new List<string>();
        var cache = new Dictionary<int, byte[]>();
        byte[] Png(int size) => cache.TryGetValue(size, out var png) ? png : cache[size] = Render(picture, size);

        foreach (var size in PngSizes)
            written.Add(Save(Path.Combine(outputFolder, $"vantrel_{size}.png"), Png(size)));
        written.Add(Save(Path.Combine(outputFolder, "vantrel.ico"), Ico([.. IcoSizes.Select(s => (s, Png(s)))])));
        written.Add(Save(Path.Combine(outputFolder, "vantrel.icns"), Icns([.. IcnsTypes.Select(t => (t.Type, Png(t.Size)))])));
        return written;
    }

    private static string Save(string path, byte[] bytes)
    {
        File.WriteAllBytes(path, bytes);
        return path;
    }

    private static byte[] Render(SKPicture picture, int size)
    {
        var info = new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        var cull = picture.CullRect;
        canvas.Scale(size / cull.Width, size / cull.Height);
        canvas.Translate(-cull.Left, -cull.Top);
        canvas.DrawPicture(picture);
        canvas.Flush();
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>An .ico whose entries are PNGs (read by every Windows since Vista).</summary>
    public static byte[] Ico(IReadOnlyList<(int Size, byte[] Png)> entries)
    {
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        w.Write((ushort)0);
        w.Write((ushort)1);
        w.Write((ushort)entries.Count);
        var offset = 6 + 16 * entries.Count;
        foreach (var (size, png) in entries)
        {
            // 0 in a size byte means 256.
            w.Write((byte)(size >= 256 ? 0 : size));
            w.Write((byte)(size >= 256 ? 0 : size));
            w.Write((byte)0);
            w.Write((byte)0);
            w.Write((ushort)1);
            w.Write((ushort)32);
            w.Write(png.Length);
            w.Write(offset);
            offset += png.Length;
        }
        foreach (var (_, png) in entries)
            w.Write(png);
        return stream.ToArray();
    }

    /// <summary>An .icns: a big-endian container of typed chunks, here all PNG.</summary>
    public static byte[] Icns(IReadOnlyList<(string Type, byte[] Png)> entries)
    {
        var total = 8 + entries.Sum(e => 8 + e.Png.Length);
        var bytes = new byte[total];
        "icns"u8.CopyTo(bytes);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(4), total);
        var at = 8;
        foreach (var (type, png) in entries)
        {
            System.Text.Encoding.ASCII.GetBytes(type).CopyTo(bytes, at);
            BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(at + 4), 8 + png.Length);
            png.CopyTo(bytes, at + 8);
            at += 8 + png.Length;
        }
        return bytes;
    }
}
