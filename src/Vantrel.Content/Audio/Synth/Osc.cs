namespace Vantrel.Content.Audio.Synth;

/// <summary>
/// Waveforms by phase in cycles. The saw and the pulse are band-limited with a polynomial step correction,
/// so high notes do not fold back into a whistle.
/// </summary>
public static class Osc
{
    /// <summary>A sine by polynomial (within 4e-6 of the true one), several times quicker than the library's.</summary>
    public static float Sine(double phase)
    {
        var x = phase - Math.Floor(phase);
        if (x >= 0.5)
            x -= 1;
        if (x > 0.25)
            x = 0.5 - x;
        else if (x < -0.25)
            x = -0.5 - x;
        var y = 2 * Math.PI * x;
        var y2 = y * y;
        return (float)(y * (1 + y2 * (-1 / 6.0 + y2 * (1 / 120.0 + y2 * (-1 / 5040.0 + y2 / 362880.0)))));
    }

    public static float Triangle(double phase)
    {
        var p = phase - Math.Floor(phase);
        return (float)(p < 0.5 ? 4 * p - 1 : 3 - 4 * p);
    }

    /// <param name="dt">Phase advance per sample (frequency / rate).</param>
    public static float Saw(double phase, double dt)
    {
        var p = phase - Math.Floor(phase);
        return (float)(2 * p - 1 - Blep(p, dt));
    }

    /// <param name="width">Part of the cycle spent high, 0 to 1 (0.5 is a square).</param>
    public static float Pulse(double phase, double dt, double width = 0.5)
    {
        var p = phase - Math.Floor(phase);
        var v = p < width ? 1.0 : -1.0;
        v += Blep(p, dt);
        var q = p - width;
        if (q < 0)
            q += 1;
        v -= Blep(q, dt);
        return (float)v;
    }

    private static double Blep(double t, double dt)
    {
        if (dt <= 0)
            return 0;
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1;
        }
        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return t * t + t + t + 1;
        }
        return 0;
    }
}
