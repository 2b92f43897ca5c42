/*
 * Checks the 3D side of the physics: trigger notices, kinematic moves, ray casts and sphere
 * queries. Add creates an object with one configured collider, and logging objects write their
 * notices to the host's shared log, which Take reads and empties. Notices and body moves happen
 * only in Step, whereas rays and overlap queries answer at once from where the colliders stand.
 * Notice lists are sorted before comparing, so the order in which the two sides are told is not
 * tested.
 */
using System.Numerics;
using Vantrel.Engine.Physics;

namespace Vantrel.Engine.Tests.Physics;

public sealed class Physics3DTests
{
    /// <summary>
    /// Adds a collider of the chosen type to a new object and configures it while adding. Turn
    /// logging off for ray and overlap tests, which read no notices.
    /// </summary>
    private static T Add<T>(PhysicsHost p, string name, Vector3 at, Action<T> configure, bool log = true, int layer = 0, string tag = "Untagged")
        where T : Collider, new() => p.Object(name, at, log, tag, layer).AddComponent(configure);

    [Fact]
    public void TriggersReportEnterStayAndExitOnFixedSteps()
    {
        using var p = new PhysicsHost();
        Add<BoxCollider>(p, "zone", Vector3.Zero, c =>
        {
            c.isTrigger = true;
            c.size = new Vector3(2, 2, 2);
        });
        var walker = Add<SphereCollider>(p, "walker", new Vector3(0, 0, 5), _ => { });
        p.Step();
        Assert.Empty(p.Take());

        // The zone reaches z = 1 and the walker's radius is 0.5, so they touch below 1.5: 1.4 is
        // just inside and 1.6 just outside.
        walker.Transform.Position = new Vector3(0, 0, 1.4f);
        p.Step();
        Assert.Equal(["walker enter zone", "zone enter walker"], p.Take().Order());
        // Nothing moved, so the pair that entered in the last step is now reported as staying.
        p.Step();
        Assert.Equal(["walker stay zone", "zone stay walker"], p.Take().Order());
        walker.Transform.Position = new Vector3(0, 0, 1.6f);
        p.Step();
        Assert.Equal(["walker exit zone", "zone exit walker"], p.Take().Order());
    }

    // A capsule trigger 4 tall (y from -2 to 2) and 1 across; a small sphere probes it.
    [Theory]
    [InlineData(0f, 1.9f, 0f, true)]    // inside the top cap
    [InlineData(0.45f, 1.45f, 0f, true)] // the side, just below where the cap starts
    [InlineData(0.45f, 1.95f, 0f, false)] // the corner a box would have, outside the cap
    [InlineData(0.7f, 0f, 0f, false)]
    [InlineData(0f, -2.05f, 0f, true)]  // the probe's radius reaches the bottom
    public void ACapsuleTriggerHasRoundEnds(float x, float y, float z, bool inside)
    {
        using var p = new PhysicsHost();
        Add<CapsuleCollider>(p, "pillar", Vector3.Zero, c =>
        {
            c.isTrigger = true;
            c.radius = 0.5f;
            c.height = 4;
        });
        // The cap's centre is at y = 1.5, and the probe touches within 0.5 + 0.1 = 0.6 of it. The
        // corner case (0.45, 1.95) is about 0.636 away and misses, though it would touch a box of
        // the same size.
        Add<SphereCollider>(p, "probe", new Vector3(x, y, z), c => c.radius = 0.1f);
        p.Step();
        Assert.Equal(inside, p.Take().Contains("pillar enter probe"));
    }

    [Fact]
    public void ALyingCapsuleFollowsItsDirectionAndRotation()
    {
        using var p = new PhysicsHost();
        var log = Add<CapsuleCollider>(p, "log", Vector3.Zero, c =>
        {
            c.isTrigger = true;
            c.height = 6;
            c.direction = 0; // along local x...
        });
        // Both settings matter: if the rotation were ignored, the capsule would lie along x and
        // touch "off" instead of "near".
        log.Transform.Rotation = Mathf.Euler(0, 90, 0); // ...turned to lie along z
        Add<SphereCollider>(p, "near", new Vector3(0, 0, 2.5f), c => c.radius = 0.1f);
        Add<SphereCollider>(p, "off", new Vector3(2.5f, 0, 0), c => c.radius = 0.1f);
        p.Step();
        var lines = p.Take();
        Assert.Contains("log enter near", lines);
        Assert.DoesNotContain("log enter off", lines);
    }

    [Fact]
    public void ADisabledTriggerExitsAndTwoSolidsNeverReport()
    {
        using var p = new PhysicsHost();
        var zone = Add<SphereCollider>(p, "zone", Vector3.Zero, c =>
        {
            c.isTrigger = true;
            c.radius = 2;
        });
        Add<BoxCollider>(p, "crate", Vector3.Zero, _ => { });
        // The ball overlaps the crate as well as the zone, but both are solid, so the expected
        // list holds only pairs with the zone.
        Add<SphereCollider>(p, "ball", new Vector3(0.5f, 0, 0), _ => { });
        p.Step();
        Assert.Equal(["ball enter zone", "crate enter zone", "zone enter ball", "zone enter crate"], p.Take().Order());
        // Disabling ends both contacts without any movement, and the next step tells both sides of
        // each.
        zone.Enabled = false;
        p.Step();
        Assert.Equal(["ball exit zone", "crate exit zone", "zone exit ball", "zone exit crate"], p.Take().Order());
    }

    [Fact]
    public void AKinematicBodyMovesAtTheStep()
    {
        using var p = new PhysicsHost();
        var o = p.Object("body", Vector3.Zero, log: false);
        var body = o.AddComponent<Rigidbody>();
        body.MovePosition(new Vector3(1, 2, 3));
        // As in 2D, the move is only queued until the step.
        Assert.Equal(Vector3.Zero, body.position);
        p.Step();
        Assert.Equal(new Vector3(1, 2, 3), body.position);
        body.velocity = new Vector3(0, 0, 10);
        p.Step(5);
        // 10 units a second over five steps of 0.02 s adds 1 to the Z of 3 left by the move.
        Assert.Equal(4f, body.position.Z, 3);
    }

    // A box 1 deep whose near face is at z = 4.5.
    [Theory]
    [InlineData(4.49f, false)]
    [InlineData(4.51f, true)]
    [InlineData(100f, true)]
    public void ARayHitsOnlyWithinItsMaximumDistance(float maxDistance, bool hits)
    {
        using var p = new PhysicsHost();
        var wall = Add<BoxCollider>(p, "wall", new Vector3(0, 0, 5), _ => { }, log: false);
        var hit = p.World.Physics3D.Raycast(Vector3.Zero, Vector3.UnitZ, maxDistance, out var h);
        Assert.Equal(hits, hit);
        // A miss has no hit to describe, so the details are checked only when the ray connects.
        if (!hits)
            return;
        Assert.Same(wall, h.collider);
        Assert.Equal(4.5f, h.distance, 4);
        Assert.Equal(4.5f, h.point.Z, 4);
        Assert.Equal(-Vector3.UnitZ, h.normal);
    }

    [Fact]
    public void ARayReportsTheNearestOfSeveralAndHonoursMasksAndTriggers()
    {
        using var p = new PhysicsHost();
        var far = Add<SphereCollider>(p, "far", new Vector3(0, 0, 9), _ => { }, log: false);
        var mid = Add<BoxCollider>(p, "mid", new Vector3(0, 0, 6), _ => { }, log: false, layer: 4);
        var zone = Add<SphereCollider>(p, "zone", new Vector3(0, 0, 3), c => c.isTrigger = true, log: false);
        var physics = p.World.Physics3D;

        // The trigger at 2.5 is nearer, but rays skip triggers unless asked, so the solid box with
        // its face at 5.5 comes first.
        Assert.True(physics.Raycast(Vector3.Zero, new Vector3(0, 0, 2), 20, out var h)); // any length of direction
        Assert.Same(mid, h.collider);
        Assert.True(physics.Raycast(Vector3.Zero, Vector3.UnitZ, 20, out h, hitTriggers: true));
        Assert.Same(zone, h.collider);
        Assert.Equal(2.5f, h.distance, 4);
        // The mask has every bit set except layer 4, which removes the box and leaves the far
        // sphere, whose near side is at 9 - 0.5.
        Assert.True(physics.Raycast(Vector3.Zero, Vector3.UnitZ, 20, out h, layerMask: ~(1 << 4)));
        Assert.Same(far, h.collider);
        Assert.Equal(8.5f, h.distance, 4);
        Assert.False(physics.Raycast(Vector3.Zero, -Vector3.UnitZ, 20, out _));
        // A zero direction counts as a miss instead of failing.
        Assert.False(physics.Raycast(Vector3.Zero, Vector3.Zero, 20, out _));
        // The static form is given no world, yet it finds this host's box, whose face at 5.5 is
        // within the limit of 6.
        Assert.True(Physics3D.Raycast(Vector3.Zero, Vector3.UnitZ, 6));
    }

    [Fact]
    public void ARayFromInsideAColliderLooksPastIt()
    {
        using var p = new PhysicsHost();
        Add<CapsuleCollider>(p, "self", Vector3.Zero, _ => { }, log: false);
        var npc = Add<CapsuleCollider>(p, "npc", new Vector3(0, 0, 3), _ => { }, log: false);
        // The ray starts at the centre of "self", which is solid but not reported, so a character
        // can cast from its own middle without excluding itself.
        Assert.True(p.World.Physics3D.Raycast(Vector3.Zero, Vector3.UnitZ, 5, out var h));
        Assert.Same(npc, h.collider);
        Assert.Equal(2.5f, h.distance, 4);
    }

    // Rays at round shapes and a turned box, from the origin.
    [Theory]
    [InlineData("sphere", 0f, 0f, 1f, 4f)]
    [InlineData("capsule-side", 1f, 0f, 0f, 4.5f)]
    [InlineData("capsule-cap", 0f, 1f, 0f, 3.5f)]
    [InlineData("turned-box", 0f, 0f, -1f, 5f - 0.70710677f)]
    public void RayDistancesToEachShape(string target, float dx, float dy, float dz, float expected)
    {
        // All four shapes exist in every case, each on its own axis, so a ray can meet only its
        // target. The expected distance is 5 less the shape's reach: 1 for the sphere, 0.5 for the
        // capsule's side, 1.5 for its cap and 0.7071 for the box's edge.
        using var p = new PhysicsHost();
        Add<SphereCollider>(p, "sphere", new Vector3(0, 0, 5), c => c.radius = 1, log: false);
        Add<CapsuleCollider>(p, "capsule-side", new Vector3(5, 0, 0), c => c.height = 3, log: false);
        Add<CapsuleCollider>(p, "capsule-cap", new Vector3(0, 5, 0), c => c.height = 3, log: false); // top and bottom at 3.5 and 6.5
        var box = Add<BoxCollider>(p, "turned-box", new Vector3(0, 0, -5), _ => { }, log: false);
        box.Transform.Rotation = Mathf.Euler(0, 45, 0);
        Assert.True(p.World.Physics3D.Raycast(Vector3.Zero, new Vector3(dx, dy, dz), 50, out var h));
        Assert.Equal(target, h.collider.Name);
        Assert.Equal(expected, h.distance, 3);
        Assert.Equal(1f, h.normal.Length(), 3);
        // Only a normal facing the ray is required, because the ray at the turned box strikes an
        // edge where either face's normal would fit.
        Assert.True(Vector3.Dot(h.normal, new Vector3(dx, dy, dz)) < 0);
    }

    [Fact]
    public void OverlapSphereFindsRoundAndBoxShapes()
    {
        using var p = new PhysicsHost();
        Add<BoxCollider>(p, "box", new Vector3(2, 0, 0), _ => { }, log: false);
        Add<SphereCollider>(p, "ball", new Vector3(-2, 0, 0), c => c.isTrigger = true, log: false);
        var found = new List<Collider>();
        // Both near sides are 1.5 from the centre, so 1.6 reaches them and 1.4 does not. The ball
        // is a trigger and is still counted, whereas CheckSphere below leaves triggers out by
        // default.
        Assert.Equal(2, p.World.Physics3D.OverlapSphere(Vector3.Zero, 1.6f, found));
        Assert.Equal(0, p.World.Physics3D.OverlapSphere(Vector3.Zero, 1.4f, found));
        Assert.False(p.World.Physics3D.CheckSphere(new Vector3(-2, 0, 0), 0.1f)); // triggers left out
        Assert.True(p.World.Physics3D.CheckSphere(new Vector3(-2, 0, 0), 0.1f, hitTriggers: true));
    }
}
