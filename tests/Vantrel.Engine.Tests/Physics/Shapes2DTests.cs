/*
 * Checks the 2D collider geometry: which points a turned, scaled or mirrored shape covers, what
 * the world's overlap queries return, and which pairs a physics step finds. Point and area
 * questions are put to a collider or to Physics2D directly, without a step. Pair questions need
 * Step first and are then read from the notices that Take returns. The last test compares the
 * pairs found in a crowd with a plain check of every circle against every other.
 */
using System.Numerics;
using Vantrel.Engine.Physics;

namespace Vantrel.Engine.Tests.Physics;

public sealed class Shapes2DTests
{
    // A 4 x 0.5 bar turned by 45 degrees: its bounding box is large, the bar itself thin.
    [Theory]
    [InlineData(1.2f, 1.2f, true)]    // on the bar's middle line
    [InlineData(-1.3f, -1.3f, true)]
    [InlineData(1.2f, -1.2f, false)]  // inside the bounding box, off the bar
    [InlineData(0.6f, 0f, false)]
    [InlineData(0.1f, 0f, true)]
    public void ARotatedBoxCoversOnlyItsOwnArea(float x, float y, bool inside)
    {
        using var p = new PhysicsHost();
        // The bar reaches 2 along its diagonal and 0.25 to each side. (1.2, -1.2) lies 1.70 from
        // the middle line and (0.6, 0) lies 0.42 from it, both outside; (0.1, 0) is only 0.07
        // away, so inside.
        var bar = p.Box("bar", 0, 0, 4, 0.5f, angle: 45);
        Assert.Equal(inside, bar.OverlapPoint(new Vector2(x, y)));

        // The same answer from a small trigger placed there.
        p.Circle("probe", x, y, radius: 0.01f);
        // The probe's radius of 0.01 cannot change the answer, since the nearest outside point is
        // still 0.17 clear of the bar's side.
        p.Step();
        Assert.Equal(inside, p.Take().Contains("bar enter probe"));
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(45f, true)] // the corners swing out to half the diagonal, 0.707
    public void TwoBoxesMeetByTheirTurnedCorners(float angle, bool meet)
    {
        using var p = new PhysicsHost();
        p.Box("a", 0, 0, 1, 1, angle: angle);
        // Unturned, a ends at x = 0.5 and b starts at 0.65, so they stay apart. Turned, a's corner
        // reaches 0.707 and b's comes back to 1.15 - 0.707 = 0.443, so they cross.
        p.Box("b", 1.15f, 0, 1, 1, angle: angle);
        p.Step();
        Assert.Equal(meet, p.Take().Contains("a enter b"));
    }

    [Fact]
    public void ScaleRotationAndOffsetComeFromTheWorldTransform()
    {
        using var p = new PhysicsHost();
        var parent = new SceneObject("parent");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.Angle = 90;
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var child = new SceneObject("child", parent.Transform);
        var circle = child.AddComponent<CircleCollider2D>(c =>
        {
            c.radius = 0.5f;
            c.offset = new Vector2(1, 0); // 2 units along the parent's turned x axis: up
        });
        // The circle's centre is at (10, 2) and its radius is 1, so along x = 10 it covers y from
        // 1 to 3.
        Assert.True(circle.OverlapPoint(new Vector2(10, 2.9f)));
        Assert.False(circle.OverlapPoint(new Vector2(10, 3.1f))); // scaled radius 1
        // (12, 0) is where the centre would be if the parent's scale were applied but its turn
        // left out.
        Assert.False(circle.OverlapPoint(new Vector2(12, 0)));

        var box = child.AddComponent<BoxCollider2D>(c => c.size = new Vector2(2, 1));
        // 2 x 1, doubled and turned by 90: 2 along world x, 4 along world y.
        Assert.True(box.OverlapPoint(new Vector2(10.9f, 1.9f)));
        Assert.False(box.OverlapPoint(new Vector2(11.1f, 0)));
        Assert.False(box.OverlapPoint(new Vector2(10, 2.1f)));
    }

    [Fact]
    public void AMirroredObjectMirrorsTheOffset()
    {
        using var p = new PhysicsHost();
        var o = new SceneObject("flipped");
        o.Transform.LocalScale = new Vector3(-1, 1, 1);
        var c = o.AddComponent<CircleCollider2D>(c =>
        {
            c.radius = 0.25f;
            c.offset = new Vector2(1, 0);
        });
        // The scale of -1 puts the centre at x = -1, while the radius must still work as a
        // positive 0.25.
        Assert.True(c.OverlapPoint(new Vector2(-1, 0)));
        Assert.False(c.OverlapPoint(new Vector2(1, 0)));
    }

    [Fact]
    public void QueriesFindByShapeAndLayerMask()
    {
        using var p = new PhysicsHost();
        var near = p.Circle("near", 0, 0, radius: 0.5f, layer: 2, log: false);
        var far = p.Circle("far", 3, 0, radius: 0.5f, layer: 6, log: false);
        var solid = p.Box("solid", 0, 3, 1, 1, trigger: false, log: false);
        var physics = p.World.Physics2D;
        var found = new List<Collider2D> { far }; // filled lists start empty

        Assert.Same(near, physics.OverlapPoint(new Vector2(0.4f, 0)));
        Assert.Null(physics.OverlapPoint(new Vector2(0.4f, 0), 1 << 6));
        // Both centres are 1.5 away, within 1.1 + 0.5 = 1.6. The list already held far, so a count
        // of 2 also shows that old entries were dropped.
        Assert.Equal(2, physics.OverlapCircle(new Vector2(1.5f, 0), 1.1f, found));
        Assert.Equal(["far", "near"], found.Select(c => c.Name).Order());
        Assert.Same(far, physics.OverlapCircle(new Vector2(1.5f, 0), 1.1f, 1 << 6));
        // This box spans y from 1.4 to 2.6: it touches solid, which begins at 2.5, and misses
        // near, which ends at 0.5.
        Assert.Equal(1, physics.OverlapBox(new Vector2(0, 2f), new Vector2(0.2f, 1.2f), 0, found));
        Assert.Same(solid, found[0]);
        Assert.Null(physics.OverlapBox(new Vector2(1.5f, 1.5f), new Vector2(0.2f, 1.2f))); // between them
        // Half the length of 3, turned by 45 degrees, moves the end by about 1.06 on each axis:
        // from (1.5, 1.5) to (0.44, 2.56), just inside solid's corner.
        Assert.Same(solid, physics.OverlapBox(new Vector2(1.5f, 1.5f), new Vector2(0.2f, 3f), 45)); // turned to reach

        physics.QueriesHitTriggers = false;
        Assert.Null(physics.OverlapPoint(new Vector2(0, 0)));
        Assert.Same(solid, Physics2D.OverlapPoint(new Vector2(0, 3)));
    }

    [Fact]
    public void QueriesSeeObjectsWhereTheyNowStand()
    {
        using var p = new PhysicsHost();
        var c = p.Circle("c", 0, 0, log: false);
        c.Transform.Position2D = new Vector2(5, 5);
        // No step runs between the move and the query, so the answer has to come from the current
        // transform.
        Assert.Same(c, p.World.Physics2D.OverlapPoint(new Vector2(5, 5)));
        Assert.Null(p.World.Physics2D.OverlapPoint(Vector2.Zero));
    }

    [Theory]
    [InlineData(0f, false)]    // automatic cell size, one crowd: a slot per cell
    [InlineData(0f, true)]     // two crowds far apart: hashed slots
    [InlineData(0.05f, false)] // small cells: most shapes are larger than a cell
    [InlineData(0.05f, true)]
    [InlineData(50f, false)]   // one huge cell
    public void TheBroadPhaseFindsExactlyThePairsThatOverlap(float cellSize, bool twoCrowds)
    {
        using var p = new PhysicsHost();
        p.World.Physics2D.CellSize = cellSize;
        var rng = new Random(1234);
        // Three layers, two of their pairs ignored; every fourth circle solid.
        p.World.Physics2D.IgnoreLayerCollision(1, 1);
        p.World.Physics2D.IgnoreLayerCollision(0, 2);
        // States the two ignored pairs a second time for the expected result. With layers 0 to 2,
        // a sum of 2 from unequal layers can only be 0 with 2. Change it together with the
        // IgnoreLayerCollision calls.
        bool Meet(int a, int b) => !(a == 1 && b == 1) && !(a + b == 2 && a != b);
        var circles = new List<(string Name, Vector2 At, float R, int Layer, bool Trigger)>();
        for (var i = 0; i < 300; i++)
        {
            var at = new Vector2(rng.NextSingle() * 20 - 10, rng.NextSingle() * 20 - 10);
            if (twoCrowds && i % 2 == 1)
                at += new Vector2(5000, -3000);
            // Every fiftieth circle has radius 3 and the rest stay below 0.65, so a few shapes
            // reach across many small neighbours.
            var r = i % 50 == 0 ? 3f : 0.05f + rng.NextSingle() * 0.6f;
            var layer = i % 3;
            var trigger = i % 4 != 0;
            circles.Add(($"c{i}", at, r, layer, trigger));
            p.Circle($"c{i}", at.X, at.Y, radius: r, trigger: trigger, layer: layer);
        }
        p.Step();
        // A line such as "c3 enter c7" splits into three words, of which the first and third make
        // the pair; this relies on names without spaces.
        var found = p.Take().Where(l => l.Contains(" enter ")).Select(l => l.Split(' ')).Select(w => (w[0], w[2])).ToHashSet();

        var expected = new HashSet<(string, string)>();
        // Both loops run over the whole list, so a pair is entered in both orders, matching the
        // one line that each side logs.
        foreach (var a in circles)
            foreach (var b in circles)
                if (a.Name != b.Name && (a.Trigger || b.Trigger) && Meet(a.Layer, b.Layer) && Vector2.Distance(a.At, b.At) < a.R + b.R)
                    expected.Add((a.Name, b.Name));
        Assert.True(expected.Count > 100, "the field should be crowded enough to matter");
        // Equal counts together with found being a subset of expected mean the two sets are the
        // same: nothing missed and nothing extra.
        Assert.Equal(expected.Count, found.Count);
        Assert.Subset(expected, found);
    }
}
