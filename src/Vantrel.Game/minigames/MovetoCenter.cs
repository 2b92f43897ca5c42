using System.Numerics;
using Vantrel.Engine;

namespace Vantrel.Game.Minigames;

/// <summary>Drifts to the world's origin in x and y, at most <see cref="speed"/> units a second, never past it; z becomes 0.</summary>
public sealed class MovetoCenter : Behaviour
{
    public float speed = 15f;

    protected override void Update()
    {
        var p = Transform.Position;
        var next = Mathf.MoveTowards(new Vector2(p.X, p.Y), Vector2.Zero, speed * Time.DeltaTime);
        Transform.Position = new Vector3(next, 0f);
    }
}
