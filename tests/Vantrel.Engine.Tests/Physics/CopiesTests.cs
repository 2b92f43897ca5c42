/*
 * Checks that instantiated copies register their own colliders and bodies and keep the configured
 * values. One test copies a template and then the live copy in 2D; the other copies a 3D mover.
 */
using System.Numerics;
using Vantrel.Engine.Physics;

namespace Vantrel.Engine.Tests.Physics;

public sealed class CopiesTests
{
    [Fact]
    public void CopiesOfATemplateAndOfALiveObjectEachTakePartOnTheirOwn()
    {
        using var p = new PhysicsHost();
        var template = SceneObject.CreateTemplate("bullet");
        template.AddComponent<CircleCollider2D>(c => c.radius = 0.2f);
        template.AddComponent<Rigidbody2D>(b => b.velocity = new Vector2(1, 0));
        template.AddComponent<ContactLog>(l => l.log = p.Log);
        p.Box("zone", 0, 0, 1, 1);

        var first = p.World.Instantiate(template, new Vector3(0, 0, 0), Quaternion.Identity);
        p.Step();
        var second = p.World.Instantiate(first, new Vector3(0.3f, 0, 0), Quaternion.Identity); // a live object copied
        p.Step();

        // The zone and two bullets make three; the template itself takes no part.
        Assert.Equal(3, p.World.Physics2D.ColliderCount);
        Assert.Equal(2, p.World.Physics2D.BodyCount);
        var lines = p.Take();
        Assert.Equal(2, lines.Count(l => l == "zone enter bullet"));
        // The first copy moved for two steps of 0.02 and the second for one, starting from 0.3.
        Assert.Equal(0.04f, first.Transform.Position.X, 4);
        Assert.Equal(0.32f, second.Transform.Position.X, 4);
        Assert.Null(p.World.Physics2D.OverlapPoint(new Vector2(0, 5)));
        // X = 0.51 is outside the zone's edge at 0.5 and the first bullet's at 0.24, but inside
        // the second's at 0.52.
        Assert.Same(second.GetComponent<CircleCollider2D>(), p.World.Physics2D.OverlapPoint(new Vector2(0.51f, 0)));
    }

    [Fact]
    public void ACopied3DMoverWorksOnItsOwn()
    {
        using var p = new PhysicsHost();
        var walker = p.Object("walker", Vector3.Zero, log: false);
        walker.AddComponent<CharacterMover>(m => m.radius = 0.25f);
        var copy = p.World.Instantiate(walker, new Vector3(10, 0, 0), Quaternion.Identity);
        p.Object("wall", new Vector3(11, 0, 0), log: false).AddComponent<BoxCollider>();
        var mover = copy.GetComponent<CharacterMover>()!;
        Assert.Equal(0.25f, mover.radius);
        mover.Move(new Vector3(2, 0, 0));
        // The wall's face at 10.5 less the copied radius of 0.25.
        Assert.Equal(10.25f, copy.Transform.Position.X, 3);
        // The original mover, its copy and the wall; a mover counts as a collider.
        Assert.Equal(3, p.World.Physics3D.ColliderCount);
    }
}
