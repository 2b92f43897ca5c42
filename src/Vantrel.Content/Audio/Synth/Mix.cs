namespace Vantrel.Content.Audio.Synth;

/// <summary>
/// A stereo mixing desk for one render: notes add into the left and right buses and into a reverb send;
/// <see cref="ToStereo"/> and <see cref="ToMono"/> add the room, fold a loop's tail back onto its start and
/// bring the peak to a set level.
/// </summary>
public sealed class Mix
{
    private readonly float[] left;
    private readonly float[] right;
    private readonly float[] send;

    public Mix(int rate, double seconds)
    {
        Rate = rate;
        Length = Math.Max(1, (int)Math.Ceiling(seconds * rate));
        left = new float[Length];
        right = new float[Length];
        send = new float[Length];
    }

    public int Rate { get; }

    /// <summary>Frames the mix holds; writes past the end are dropped.</summary>
    public int Length { get; }

    public int Frame(double seconds) => (int)Math.Round(seconds * Rate);

    /// <summary>Constant-power gains for a pan position.</summary>
    public static (float Left, float Right) Pan(float pan)
    {
        var angle = (Math.Clamp(pan, -1f, 1f) + 1) * Math.PI / 4;
        return ((float)Math.Cos(angle), (float)Math.Sin(angle));
    }

    public void Add(int frame, float left, float right, float send)
    {
        if ((uint)frame >= (uint)Length)
            return;
        this.left[frame] += left;
        this.right[frame] += right;
        this.send[frame] += send;
    }

    /// <summary>Adds another mix (all three buses) into this one from <paramref name="frame"/> on.</summary>
    public void AddFrom(Mix other, int frame)
    {
        var n = Math.Min(other.Length, Length - frame);
        for (var i = 0; i < n; i++)
        {
            left[frame + i] += other.left[i];
            right[frame + i] += other.right[i];
            send[frame + i] += other.send[i];
        }
    }

    /// <summary>Plays a note on an instrument.</summary>
    public void Play(Instrument instrument, in Note note) => instrument(this, note);

    /// <summary>Interleaved stereo, with the room added, the loop folded and the peak at <paramref name="peak"/>.</summary>
    /// <param name="loopSeconds">When set, the result is exactly this long and what rings past its end starts it again, so it loops without a seam.</param>
    public float[] ToStereo(double? loopSeconds = null, Room? room = null, float peak = 0.89f)
    {
        var (l, r) = Finish(loopSeconds, room);
        var n = l.Length;
        var outp = new float[n * 2];
        for (var i = 0; i < n; i++)
        {
            outp[2 * i] = l[i];
            outp[2 * i + 1] = r[i];
        }
        Normalise(outp, peak);
        return outp;
    }

    /// <summary>Mono (the two buses averaged), with the room added and the peak at <paramref name="peak"/>.</summary>
    public float[] ToMono(Room? room = null, float peak = 0.89f)
    {
        var (l, r) = Finish(null, room);
        var outp = new float[l.Length];
        for (var i = 0; i < outp.Length; i++)
            outp[i] = (l[i] + r[i]) * 0.5f;
        Normalise(outp, peak);
        return outp;
    }

    private (float[] L, float[] R) Finish(double? loopSeconds, Room? room)
    {
        var l = (float[])left.Clone();
        var r = (float[])right.Clone();
        if (room is { } rm && rm.Wet > 0)
            rm.Apply(send, l, r, Rate);
        if (loopSeconds is not { } loop)
            return (l, r);
        var frames = Math.Min(Length, (int)Math.Round(loop * Rate));
        for (var i = frames; i < Length; i++)
        {
            l[i % frames] += l[i];
            r[i % frames] += r[i];
        }
        return (l[..frames], r[..frames]);
    }

    /// <summary>Scales so the loudest sample sits at <paramref name="peak"/>: every sound leaves with the same headroom.</summary>
    public static void Normalise(float[] samples, float peak)
    {
        var max = 0f;
        foreach (var s in samples)
            max = Math.Max(max, Math.Abs(s));
        if (max <= 1e-9f)
            return;
        var gain = peak / max;
        for (var i = 0; i < samples.Length; i++)
            samples[i] *= gain;
    }
}
