using System.Runtime.CompilerServices;
using Vantrel.Engine;

namespace Vantrel.Game.Battle;

/// <summary>
/// The one random source of a running world's battle pieces: shooters, shuffles, animation picks, the boss
/// phases' rolls and the cross bullets' flight times all draw from it. Seeding it makes a whole battle repeat
/// exactly, which the tests and recorded runs rely on.
/// </summary>
public static class BattleRandom
{
    private static readonly ConditionalWeakTable<World, Random> Sources = [];

    /// <summary>The generator of the running world (made on first use, seeded from the clock of the machine).</summary>
    public static Random Current => For(World.Current);

    public static Random For(World world) => Sources.GetValue(world, static _ => new Random());

    /// <summary>Restarts the world's generator from <paramref name="seed"/>.</summary>
    public static void Seed(World world, int seed) => Sources.AddOrUpdate(world, new Random(seed));

    /// <summary>A uniform whole number from 0 to 99, what the boss phases choose their point sets by.</summary>
    public static int Roll() => Current.Next(0, 100);

    /// <summary>A uniform float between <paramref name="min"/> and <paramref name="max"/>, both included.</summary>
    public static float Range(float min, float max) =>
        min + (max - min) * (float)(Current.Next(0, int.MaxValue) / (double)(int.MaxValue - 1));
}
