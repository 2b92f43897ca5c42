using Vantrel.Engine;

namespace Vantrel.Game.Minigames;

/// <summary>A prop that shrinks on cue: every <see cref="Reduce"/> (called by scene hooks) multiplies its local scale by <see cref="speed_reduce"/>.</summary>
public sealed class ReduceObject : Behaviour
{
    /// <summary>The factor of each call, on all three axes.</summary>
    public float speed_reduce = 0.8f;

    public void Reduce() => Transform.LocalScale *= speed_reduce;
}
