namespace Vantrel.Engine.Physics;

/// <summary>The world's 2-D physics: colliders, bodies, trigger notices each fixed step, queries.</summary>
public sealed class Physics2DWorld
{
    private readonly World world;

    internal Physics2DWorld(World world) => this.world = world;

    internal World World => world;

    internal void Step(float dt)
    {
    }
}
