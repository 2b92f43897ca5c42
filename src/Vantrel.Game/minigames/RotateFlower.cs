using System.Numerics;
using Vantrel.Engine;

namespace Vantrel.Game.Minigames;

/// <summary>Turns the picture it is given, <see cref="flower_sprite"/>, about the screen normal by <see cref="speed_rotation"/> degrees a second.</summary>
public sealed class RotateFlower : Behaviour
{
    public Component? flower_sprite;

    public float speed_rotation = 5f;

    protected override void Update() => Turn(flower_sprite?.Transform, speed_rotation);

    /// <summary>The turn both flower spinners share.</summary>
    internal static void Turn(Transform? t, float degreesPerSecond)
    {
        if (t is null || degreesPerSecond == 0f)
            return;
        t.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degreesPerSecond * Time.DeltaTime * MathF.PI / 180f);
    }
}
