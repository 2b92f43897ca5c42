namespace Vantrel.Engine.Physics;

/// <summary>The world's 3-D physics: colliders, trigger enter/exit, ray casts, the character mover.</summary>
public sealed class Physics3DWorld
{
    private readonly World world;

    internal Physics3DWorld(World world) => this.world = world;

    internal World World => world;

    internal void Step(float dt)
    {
    }
}
