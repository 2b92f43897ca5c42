using Vantrel.Engine;

namespace Vantrel.Game.Minigames;

/// <summary>
/// Passing traffic on an endless loop: each frame the object moves <see cref="speed"/> units a second along
/// world +z, and once it is past <see cref="max_z"/> it starts again at <see cref="min_z"/> (x and y kept).
/// </summary>
public sealed class BusMovement : Behaviour
{
    public float speed = 20f;
    public float max_z = 239f;
    public float min_z = -18f;

    protected override void Update()
    {
        var p = Transform.Position;
        p.Z += speed * Time.DeltaTime;
        // Exactly at the end it stays; only a step beyond it wraps, in the same frame.
        if (p.Z > max_z)
            p.Z = min_z;
        Transform.Position = p;
    }
}
