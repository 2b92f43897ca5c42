/*
 * Each draw advances one 32-bit state, so a copied struct repeats the same sequence.
 */
namespace Vantrel.Engine.Particles;

/// <summary>A small, fast, seedable generator (xorshift), so seeded effects repeat exactly.</summary>
internal struct ParticleRandom
{
    private uint state;

    /// <summary>
    /// Zero would stay zero through every shift and XOR, so it is replaced.
    /// </summary>
    public ParticleRandom(uint seed) => state = seed == 0 ? 0x9E3779B9u : seed;

    public uint NextUInt()
    {
        var x = state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        state = x;
        return x;
    }

    /// <summary>In [0, 1).</summary>
    public float Next() => (NextUInt() >> 8) * (1f / 16777216f);

    public float Range(FloatRange r) => r.IsConstant ? r.Min : r.At(Next());

    /// <summary>
    /// An empty or single-value range uses no draw; for 2 to 4, a draw of 7 gives 2 + 7 % 3 = 3.
    /// </summary>
    public int Range(int min, int maxInclusive) => maxInclusive <= min ? min : min + (int)(NextUInt() % (uint)(maxInclusive - min + 1));
}
