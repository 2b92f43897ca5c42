/*
 * Forwards static calls to the Physics2DWorld of the current world, so component code needs no
 * world reference of its own. The methods hold no state and read Current on each call, so a call
 * acts on whichever world is current at that moment.
 */
using System.Numerics;

namespace Vantrel.Engine.Physics;

/// <summary>The running world's 2-D physics, for component code: <c>Physics2D.OverlapCircle(...)</c>.</summary>
public static class Physics2D
{
    /// <summary>
    /// Being a constant, it can serve as the default value of the mask parameters below.
    /// </summary>
    public const int AllLayers = Physics2DWorld.AllLayers;

    public static Physics2DWorld Current => Engine.World.Current.Physics2D;

    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = AllLayers) => Current.OverlapPoint(point, layerMask);

    public static int OverlapPoint(Vector2 point, List<Collider2D> results, int layerMask = AllLayers) =>
        Current.OverlapPoint(point, results, layerMask);

    public static Collider2D? OverlapCircle(Vector2 point, float radius, int layerMask = AllLayers) =>
        Current.OverlapCircle(point, radius, layerMask);

    public static int OverlapCircle(Vector2 point, float radius, List<Collider2D> results, int layerMask = AllLayers) =>
        Current.OverlapCircle(point, radius, results, layerMask);

    public static Collider2D? OverlapBox(Vector2 point, Vector2 size, float angle = 0f, int layerMask = AllLayers) =>
        Current.OverlapBox(point, size, angle, layerMask);

    /// <summary>
    /// The angle has no default here because the required results list follows it.
    /// </summary>
    public static int OverlapBox(Vector2 point, Vector2 size, float angle, List<Collider2D> results, int layerMask = AllLayers) =>
        Current.OverlapBox(point, size, angle, results, layerMask);

    /// <summary>
    /// Leaving out the last argument passes true, so a two-argument call asks for the pair to be
    /// ignored.
    /// </summary>
    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true) =>
        Current.IgnoreLayerCollision(layer1, layer2, ignore);

    public static bool GetIgnoreLayerCollision(int layer1, int layer2) => Current.GetIgnoreLayerCollision(layer1, layer2);
}
