/*
 * Forwards each call to the 3-D physics of whichever world is current at that moment and keeps no
 * state itself.
 */
using System.Numerics;

namespace Vantrel.Engine.Physics;

/// <summary>The running world's 3-D physics, for component code: <c>Physics3D.Raycast(...)</c>.</summary>
public static class Physics3D
{
    public const int AllLayers = Physics3DWorld.AllLayers;

    public static Physics3DWorld Current => Engine.World.Current.Physics3D;

    /// <summary>
    /// The direction is normalized first, so (0, 0, 5) with a maxDistance of 2 reaches 2 units, not
    /// 10; a near-zero direction or a negative or NaN maxDistance returns false.
    /// </summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit, int layerMask = AllLayers, bool hitTriggers = false) =>
        Current.Raycast(origin, direction, maxDistance, out hit, layerMask, hitTriggers);

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, bool hitTriggers = false) =>
        Current.Raycast(origin, direction, maxDistance, layerMask, hitTriggers);

    /// <summary>
    /// Triggers count by default here, unlike in the ray casts and CheckSphere; a null list throws.
    /// </summary>
    public static int OverlapSphere(Vector3 position, float radius, List<Collider> results, int layerMask = AllLayers, bool hitTriggers = true) =>
        Current.OverlapSphere(position, radius, results, layerMask, hitTriggers);

    public static bool CheckSphere(Vector3 position, float radius, int layerMask = AllLayers, bool hitTriggers = false) =>
        Current.CheckSphere(position, radius, layerMask, hitTriggers);

    /// <summary>
    /// The queries above don't consult this setting: they filter layers by layerMask alone.
    /// </summary>
    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true) =>
        Current.IgnoreLayerCollision(layer1, layer2, ignore);
}
