namespace Vantrel.Content.Audio.Synth;

/// <summary>
/// The band: each instrument renders one note. Tuned and drum voices alike take a <see cref="Note"/>; the
/// drums read its frequency as a tuning hint and ignore it when it is 0.
/// </summary>
public static class Instruments
{
    // ---- Tuned -----------------------------------------------------------------------------------------

    /// <summary>A music-box tine: a pure tone with a glassy overtone, ringing well past the note.</summary>
    public static void MusicBox(Mix mix, in Note n)
    {
        var rate = mix.Rate;
        var start = mix.Frame(n.Start);
        var frames = (int)(2.2 * rate);
        var (gl, gr) = Mix.Pan(n.Pan);
        var v = n.Velocity * 0.5f;
        var attack = (int)(0.002 * rate);
        // Each partial falls by a fixed ratio per sample: one multiply instead of an exponential.
        double d1 = Math.Exp(-1.0 / (0.8 * rate)), d2 = Math.Exp(-1.0 / (0.18 * rate)), d3 = Math.Exp(-1.0 / (0.06 * rate));
        double e1 = 1, e2 = 1, e3 = 1;
        var dt = n.Freq / rate;
        for (var i = 0; i < frames; i++)
        {
            var ph = dt * i;
            var s = (float)(Osc.Sine(ph) * e1 + 0.3 * Osc.Sine(ph * 3.01) * e2 + 0.12 * Osc.Sine(ph * 5.43) * e3);
            if (i < attack)
                s *= (float)i / attack;
            else
            {
                e1 *= d1;
                e2 *= d2;
                e3 *= d3;
            }
            s *= v;
            mix.Add(start + i, s * gl, s * gr, s * n.Send);
        }
    }

    /// <summary>A bell by frequency modulation; the inharmonic ratio makes it sound like cast metal.</summary>
    public static void Bell(Mix mix, in Note n) => FmBell(mix, n, 1.41, 3.2, 2.4);

    /// <summary>A bright, harmonic chime: shorter and sweeter than <see cref="Bell"/>.</summary>
    public static void Chime(Mix mix, in Note n) => FmBell(mix, n, 2.0, 1.6, 1.1);

    private static void FmBell(Mix mix, in Note n, double ratio, double index, double tau)
    {
        var rate = mix.Rate;
        var start = mix.Frame(n.Start);
        var frames = (int)(tau * 3.5 * rate);
        var (gl, gr) = Mix.Pan(n.Pan);
        var v = n.Velocity * 0.45f;
        var attack = (int)(0.003 * rate);
        double dAmp = Math.Exp(-1.0 / (tau * rate)), dMod = Math.Exp(-1.0 / (tau * 0.35 * rate));
        double amp = 1, modDepth = index / (2 * Math.PI);
        var dt = n.Freq / rate;
        for (var i = 0; i < frames; i++)
        {
            var ph = dt * i;
            var mod = modDepth * Osc.Sine(ph * ratio);
            var s = Osc.Sine(ph + mod) * (float)amp * v;
            if (i < attack)
                s *= (float)i / attack;
            else
                amp *= dAmp;
            modDepth *= dMod;
            mix.Add(start + i, s * gl, s * gr, s * n.Send);
        }
    }

    /// <summary>A plucked string (a delay line fed with a burst of noise): harp, or pizzicato when short.</summary>
    public static void Harp(Mix mix, in Note n) => Pluck(mix, n, 0.996f, 0.5f, 2.5);

    /// <summary>A short, dry pluck for bass lines and staccato chords.</summary>
    public static void Pizzicato(Mix mix, in Note n) => Pluck(mix, n, 0.985f, 0.35f, 0.6);

    private static void Pluck(Mix mix, in Note n, float decay, float brightness, double maxRing)
    {
        var rate = mix.Rate;
        var start = mix.Frame(n.Start);
        var period = Math.Max(2, (int)Math.Round(rate / n.Freq));
        var line = new float[period];
        var noise = new Noise((uint)(n.Freq * 1000 + start));
        var lp = 0f;
        var b = brightness + 0.4f * n.Velocity;
        for (var i = 0; i < period; i++)
        {
            lp += b * (noise.Next() - lp);
            line[i] = lp;
        }
        var frames = (int)(Math.Min(maxRing, n.Length + 0.4) * rate) + period;
        var releaseAt = (int)((n.Length + 0.05) * rate);
        var (gl, gr) = Mix.Pan(n.Pan);
        var v = n.Velocity * 0.8f;
        var idx = 0;
        var prev = 0f;
        for (var i = 0; i < frames; i++)
        {
            var cur = line[idx];
            var d = i > releaseAt ? decay * 0.97f : decay;
            line[idx] = 0.5f * (cur + prev) * d + 0.5f * (cur - prev) * 0.02f;
            prev = cur;
            if (++idx >= period)
                idx = 0;
            var fade = i > frames - 400 ? (frames - i) / 400f : 1f;
            var s = cur * v * fade;
            mix.Add(start + i, s * gl, s * gr, s * n.Send);
        }
    }

    /// <summary>A soft string pad: three detuned saws under a slowly breathing low-pass.</summary>
    public static void Pad(Mix mix, in Note n) => Strings(mix, n, 0.5, 1.1, 1400);

    /// <summary>Quicker strings for sustained lines that must speak on time.</summary>
    public static void Strings(Mix mix, in Note n) => Strings(mix, n, 0.08, 0.4, 2600);

    private static void Strings(Mix mix, in Note n, double attack, double release, double cutoff)
    {
        var rate = mix.Rate;
        var start = mix.Frame(n.Start);
        var frames = (int)((n.Length + release) * rate);
        var (gl, gr) = Mix.Pan(n.Pan);
        var v = n.Velocity * 0.16f;
        var svf = new Svf();
        var dt = n.Freq / rate;
        double p1 = 0.1, p2 = 0.37, p3 = 0.71, p4 = 0;
        for (var i = 0; i < frames; i++)
        {
            var t = (double)i / rate;
            if ((i & 31) == 0)
                svf.Set(cutoff * (1 + 0.25 * Osc.Sine(0.3 * (n.Start + t))), 0.7, rate);
            p1 += dt * 1.004;
            p2 += dt * 0.996;
            p3 += dt;
            p4 += dt * 0.5;
            var raw = Osc.Saw(p1, dt) + Osc.Saw(p2, dt) + Osc.Saw(p3, dt) * 0.8f + Osc.Sine(p4) * 0.6f;
            var s = svf.Process(raw) * Env.Adsr(t, n.Length, attack, 0.3, 0.85, release) * v;
            mix.Add(start + i, s * gl, s * gr, s * n.Send);
        }
    }

    /// <summary>A breathy flute: near-sine tone, a delayed vibrato and a little air.</summary>
    public static void Flute(Mix mix, in Note n)
    {
        var rate = mix.Rate;
        var start = mix.Frame(n.Start);
        var release = 0.18;
        var frames = (int)((n.Length + release) * rate);
        var (gl, gr) = Mix.Pan(n.Pan);
        var v = n.Velocity * 0.42f;
        var air = new Svf();
        air.Set(n.Freq * 2, 2, rate);
        var noise = new Noise((uint)start + 7);
        double ph = 0;
        for (var i = 0; i < frames; i++)
        {
            var t = (double)i / rate;
            var vib = 1 + 0.006 * Osc.Sine(5.2 * t) * Math.Min(1, Math.Max(0, (t - 0.2) / 0.3));
            ph += n.Freq * vib / rate;
            var tone = Osc.Sine(ph) + 0.18f * Osc.Sine(2 * ph) + 0.06f * Osc.Sine(3 * ph);
            air.Process(noise.Next());
            var s = (tone + air.Band * 0.5f) * Env.Adsr(t, n.Length, 0.06, 0.12, 0.8, release) * v;
            mix.Add(start + i, s * gl, s * gr, s * n.Send);
        }
    }

    /// <summary>A reedy square lead that bites at the start of each note.</summary>
    public static void Lead(Mix mix, in Note n)
    {
        var rate = mix.Rate;
        var start = mix.Frame(n.Start);
        var release = 0.09;
        var frames = (int)((n.Length + release) * rate);
        var (gl, gr) = Mix.Pan(n.Pan);
        var v = n.Velocity * 0.22f;
        var svf = new Svf();
        var dt = n.Freq / rate;
        double ph = 0;
        for (var i = 0; i < frames; i++)
        {
            var t = (double)i / rate;
            if ((i & 15) == 0)
                svf.Set(1200 + 3800 * Math.Exp(-t / 0.12), 1.1, rate);
            var vib = 1 + 0.005 * Osc.Sine(5.8 * t) * Math.Min(1, t / 0.4);
            ph += dt * vib;
            var raw = Osc.Pulse(ph, dt, 0.32 + 0.1 * Osc.Sine(0.7 * t));
            var s = svf.Process(raw) * Env.Adsr(t, n.Length, 0.006, 0.12, 0.7, release) * v;
            mix.Add(start + i, s * gl, s * gr, s * n.Send);
        }
    }

    /// <summary>A rubbery synth bass: saw and a square an octave down through a resonant low-pass that snaps shut.</summary>
    public static void SynthBass(Mix mix, in Note n)
    {
        var rate = mix.Rate;
        var start = mix.Frame(n.Start);
        var release = 0.05;
        var frames = (int)((n.Length + release) * rate);
        var (gl, gr) = Mix.Pan(n.Pan);
        var v = n.Velocity * 0.4f;
        var svf = new Svf();
        var dt = n.Freq / rate;
        double ph = 0;
        for (var i = 0; i < frames; i++)
        {
            var t = (double)i / rate;
            if ((i & 15) == 0)
                svf.Set(180 + 1600 * Math.Exp(-t / 0.07) * n.Velocity, 2.2, rate);
            ph += dt;
            var raw = Osc.Saw(ph, dt) + 0.6f * Osc.Pulse(ph * 0.5, dt * 0.5);
            var s = svf.Process(raw) * Env.Adsr(t, n.Length, 0.004, 0.1, 0.75, release) * v;
            mix.Add(start + i, s * gl, s * gr, s * n.Send);
        }
    }

    /// <summary>A round, soft bass: triangle and sine with a plucked fall.</summary>
    public static void SoftBass(Mix mix, in Note n)
    {
        var rate = mix.Rate;
        var start = mix.Frame(n.Start);
        var frames = (int)((n.Length + 0.25) * rate);
        var (gl, gr) = Mix.Pan(n.Pan);
        var v = n.Velocity * 0.55f;
        for (var i = 0; i < frames; i++)
        {
            var t = (double)i / rate;
            var ph = n.Freq * t;
            var s = (0.7f * Osc.Triangle(ph) + 0.5f * Osc.Sine(ph)) * Env.Strike(t, 0.004, 0.5) * Env.Adsr(t, n.Length, 0, 0, 1, 0.2) * v;
            mix.Add(start + i, s * gl, s * gr, s * n.Send);
        }
    }

    /// <summary>A wordless voice ("ooh"): a saw through two vowel formants, with a slow, uneven vibrato.</summary>
    public static void Hum(Mix mix, in Note n)
    {
        var rate = mix.Rate;
        var start = mix.Frame(n.Start);
        var release = 0.6;
        var frames = (int)((n.Length + release) * rate);
        var (gl, gr) = Mix.Pan(n.Pan);
        Svf f1 = new(), f2 = new();
        f1.Set(360, 4, rate);
        f2.Set(820, 5, rate);
        var voice = new float[frames];
        var peak = 0f;
        double ph = 0;
        for (var i = 0; i < frames; i++)
        {
            var t = (double)i / rate;
            var vib = 1 + 0.01 * Osc.Sine(4.6 * t + Osc.Sine(0.7 * t) / (2 * Math.PI));
            var dt = n.Freq * vib / rate;
            ph += dt;
            var raw = Osc.Saw(ph, dt);
            f1.Process(raw);
            f2.Process(raw);
            voice[i] = (f1.Band + 0.5f * f2.Band) * Env.Adsr(t, n.Length, 0.35, 0.3, 0.85, release);
            peak = Math.Max(peak, Math.Abs(voice[i]));
        }
        // Fixed formants favour the notes that sit on them; each note is brought to the same peak instead.
        var v = peak > 0 ? n.Velocity * 0.3f / peak : 0f;
        for (var i = 0; i < frames; i++)
        {
            var s = voice[i] * v;
            mix.Add(start + i, s * gl, s * gr, s * n.Send);
        }
    }

    // ---- Drums -----------------------------------------------------------------------------------------

    /// <summary>A kick drum: a sine that falls fast in pitch, with a click on top.</summary>
    public static void Kick(Mix mix, in Note n)
    {
        var rate = mix.Rate;
        var start = mix.Frame(n.Start);
        var frames = (int)(0.45 * rate);
        var (gl, gr) = Mix.Pan(n.Pan);
        var v = n.Velocity;
        double ph = 0;
        var noise = new Noise(11);
        for (var i = 0; i < frames; i++)
        {
            var t = (double)i / rate;
            ph += Env.Glide(t, 150, 44, 0.09) / rate;
            var s = (Osc.Sine(ph) * Env.Strike(t, 0.001, 0.16) + noise.Next() * 0.3f * Env.Strike(t, 0, 0.003)) * v;
            mix.Add(start + i, s * gl, s * gr, s * n.Send);
        }
    }

    /// <summary>A snare: a short drum tone under a burst of bright noise.</summary>
    public static void Snare(Mix mix, in Note n)
    {
        var rate = mix.Rate;
        var start = mix.Frame(n.Start);
        var frames = (int)(0.3 * rate);
        var (gl, gr) = Mix.Pan(n.Pan);
        var v = n.Velocity * 0.55f;
        var noise = new Noise((uint)start + 3);
        var hp = new Svf();
        hp.Set(1800, 0.7, rate);
        for (var i = 0; i < frames; i++)
        {
            var t = (double)i / rate;
            hp.Process(noise.Next());
            var s = (0.6f * Osc.Sine(190 * t) * Env.Strike(t, 0.001, 0.05) + hp.High * Env.Strike(t, 0.001, 0.075)) * v;
            mix.Add(start + i, s * gl, s * gr, s * n.Send);
        }
    }

    /// <summary>A closed hi-hat: a tick of very high noise. A long note opens it.</summary>
    public static void Hat(Mix mix, in Note n)
    {
        var rate = mix.Rate;
        var start = mix.Frame(n.Start);
        var tau = n.Length > 0.3 ? 0.12 : 0.022;
        var frames = (int)(tau * 6 * rate);
        var (gl, gr) = Mix.Pan(n.Pan);
        var v = n.Velocity * 0.3f;
        var noise = new Noise((uint)start + 5);
        var hp = new Svf();
        hp.Set(7500, 0.9, rate);
        for (var i = 0; i < frames; i++)
        {
            var t = (double)i / rate;
            hp.Process(noise.Next());
            var s = hp.High * Env.Strike(t, 0.0005, tau) * v;
            mix.Add(start + i, s * gl, s * gr, s * n.Send);
        }
    }

    /// <summary>A shaker: a soft swell of mid-high noise.</summary>
    public static void Shaker(Mix mix, in Note n)
    {
        var rate = mix.Rate;
        var start = mix.Frame(n.Start);
        var frames = (int)(0.09 * rate);
        var (gl, gr) = Mix.Pan(n.Pan);
        var v = n.Velocity * 0.22f;
        var noise = new Noise((uint)start + 9);
        var bp = new Svf();
        bp.Set(5200, 1.5, rate);
        for (var i = 0; i < frames; i++)
        {
            var t = (double)i / rate;
            bp.Process(noise.Next());
            var s = bp.Band * Env.Window(t, 0.09, 0.015, 0.07) * v;
            mix.Add(start + i, s * gl, s * gr, s * n.Send);
        }
    }

    /// <summary>A clock's tick (a small, dry wooden knock); the note's frequency sets its pitch, 0 for the usual.</summary>
    public static void Tick(Mix mix, in Note n)
    {
        var rate = mix.Rate;
        var start = mix.Frame(n.Start);
        var frames = (int)(0.06 * rate);
        var (gl, gr) = Mix.Pan(n.Pan);
        var v = n.Velocity * 0.5f;
        var f = n.Freq > 0 ? n.Freq : 2100;
        var noise = new Noise((uint)start + 13);
        for (var i = 0; i < frames; i++)
        {
            var t = (double)i / rate;
            var s = (Osc.Sine(f * t) * Env.Strike(t, 0.0005, 0.009) + 0.4f * Osc.Sine(f * 0.53 * t) * Env.Strike(t, 0.0005, 0.014)
                + noise.Next() * 0.2f * Env.Strike(t, 0, 0.002)) * v;
            mix.Add(start + i, s * gl, s * gr, s * n.Send);
        }
    }

    /// <summary>A low tom, or a heartbeat thump when played softly in pairs.</summary>
    public static void Tom(Mix mix, in Note n)
    {
        var rate = mix.Rate;
        var start = mix.Frame(n.Start);
        var frames = (int)(0.5 * rate);
        var (gl, gr) = Mix.Pan(n.Pan);
        var v = n.Velocity * 0.8f;
        var f = n.Freq > 0 ? n.Freq : 95;
        double ph = 0;
        for (var i = 0; i < frames; i++)
        {
            var t = (double)i / rate;
            ph += Env.Glide(t, f * 1.5, f, 0.05) / rate;
            var s = Osc.Sine(ph) * Env.Strike(t, 0.002, 0.14) * v;
            mix.Add(start + i, s * gl, s * gr, s * n.Send);
        }
    }
}
