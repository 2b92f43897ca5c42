using System.Numerics;
using Vantrel.Engine;

namespace Vantrel.Game.Minigames;

/// <summary>Turns its object about the screen normal by <see cref="speed"/> degrees a second of game time.</summary>
public sealed class Rotate2D_Obj : Behaviour
{
    public float speed = 90f;

    protected override void Update()
    {
        if (speed == 0f)
            return;
        Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, speed * Time.DeltaTime * MathF.PI / 180f);
    }
}
