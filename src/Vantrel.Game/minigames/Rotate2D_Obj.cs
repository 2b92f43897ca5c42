using Vantrel.Engine;

namespace Vantrel.Game.Minigames;

/// <summary>Spins its own object in its plane, <see cref="speed"/> degrees per second of game time.</summary>
public sealed class Rotate2D_Obj : Behaviour
{
    public float speed = 1f;

    protected override void Update() => Transform.Rotate(0f, 0f, speed * Time.DeltaTime);
}
