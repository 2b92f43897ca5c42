namespace Vantrel.Engine.Physics;

/// <summary>Two collider registrations, the lower id first, so each touching pair has one key.</summary>
internal readonly record struct PairKey(int A, int B)
{
    public static PairKey Of(int x, int y) => x < y ? new PairKey(x, y) : new PairKey(y, x);
}
