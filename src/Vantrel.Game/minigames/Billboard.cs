using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;
using Vantrel.Game.Core;

namespace Vantrel.Game.Minigames;

/// <summary>
/// A flat prop that turns to face the main camera after each frame, but only while no game manager exists:
/// that is a scene opened on its own in a viewer or a test bench, where a prop seen edge-on would be hard to
/// check. In play (a game manager is always there) it stays as the scene placed it, so scenes place such props
/// facing the way they are meant to be seen.
/// </summary>
public sealed class Billboard : Behaviour
{
    protected override void LateUpdate()
    {
        if (Game_Manager.instance is not null || Camera.Main is not { } eye)
            return;
        var away = Transform.Position - eye.Transform.Position;
        if (away.LengthSquared() < 1e-8f)
            return;
        // Like the cut-outs, a flat picture reads the right way round when its forward points away from the eye.
        Transform.Rotation = Facing(Vector3.Normalize(away));
    }

    /// <summary>The turn that points forward (+z) along <paramref name="forward"/>, keeping up as near to +y as it can.</summary>
    public static Quaternion Facing(Vector3 forward)
    {
        var yaw = MathF.Atan2(forward.X, forward.Z) * Mathf.Rad2Deg;
        var pitch = -MathF.Asin(Math.Clamp(forward.Y, -1f, 1f)) * Mathf.Rad2Deg;
        return Mathf.Euler(pitch, yaw, 0f);
    }
}
