using System.Numerics;
using Vantrel.Engine;

namespace Vantrel.Game.Minigames;

/// <summary>
/// A conveyor strip sliding down: each frame the object moves <see cref="speed"/> units a second of game time
/// along world −y. It never stops or wraps by itself; the scene that lays the strip out decides where a piece
/// goes once it has slid past the bottom.
/// </summary>
public sealed class CintaMovement : Behaviour
{
    public float speed = 1f;

    protected override void Update()
    {
        if (speed == 0f)
            return;
        Transform.Position -= new Vector3(0f, speed * Time.DeltaTime, 0f);
    }
}
