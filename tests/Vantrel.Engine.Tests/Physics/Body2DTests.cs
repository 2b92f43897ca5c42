/*
 * Checks how a Rigidbody2D moves and what stops it. Each test builds its own PhysicsHost, places
 * colliders, adds a body to one of their objects, then asks for a move or sets a velocity. Nothing
 * changes position until Step runs, so assertions on the result come after it. A step lasts 0.02
 * s, and expected positions follow from that time, the wall faces and the mover's radius.
 */
using System.Numerics;
using Vantrel.Engine.Physics;

namespace Vantrel.Engine.Tests.Physics;

public sealed class Body2DTests
{
    private const float Tolerance = 1e-3f;

    /// <summary>
    /// Puts the body on the object that already holds the circle, so the circle is the shape that
    /// moves and is tested against walls.
    /// </summary>
    private static Rigidbody2D Body(CircleCollider2D c) => c.SceneObject.AddComponent<Rigidbody2D>();

    [Fact]
    public void MovesWaitForThePhysicsStep()
    {
        using var p = new PhysicsHost();
        var body = Body(p.Circle("player", 0, 0, log: false));
        body.MovePosition(new Vector2(3, 4));
        body.MoveRotation(90);
        // The request is only queued here; reading the position before the step still gives the
        // starting point.
        Assert.Equal(Vector2.Zero, body.position);

        p.Step();
        Assert.Equal(new Vector2(3, 4), body.position);
        Assert.Equal(90, body.rotation, 3);

        p.Step(); // a move is made once
        Assert.Equal(new Vector2(3, 4), body.position);
    }

    [Fact]
    public void VelocityCarriesTheBodyEachStepAndAMoveReplacesItForThatStep()
    {
        using var p = new PhysicsHost();
        var body = Body(p.Circle("bullet", 0, 0, log: false));
        body.velocity = new Vector2(5, 0);
        body.angularVelocity = 100;
        p.Step(10); // 0.2 s
        // 5 units a second for 0.2 s gives 1 unit, and 100 degrees a second gives 20 degrees.
        Assert.Equal(1f, body.position.X, 4);
        Assert.Equal(20f, body.rotation, 2);

        body.MovePosition(new Vector2(0, 2));
        p.Step();
        // The target is absolute and the velocity adds nothing in this step; if it did, X would be
        // 0.1 instead of 0.
        Assert.Equal(new Vector2(0, 2), body.position);
        p.Step();
        // The velocity outlives the move: the next step adds 5 * 0.02 = 0.1 to the X of 0 that the
        // move left.
        Assert.Equal(0.1f, body.position.X, 4);
    }

    [Fact]
    public void ABulletMovedIntoAnAreaIsReportedInTheSameStep()
    {
        using var p = new PhysicsHost();
        p.Box("zone", 0, 0, 1, 1);
        var bullet = Body(p.Circle("bullet", -2, 0, radius: 0.1f));
        // The bullet starts clear of the zone, whose left edge is at -0.5, so the enter line can
        // only come from testing contacts after the move within the step.
        bullet.MovePosition(new Vector2(0, 0));
        p.Step();
        Assert.Contains("zone enter bullet", p.Take());
    }

    [Fact]
    public void ADisabledBodyStaysWhereItIs()
    {
        using var p = new PhysicsHost();
        var body = Body(p.Circle("b", 0, 0, log: false));
        body.velocity = Vector2.One;
        body.Enabled = false;
        // An enabled body would drift 0.06 on each axis in these three steps.
        p.Step(3);
        Assert.Equal(Vector2.Zero, body.position);
    }

    [Fact]
    public void ASolidBodyStopsAtAWall()
    {
        using var p = new PhysicsHost();
        p.Box("wall", 3, 0, 0.2f, 10, trigger: false, log: false);
        var body = Body(p.Circle("player", 0, 0, trigger: false, log: false));
        body.MovePosition(new Vector2(5, 0));
        p.Step();
        Assert.Equal(2.4f, body.position.X, Tolerance); // wall face 2.9 less the radius
        Assert.Equal(0f, body.position.Y, Tolerance);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(30f)]
    [InlineData(-45f)]
    public void ASolidBodySlidesAlongAWallItPushesInto(float wallAngle)
    {
        using var p = new PhysicsHost();
        // A long wall through (3, 0), turned; its face towards the origin is 0.1 from its middle line.
        var wall = p.Box("wall", 3, 0, 0.2f, 40, angle: wallAngle, trigger: false, log: false);
        var body = Body(p.Circle("player", 0, 0, radius: 0.5f, trigger: false, log: false));
        var a = wallAngle * Mathf.Deg2Rad;
        var normal = new Vector2(MathF.Cos(a), MathF.Sin(a)); // the wall's x axis, pointing away from the body
        var along = new Vector2(-normal.Y, normal.X);
        // Over 20 steps this asks for 0.3 towards the wall and 0.1 along it each time. The wall is
        // reached partway, so the later steps have to lose the first part and keep the second.
        var target = normal * 6 + along * 2;
        for (var i = 0; i < 20; i++)
        {
            // Each target starts from where the body really is, so blocked travel does not build
            // up from step to step.
            body.MovePosition(body.position + target / 20);
            p.Step();
        }
        // Projecting onto the normal gives the distance to the wall's middle line, however far the
        // body has slid.
        var distance = Vector2.Dot(wall.Transform.Position2D - body.position, normal);
        Assert.Equal(0.6f, distance, Tolerance); // half the thickness plus the radius
        Assert.Equal(2f, Vector2.Dot(body.position, along), 0.05f); // the part along the wall is kept
    }

    [Fact]
    public void AFastMoveDoesNotTunnelThroughAThinWall()
    {
        using var p = new PhysicsHost();
        p.Box("wall", 1, 0, 0.05f, 4, trigger: false, log: false);
        var body = Body(p.Circle("player", 0, 0, radius: 0.25f, trigger: false, log: false));
        // Both the start and the requested end are clear of the wall, so testing the end position
        // alone would miss it; the path between has to be tested.
        body.MovePosition(new Vector2(20, 0));
        p.Step();
        Assert.True(body.position.X < 1f, $"ended at {body.position.X}");
        // The wall's near face is at 0.975, and taking off the radius of 0.25 leaves 0.725.
        Assert.Equal(0.725f, body.position.X, Tolerance);
    }

    [Fact]
    public void TriggerBodiesAndIgnoredLayersPassThroughWalls()
    {
        using var p = new PhysicsHost();
        p.Box("wall", 1, 0, 0.2f, 4, trigger: false, log: false);
        var bullet = Body(p.Circle("bullet", 0, 0, radius: 0.1f, trigger: true, log: false));
        var ghost = Body(p.Circle("ghost", 0, 0.5f, radius: 0.1f, trigger: false, layer: 5, log: false));
        // The ghost is solid and its path at y = 0.5 crosses the wall, so only this ignored layer
        // pair lets it through. The bullet passes because its collider is a trigger.
        p.World.Physics2D.IgnoreLayerCollision(0, 5);
        bullet.MovePosition(new Vector2(3, 0));
        ghost.MovePosition(new Vector2(3, 0.5f));
        p.Step();
        Assert.Equal(3f, bullet.position.X, Tolerance);
        Assert.Equal(3f, ghost.position.X, Tolerance);
    }

    [Fact]
    public void AShrinkingBoxPushesThePlayerBackInside()
    {
        using var p = new PhysicsHost();
        // A battle box: four walls under one object, scaled about its centre.
        var box = new SceneObject("box");
        // Centres 2.1 out and 0.2 thick put the inner faces at 2.0 on every side; the length of
        // 4.4 closes the corners.
        foreach (var (x, y, w, h) in new[] { (-2.1f, 0f, 0.2f, 4.4f), (2.1f, 0f, 0.2f, 4.4f), (0f, -2.1f, 4.4f, 0.2f), (0f, 2.1f, 4.4f, 0.2f) })
        {
            var wall = new SceneObject("wall", box.Transform);
            wall.Transform.LocalPosition = new Vector3(x, y, 0);
            wall.AddComponent<BoxCollider2D>(c =>
            {
                c.size = new Vector2(w, h);
                c.isTrigger = false;
            });
        }
        var body = Body(p.Circle("player", 1.5f, 1.5f, radius: 0.25f, trigger: false, log: false));
        for (var i = 0; i < 10; i++)
        {
            body.MovePosition(body.position + new Vector2(0.3f, 0.3f)); // pushing into the corner
            p.Step();
        }
        // Both axes are blocked at once: the inner face at 2.0 less the radius of 0.25 gives 1.75.
        Assert.Equal(1.75f, body.position.X, Tolerance);
        Assert.Equal(1.75f, body.position.Y, Tolerance);

        // The box shrinks to half its size over half a second; the player's step moves it every step, even standing still.
        for (var i = 1; i <= 25; i++)
        {
            // The scale falls from 0.98 to 0.5, so the inner faces close in by 0.04 a step, from
            // 2.0 to 1.0. The player is not a child of the box and keeps its radius.
            var s = 1f - 0.5f * i / 25;
            box.Transform.LocalScale = new Vector3(s, s, 1);
            body.MovePosition(body.position);
            p.Step();
        }
        Assert.Equal(0.75f, body.position.X, Tolerance); // inner face at 1.0 less the radius
        Assert.Equal(0.75f, body.position.Y, Tolerance);
    }

    [Fact]
    public void ARotatedSolidBoxBodyIsStoppedByItsCorner()
    {
        using var p = new PhysicsHost();
        p.Box("wall", 3, 0, 0.2f, 10, trigger: false, log: false);
        var o = p.Object("crate", Vector3.Zero, log: false);
        o.Transform.Angle = 45;
        o.AddComponent<BoxCollider2D>(c => c.isTrigger = false);
        var body = o.AddComponent<Rigidbody2D>();
        body.MovePosition(new Vector2(5, 0));
        p.Step();
        // The unit box turned by 45 degrees reaches 0.7071 ahead of its centre, so it stops near
        // 2.193; an unturned one would stop at 2.4.
        Assert.Equal(2.9f - MathF.Sqrt(0.5f), body.position.X, Tolerance); // the corner is half a diagonal ahead
    }

    [Fact]
    public void ABodyIsNotStoppedBySolidCollidersItCarries()
    {
        using var p = new PhysicsHost();
        var body = Body(p.Circle("player", 0, 0, trigger: false, log: false));
        var shield = new SceneObject("shield", body.Transform);
        // The shield spans 0.1 to 1.1 in X, overlapping the player and lying in its path, so it
        // would block the move if child colliders counted.
        shield.Transform.LocalPosition = new Vector3(0.6f, 0, 0);
        shield.AddComponent<BoxCollider2D>(c => c.isTrigger = false);
        body.MovePosition(new Vector2(3, 0));
        p.Step();
        Assert.Equal(3f, body.position.X, Tolerance);
    }

    [Fact]
    public void AMoveAskedInFixedUpdateIsMadeAndReportedInThatSameStep()
    {
        using var p = new PhysicsHost();
        p.Circle("zone", 2, 0, radius: 0.3f);
        var walker = p.Circle("walker", 0, 0, radius: 0.3f);
        walker.SceneObject.AddComponent<Rigidbody2D>();
        walker.SceneObject.AddComponent<StepRight>();
        p.Step();
        // After one step the walker's edge is at 1.3 and the zone's at 1.7, so nothing is logged;
        // the second step puts both centres at 2.
        Assert.Equal(1f, walker.Transform.Position.X, Tolerance);
        Assert.Empty(p.Take());
        p.Step();
        Assert.Equal(["walker enter zone", "zone enter walker"], p.Take().Order());
    }

    /// <summary>
    /// Asks for one unit to the right in each fixed update. It needs a Rigidbody2D on the same
    /// object, so the test adds that first.
    /// </summary>
    private sealed class StepRight : Behaviour
    {
        protected override void FixedUpdate()
        {
            var body = GetComponent<Rigidbody2D>()!;
            body.MovePosition(body.position + Vector2.UnitX);
        }
    }
}
