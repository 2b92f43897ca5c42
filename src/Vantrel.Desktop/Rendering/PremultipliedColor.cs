namespace Vantrel.Desktop.Rendering;

/// <summary>A vertex colour with its channels already multiplied by its alpha, as the premultiplied blending wants.</summary>
internal readonly record struct PremultipliedColor(byte R, byte G, byte B, byte A)
{
    public static PremultipliedColor From(Vantrel.Engine.Color c)
    {
        var a = Math.Clamp(c.A, 0f, 1f);
        return new PremultipliedColor(Byte(c.R * a), Byte(c.G * a), Byte(c.B * a), Byte(a));
    }

    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    public bool IsInvisible => A == 0 && R == 0 && G == 0 && B == 0;
}
