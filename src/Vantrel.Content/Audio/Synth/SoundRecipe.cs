namespace Vantrel.Content.Audio.Synth;

/// <summary>How to make one sound effect: its length, what to draw into the mix, the room it sounds in and how hard it is driven.</summary>
public sealed record SoundRecipe(double Seconds, Action<Mix> Draw, Room? Room = null, float Drive = 0)
{
    public int Frames(int rate) => Math.Max(1, (int)Math.Ceiling(Seconds * rate));

    /// <summary>Mono PCM at <paramref name="rate"/>, peak just under full scale.</summary>
    public float[] Render(int rate)
    {
        var mix = new Mix(rate, Seconds);
        Draw(mix);
        var mono = mix.ToMono(Room);
        if (Drive > 0)
        {
            Fx.Drive(mono, Drive);
            Mix.Normalise(mono, 0.89f);
        }
        // A short fade at the very end, so a sound cut by its length never ends in a click.
        var fade = Math.Min(mono.Length, rate / 200);
        for (var i = 0; i < fade; i++)
            mono[mono.Length - 1 - i] *= (float)i / fade;
        return mono;
    }
}
