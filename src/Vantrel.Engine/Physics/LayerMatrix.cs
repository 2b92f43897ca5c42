namespace Vantrel.Engine.Physics;

/// <summary>Which of the 32 layers meet which: a symmetric matrix kept as one bit row per layer, all on at first.</summary>
internal sealed class LayerMatrix
{
    private readonly uint[] rows = new uint[32];

    public LayerMatrix() => Array.Fill(rows, uint.MaxValue);

    // Out-of-range layers fold into 0..31 rather than throw in the middle of a physics step.
    public bool Collides(int a, int b) => ((rows[a & 31] >> (b & 31)) & 1u) != 0;

    /// <summary>The layers that <paramref name="layer"/> meets, one bit each.</summary>
    public uint Row(int layer) => rows[layer & 31];

    public void Set(int a, int b, bool collide)
    {
        Check(a);
        Check(b);
        if (collide)
        {
            rows[a] |= 1u << b;
            rows[b] |= 1u << a;
        }
        else
        {
            rows[a] &= ~(1u << b);
            rows[b] &= ~(1u << a);
        }
    }

    public int GetMask(int layer)
    {
        Check(layer);
        return unchecked((int)rows[layer]);
    }

    public void SetMask(int layer, int mask)
    {
        Check(layer);
        for (var other = 0; other < 32; other++)
            Set(layer, other, ((mask >> other) & 1) != 0);
    }

    public static bool InMask(int layer, int mask) => ((mask >> (layer & 31)) & 1) != 0;

    private static void Check(int layer)
    {
        if ((uint)layer > 31)
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "A layer is a number from 0 to 31.");
    }
}
