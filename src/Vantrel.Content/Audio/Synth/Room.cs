namespace Vantrel.Content.Audio.Synth;

/// <summary>
/// A small room: eight damped feedback combs and four all-passes per side, the right side's delays a little
/// longer than the left's so the room sounds wide.
/// </summary>
/// <param name="Size">0 to 1: how long the room rings.</param>
/// <param name="Damp">0 to 1: how quickly the highs die in it.</param>
/// <param name="Wet">How loud the room is against the dry sound.</param>
public sealed record Room(float Size = 0.8f, float Damp = 0.4f, float Wet = 0.3f)
{
    private static readonly int[] Combs = [1116, 1188, 1277, 1356, 1422, 1491, 1557, 1617];
    private static readonly int[] Passes = [556, 441, 341, 225];
    private const int Spread = 23;

    public static readonly Room Small = new(0.55f, 0.5f, 0.2f);
    public static readonly Room Hall = new(0.86f, 0.35f, 0.35f);

    /// <summary>Adds the room's answer to <paramref name="send"/> into both buses (the two sides at once).</summary>
    public void Apply(float[] send, float[] left, float[] right, int rate) =>
        Parallel.Invoke(() => Side(send, left, rate, 0), () => Side(send, right, rate, Spread));

    // One filter at a time over the whole signal: tight loops that keep their delay line in cache.
    private void Side(float[] input, float[] output, int rate, int spread)
    {
        var scale = rate / 44100.0;
        var feedback = 0.7f + 0.28f * Size;
        var damp = Damp;
        var n = input.Length;
        var sum = new float[n];
        foreach (var c in Combs)
        {
            var buf = new float[Math.Max(1, (int)((c + spread) * scale))];
            var idx = 0;
            var store = 0f;
            for (var i = 0; i < n; i++)
            {
                var y = buf[idx];
                store = y * (1 - damp) + store * damp;
                buf[idx] = input[i] * 0.015f + store * feedback;
                if (++idx == buf.Length)
                    idx = 0;
                sum[i] += y;
            }
        }
        foreach (var p in Passes)
        {
            var buf = new float[Math.Max(1, (int)((p + spread) * scale))];
            var idx = 0;
            for (var i = 0; i < n; i++)
            {
                var b = buf[idx];
                var x = sum[i];
                buf[idx] = x + b * 0.5f;
                sum[i] = b - x;
                if (++idx == buf.Length)
                    idx = 0;
            }
        }
        var gain = Wet * 3f;
        for (var i = 0; i < n; i++)
            output[i] += sum[i] * gain;
    }
}
