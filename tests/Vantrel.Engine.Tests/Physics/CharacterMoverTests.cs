/*
 * Checks CharacterMover, a capsule that is swept against solid colliders, slides along them and
 * reports which sides were touched. Move acts at once, so most tests read the position straight
 * after it and never step the host. Only trigger notices wait for Step. Walker and Block build the
 * scenes, and expected positions come from a block's face less the capsule's radius or half
 * height.
 */
using System.Numerics;
using Vantrel.Engine.Physics;

namespace Vantrel.Engine.Tests.Physics;

public sealed class CharacterMoverTests
{
    private const float Tolerance = 2e-3f;

    /// <summary>
    /// The position is the capsule's middle: with a height of 2, a walker at y = 1 has its lowest
    /// point at y = 0.
    /// </summary>
    private static CharacterMover Walker(PhysicsHost p, Vector3 at, int layer = 0) =>
        p.Object("walker", at, log: true, tag: "Player", layer: layer).AddComponent<CharacterMover>(m =>
        {
            m.radius = 0.5f;
            m.height = 2f;
        });

    /// <summary>
    /// Yaw turns the block about the vertical axis, so its faces stay upright and a push against
    /// them has no upward part.
    /// </summary>
    private static BoxCollider Block(PhysicsHost p, string name, Vector3 at, Vector3 size, float yaw = 0f, int layer = 0)
    {
        var b = p.Object(name, at, log: false, layer: layer).AddComponent<BoxCollider>(c => c.size = size);
        b.Transform.Rotation = Mathf.Euler(0, yaw, 0);
        return b;
    }

    [Fact]
    public void SlidesAlongAWallItWalksInto()
    {
        using var p = new PhysicsHost();
        Block(p, "wall", new Vector3(2, 1, 0), new Vector3(1, 4, 40)); // face at x = 1.5
        var m = Walker(p, new Vector3(0, 1, 0));
        for (var i = 0; i < 30; i++)
            m.Move(new Vector3(0.1f, 0, 0.1f));
        // The 30 moves ask for 3 units on each axis. X stops at the face at 1.5 less the radius of
        // 0.5, while Z keeps the full 3.
        Assert.Equal(1f, m.Transform.Position.X, Tolerance);
        Assert.Equal(3f, m.Transform.Position.Z, Tolerance);
        Assert.Equal(CollisionFlags.Sides, m.collisionFlags);
        // There is no floor here, and touching a wall does not count as ground.
        Assert.False(m.isGrounded);
    }

    [Theory]
    [InlineData(30f)]
    [InlineData(-60f)]
    public void SlidesAlongATurnedWall(float yaw)
    {
        using var p = new PhysicsHost();
        var wall = Block(p, "wall", new Vector3(0, 1, 3), new Vector3(40, 4, 1), yaw);
        var m = Walker(p, new Vector3(0, 1, 0));
        var normal = Vector3.Transform(-Vector3.UnitZ, wall.Transform.Rotation); // the face towards the walker
        var along = Vector3.Transform(Vector3.UnitX, wall.Transform.Rotation);
        // The moves push 8 units towards the wall, far more than the gap, and 2 units along it;
        // only the second part should survive.
        for (var i = 0; i < 40; i++)
            m.Move(-normal * 0.2f + along * 0.05f);
        var gap = Vector3.Dot(m.Transform.Position - wall.Transform.Position, normal);
        Assert.Equal(1f, gap, Tolerance); // half the wall's depth and the radius
        Assert.Equal(2f, Vector3.Dot(m.Transform.Position - new Vector3(0, 1, 0), along), 0.05f);
    }

    [Fact]
    public void StandsOnTheFloorWithGravityAndIsNotGroundedInTheAir()
    {
        using var p = new PhysicsHost();
        Block(p, "floor", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20)); // top at y = 0
        var m = Walker(p, new Vector3(0, 3, 0));
        m.Move(new Vector3(0, -0.5f, 0));
        Assert.False(m.isGrounded);
        // The first move left the walker at y = 2.5, so three more reach the floor and the rest
        // press into it. The sideways part still adds up to 20 * 0.05 = 1.
        for (var i = 0; i < 20; i++)
            m.Move(new Vector3(0.05f, -0.5f, 0));
        Assert.True(m.isGrounded);
        Assert.Equal(1f, m.Transform.Position.Y, Tolerance); // the capsule's middle, half its height above the floor
        Assert.Equal(1f, m.Transform.Position.X, Tolerance);

        m.Move(Vector3.Zero); // standing still on the floor still counts
        Assert.True(m.isGrounded);
        m.Move(new Vector3(0, 0.3f, 0)); // a jump leaves it
        Assert.False(m.isGrounded);
    }

    [Fact]
    public void ACeilingIsReportedAbove()
    {
        using var p = new PhysicsHost();
        Block(p, "ceiling", new Vector3(0, 3, 0), new Vector3(4, 1, 4)); // underside at 2.5
        var m = Walker(p, new Vector3(0, 1, 0));
        // The capsule's top starts at y = 2, so only 0.5 of the requested 1 fits below the
        // ceiling.
        Assert.Equal(CollisionFlags.Above, m.Move(new Vector3(0, 1, 0)));
        Assert.Equal(1.5f, m.Transform.Position.Y, Tolerance);
    }

    [Fact]
    public void ALongMoveDoesNotPassThroughAThinWall()
    {
        using var p = new PhysicsHost();
        Block(p, "wall", new Vector3(0, 1, 5), new Vector3(4, 4, 0.05f));
        var m = Walker(p, new Vector3(0, 1, 0));
        // The move would end far beyond the wall, so the whole path must be tested and not just
        // its end.
        m.Move(new Vector3(0, 0, 30));
        Assert.Equal(5f - 0.025f - 0.5f, m.Transform.Position.Z, Tolerance);
    }

    [Fact]
    public void TriggersIgnoredLayersAndItsOwnCollidersDoNotBlock()
    {
        using var p = new PhysicsHost();
        p.Object("zone", new Vector3(0, 1, 2), log: false).AddComponent<BoxCollider>(c => c.isTrigger = true);
        Block(p, "glass", new Vector3(0, 1, 4), new Vector3(4, 4, 1), layer: 7);
        p.World.Physics3D.IgnoreLayerCollision(0, 7);
        var m = Walker(p, new Vector3(0, 1, 0));
        m.SceneObject.AddComponent<CapsuleCollider>(); // its own body, as a walker may also carry
        var camera = new SceneObject("camera", m.Transform);
        camera.AddComponent<SphereCollider>();
        // The zone, the glass, the walker's own capsule and its child's sphere would each get in
        // the way if they counted; covering all 6 units shows that none does.
        m.Move(new Vector3(0, 0, 6));
        Assert.Equal(6f, m.Transform.Position.Z, Tolerance);
    }

    [Fact]
    public void TheMoverEntersTriggersAndBlocksRays()
    {
        using var p = new PhysicsHost();
        p.Object("plush", new Vector3(0, 1, 3), tag: "Plushie").AddComponent<SphereCollider>(c => c.isTrigger = true);
        var m = Walker(p, new Vector3(0, 1, 0));
        p.Step();
        Assert.Empty(p.Take());
        // The walker's front reaches z = 2.7, past the trigger's near edge at 2.5. The trigger
        // does not stop it, and the notice comes with the next step.
        m.Move(new Vector3(0, 0, 2.2f));
        p.Step();
        Assert.Equal(["plush enter walker", "walker enter plush"], p.Take().Order());

        Assert.True(p.World.Physics3D.Raycast(new Vector3(-5, 1, 2.2f), Vector3.UnitX, 10, out var h));
        // The mover is itself the collider a ray finds. From x = -5 to its side at -0.5 is 4.5.
        Assert.Same(m, h.collider);
        Assert.Equal(4.5f, h.distance, 3);
    }

    [Fact]
    public void ADisabledMoverDoesNotMove()
    {
        using var p = new PhysicsHost();
        var m = Walker(p, Vector3.Zero);
        m.Enabled = false;
        // A disabled mover returns None and leaves the transform alone, although nothing stands in
        // its way.
        Assert.Equal(CollisionFlags.None, m.Move(Vector3.UnitX));
        Assert.Equal(Vector3.Zero, m.Transform.Position);
    }
}
