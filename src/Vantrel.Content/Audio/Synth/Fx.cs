namespace Vantrel.Content.Audio.Synth;

/// <summary>Building blocks for sound effects: gliding tones, filtered noise, grains, all written into a mix.</summary>
public static class Fx
{
    /// <summary>
    /// A tone from <paramref name="start"/> for <paramref name="length"/> seconds, gliding from <paramref name="from"/>
    /// to <paramref name="to"/> Hz over <paramref name="glide"/> seconds, struck and falling with time constant
    /// <paramref name="tau"/> (0 holds it level to the end, with short fades).
    /// </summary>
    public static void Tone(Mix mix, double start, double length, double from, double to, double glide, Wave wave,
        float gain, double attack = 0.003, double tau = 0, float pan = 0, float send = 0.15f, double vibrato = 0, double vibratoRate = 6)
    {
        var rate = mix.Rate;
        var first = mix.Frame(start);
        var frames = (int)(length * rate);
        var (gl, gr) = Mix.Pan(pan);
        double ph = 0;
        for (var i = 0; i < frames; i++)
        {
            var t = (double)i / rate;
            var f = Env.Glide(t, from, to, Math.Max(glide, 1e-4)) * (1 + vibrato * Osc.Sine(vibratoRate * t));
            var dt = f / rate;
            ph += dt;
            var raw = wave switch
            {
                Wave.Sine => Osc.Sine(ph),
                Wave.Triangle => Osc.Triangle(ph),
                Wave.Saw => Osc.Saw(ph, dt),
                _ => Osc.Pulse(ph, dt),
            };
            var env = tau > 0 ? Env.Strike(t, attack, tau) : Env.Window(t, length, attack, Math.Min(0.02, length / 4));
            var fade = i > frames - 64 ? (frames - i) / 64f : 1f;
            var s = raw * env * gain * fade;
            mix.Add(first + i, s * gl, s * gr, s * send);
        }
    }

    /// <summary>How a noise burst is filtered.</summary>
    public enum Filter
    {
        Low,
        Band,
        High,
    }

    /// <summary>
    /// Noise through a filter whose cutoff glides from <paramref name="from"/> to <paramref name="to"/> Hz over the
    /// burst; struck with time constant <paramref name="tau"/>, or (tau 0) shaped by a window that fades in over
    /// <paramref name="attack"/> and out over the last third.
    /// </summary>
    public static void Noise(Mix mix, double start, double length, double from, double to, Filter filter, float gain,
        double q = 0.8, double attack = 0.001, double tau = 0, float pan = 0, float send = 0.15f, uint seed = 1)
    {
        var rate = mix.Rate;
        var first = mix.Frame(start);
        var frames = (int)(length * rate);
        var (gl, gr) = Mix.Pan(pan);
        var noise = new Synth.Noise(seed);
        var svf = new Svf();
        for (var i = 0; i < frames; i++)
        {
            var t = (double)i / rate;
            if ((i & 15) == 0)
                svf.Set(Env.Glide(t, from, to, length), q, rate);
            var lp = svf.Process(noise.Next());
            var raw = filter switch { Filter.Low => lp, Filter.Band => svf.Band, _ => svf.High };
            var env = tau > 0 ? Env.Strike(t, attack, tau) : Env.Window(t, length, attack, length / 3);
            var s = raw * env * gain;
            mix.Add(first + i, s * gl, s * gr, s * send);
        }
    }

    /// <summary>A sweep of noise whose band rises to <paramref name="peak"/> Hz and falls again, as air rushing past.</summary>
    public static void Whoosh(Mix mix, double start, double length, double low, double peak, float gain, float pan = 0, float send = 0.3f, uint seed = 2)
    {
        var rate = mix.Rate;
        var first = mix.Frame(start);
        var frames = (int)(length * rate);
        var (gl, gr) = Mix.Pan(pan);
        var noise = new Synth.Noise(seed);
        var svf = new Svf();
        for (var i = 0; i < frames; i++)
        {
            var t = (double)i / rate;
            var u = t / length;
            var arch = Math.Sin(Math.PI * u);
            if ((i & 15) == 0)
                svf.Set(low * Math.Pow(peak / low, arch), 1.4, rate);
            svf.Process(noise.Next());
            var s = svf.Band * (float)(arch * arch) * gain;
            mix.Add(first + i, s * gl, s * gr, s * send);
        }
    }

    /// <summary>Scattered tiny clicks of noise: gravel, glitter or crumbs, thinning out over the length.</summary>
    public static void Grains(Mix mix, double start, double length, int count, double cutoff, float gain, double grain = 0.006, uint seed = 3, float send = 0.2f)
    {
        var rng = new Synth.Noise(seed);
        for (var g = 0; g < count; g++)
        {
            var u = (rng.Next() + 1) / 2;
            var at = start + length * u * u;
            var pan = rng.Next() * 0.6f;
            var level = gain * (float)(1 - 0.7 * u) * (0.5f + 0.5f * Math.Abs(rng.Next()));
            Noise(mix, at, grain * 4, cutoff, cutoff, Filter.High, level, 0.9, 0.0003, grain, pan, send, (uint)(seed * 31 + g + 1));
        }
    }

    /// <summary>A voice-like tone: a gliding saw through two vowel formants (<paramref name="f1"/>, <paramref name="f2"/> Hz).</summary>
    public static void Vowel(Mix mix, double start, double length, double from, double to, double glide, double f1, double f2,
        float gain, double attack = 0.01, double vibrato = 0.01, float pan = 0, float send = 0.25f)
    {
        var rate = mix.Rate;
        var first = mix.Frame(start);
        var frames = (int)(length * rate);
        var (gl, gr) = Mix.Pan(pan);
        Svf a = new(), b = new();
        a.Set(f1, 5, rate);
        b.Set(f2, 6, rate);
        double ph = 0;
        for (var i = 0; i < frames; i++)
        {
            var t = (double)i / rate;
            var f = Env.Glide(t, from, to, Math.Max(glide, 1e-4)) * (1 + vibrato * Osc.Sine(5.5 * t));
            var dt = f / rate;
            ph += dt;
            var raw = Osc.Saw(ph, dt);
            a.Process(raw);
            b.Process(raw);
            var s = (a.Band / 5 + 0.6f * b.Band / 6) * Env.Window(t, length, attack, length * 0.4) * gain * 4;
            mix.Add(first + i, s * gl, s * gr, s * send);
        }
    }

    /// <summary>Rounds a finished mono sound softly into [-1, 1] as a driven amplifier would, for grit.</summary>
    public static void Drive(float[] samples, float amount)
    {
        var norm = MathF.Tanh(amount);
        for (var i = 0; i < samples.Length; i++)
            samples[i] = MathF.Tanh(samples[i] * amount) / norm;
    }
}
