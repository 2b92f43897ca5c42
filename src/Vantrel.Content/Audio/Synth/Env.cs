namespace Vantrel.Content.Audio.Synth;

/// <summary>Envelopes as functions of time since the note began, in seconds.</summary>
public static class Env
{
    /// <summary>Attack, decay to a sustain level while the key is held for <paramref name="gate"/> seconds, then release.</summary>
    public static float Adsr(double t, double gate, double attack, double decay, double sustain, double release)
    {
        double held;
        var inHold = Math.Min(t, gate);
        if (inHold < attack)
            held = attack <= 0 ? 1 : inHold / attack;
        else if (inHold < attack + decay)
            held = 1 - (1 - sustain) * ((inHold - attack) / decay);
        else
            held = sustain;
        if (t <= gate)
            return (float)held;
        var r = t - gate;
        return r >= release ? 0f : (float)(held * (1 - r / release) * (1 - r / release));
    }

    /// <summary>A quick linear attack, then an exponential fall with time constant <paramref name="tau"/>.</summary>
    public static float Strike(double t, double attack, double tau)
    {
        if (t < 0)
            return 0;
        if (t < attack)
            return (float)(t / attack);
        return (float)Math.Exp(-(t - attack) / tau);
    }

    /// <summary>A frequency glide from <paramref name="from"/> to <paramref name="to"/> over <paramref name="time"/> seconds, even in pitch.</summary>
    public static double Glide(double t, double from, double to, double time) =>
        t >= time ? to : from * Math.Pow(to / from, t / time);

    /// <summary>Rises over <paramref name="fadeIn"/>, holds, falls over <paramref name="fadeOut"/> before <paramref name="length"/>.</summary>
    public static float Window(double t, double length, double fadeIn, double fadeOut)
    {
        if (t < 0 || t > length)
            return 0;
        var a = fadeIn > 0 ? Math.Min(1, t / fadeIn) : 1;
        var b = fadeOut > 0 ? Math.Min(1, (length - t) / fadeOut) : 1;
        return (float)(a * b);
    }
}
