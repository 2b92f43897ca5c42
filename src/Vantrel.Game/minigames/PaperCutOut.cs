using System.Numerics;
using Vantrel.Engine;

namespace Vantrel.Game.Minigames;

/// <summary>
/// Keeps a flat paper figure turned towards the viewer, upright, so it never shows its thin edge or its back.
/// It turns about the vertical axis only: figures stand on the ground like stage flats.
/// </summary>
public sealed class PaperCutOut : Behaviour
{
    /// <summary>Whom to face; the walker's camera when not set.</summary>
    public Transform? viewer;

    protected override void LateUpdate()
    {
        // Found once: the walker and its camera live as long as the scene, as the figures do.
        viewer ??= PlayerMovement.instance?.GetComponent<FirstPersonCamera>()?.camTransform;
        if (viewer is not { } eye)
            return;
        var away = Transform.Position - eye.Position;
        if (away.X * away.X + away.Z * away.Z < 1e-6f)
            return;
        // A flat picture reads the right way round when its forward points away from the eye.
        Transform.Rotation = Mathf.Euler(0f, MathF.Atan2(away.X, away.Z) * Mathf.Rad2Deg, 0f);
    }
}
