/*
 * Checks when 2D trigger notices are sent, to whom and in what order, as colliders meet, part,
 * change layer, are switched off or are destroyed. A test places shapes through PhysicsHost,
 * changes something, runs a step and compares the lines that Take returns. Take empties the log,
 * so each comparison covers only the steps since the one before, and a bare Take call throws away
 * lines that are not under test. The small behaviours at the end act from inside a hook or a fixed
 * step, where timing matters.
 */
using System.Numerics;
using Vantrel.Engine.Physics;

namespace Vantrel.Engine.Tests.Physics;

public sealed class Trigger2DTests
{
    [Fact]
    public void EnterStayExitReachBothObjectsWithTheOtherCollider()
    {
        using var p = new PhysicsHost();
        p.Box("zone", 0, 0, 2, 2);
        var player = p.Circle("player", 5, 0, trigger: false);

        p.Step();
        Assert.Empty(p.Take());

        player.Transform.Position2D = new Vector2(1.2f, 0); // circle reaches x = 0.7 < 1
        p.Step();
        // Both sides are told in the same step, and the comparison includes their order, so a
        // change in the order of sending fails here.
        Assert.Equal(["zone enter player", "player enter zone"], p.Take());
        p.Step();
        Assert.Equal(["zone stay player", "player stay zone"], p.Take());

        player.Transform.Position2D = new Vector2(1.6f, 0); // circle edge at 1.1, clear of the zone
        p.Step();
        Assert.Equal(["zone exit player", "player exit zone"], p.Take());
        p.Step();
        Assert.Empty(p.Take());
    }

    [Fact]
    public void TheOtherColliderCarriesItsTag()
    {
        using var p = new PhysicsHost();
        var seen = new List<string>();
        var zone = new SceneObject("zone");
        // None of the three colliders here sets isTrigger, and two solids would not report, so
        // this test relies on colliders being triggers by default.
        zone.AddComponent<BoxCollider2D>();
        zone.AddComponent<TagProbe>(t => t.seen = seen);
        var player = p.Object("player", Vector3.Zero, log: false, tag: "Player");
        player.AddComponent<CircleCollider2D>();
        var shot = p.Object("shot", Vector3.Zero, log: false, tag: "PlayerShot");
        shot.AddComponent<CircleCollider2D>();
        p.Step();
        Assert.Equal(["Player", "PlayerShot"], seen.Order());
    }

    [Fact]
    public void TwoSolidCollidersDoNotReportButATriggerWithASolidDoes()
    {
        using var p = new PhysicsHost();
        p.Circle("a", 0, 0, trigger: false);
        p.Circle("b", 0.5f, 0, trigger: false);
        p.Step();
        Assert.Empty(p.Take());

        // c lies 0.2 from a and 0.7 from b, within the summed radii of 1, so it meets both. No
        // line between a and b may appear, though they still overlap.
        p.Circle("c", -0.2f, 0, trigger: true);
        p.Step();
        Assert.Equal(["a enter c", "b enter c", "c enter a", "c enter b"], p.Take().Where(l => l.Contains("enter")).Order());
    }

    [Fact]
    public void CollidersOfOneObjectNeverPair()
    {
        using var p = new PhysicsHost();
        var o = p.Object("both", Vector3.Zero);
        o.AddComponent<CircleCollider2D>();
        o.AddComponent<BoxCollider2D>();
        // Two steps, so that a pair would show up as an enter and then as a stay.
        p.Step(2);
        Assert.Empty(p.Take());
    }

    [Theory]
    [InlineData(8, 9)]
    [InlineData(9, 8)]
    [InlineData(8, 8)]
    public void AnIgnoredLayerPairIsSilentUntilRestored(int ignoreA, int ignoreB)
    {
        using var p = new PhysicsHost();
        p.Circle("a", 0, 0, layer: 8);
        // When the ignored pair is 8 with 8, both circles go on layer 8, which covers a layer that
        // ignores itself.
        p.Circle("b", 0.3f, 0, layer: ignoreA == ignoreB ? 8 : 9);
        p.World.Physics2D.IgnoreLayerCollision(ignoreA, ignoreB);
        // Read back with the arguments swapped, because ignoring must hold in both directions.
        Assert.True(p.World.Physics2D.GetIgnoreLayerCollision(ignoreB, ignoreA));
        p.Step(2);
        Assert.Empty(p.Take());

        p.World.Physics2D.IgnoreLayerCollision(ignoreA, ignoreB, ignore: false);
        p.Step();
        // The two have overlapped since the start, yet the first step after restoring reports an
        // enter and not a stay, since the ignored steps made no contact.
        Assert.Equal(["a enter b", "b enter a"], p.Take());
    }

    [Fact]
    public void IgnoringALayerEndsItsCurrentContacts()
    {
        using var p = new PhysicsHost();
        p.Circle("a", 0, 0, layer: 3);
        p.Circle("b", 0.3f, 0, layer: 4);
        p.Step();
        p.Take();
        // Neither circle moves, so the exit can only come from the changed layer rule.
        p.World.Physics2D.IgnoreLayerCollision(3, 4);
        p.Step();
        Assert.Equal(["a exit b", "b exit a"], p.Take());
    }

    [Fact]
    public void LayerNumbersOutsideTheMatrixAreRefused()
    {
        using var p = new PhysicsHost();
        // C# takes an int shift count modulo 32, so 1 << 32 is 1, the bit of layer 0. An exception
        // keeps a wrong number from silently changing another layer.
        Assert.Throws<ArgumentOutOfRangeException>(() => p.World.Physics2D.IgnoreLayerCollision(32, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => p.World.Physics2D.GetLayerCollisionMask(-1));
    }

    /// <summary>
    /// The ways to take a collider out of play. Disabling or destroying the collider alone leaves
    /// its object active, so the object's ContactLog still hears the exit. Deactivating or
    /// destroying the whole object silences that side, and only the zone is told.
    /// </summary>
    public enum Removal { DisableCollider, DeactivateObject, DestroyObject, DestroyCollider }

    [Theory]
    [InlineData(Removal.DisableCollider, true)]
    [InlineData(Removal.DeactivateObject, false)]
    [InlineData(Removal.DestroyObject, false)]
    [InlineData(Removal.DestroyCollider, true)]
    public void ARemovedColliderEndsItsPairWithAnExit(Removal how, bool removedSideStillListens)
    {
        using var p = new PhysicsHost();
        p.Circle("zone", 0, 0, radius: 2);
        var shot = p.Circle("shot", 0.5f, 0);
        p.Step();
        p.Take();

        switch (how)
        {
            case Removal.DisableCollider: shot.Enabled = false; break;
            case Removal.DeactivateObject: shot.SceneObject.SetActive(false); break;
            case Removal.DestroyObject: p.World.Destroy(shot.SceneObject); break;
            case Removal.DestroyCollider: p.World.Destroy(shot); break;
        }
        p.Step(); // destruction happens at the end of this frame
        // In the destroy cases the collider still takes part in the first step, so the exit comes
        // one step later. Both steps land in the same log, which is why the stay lines are
        // filtered out below.
        if (how is Removal.DestroyObject or Removal.DestroyCollider)
            p.Step();
        var lines = p.Take().Where(l => !l.Contains("stay")).ToArray();
        string[] expected = removedSideStillListens ? ["zone exit shot", "shot exit zone"] : ["zone exit shot"];
        Assert.Equal(expected, lines);

        // One more step shows that the exit is sent once and the pair is then forgotten.
        p.Step();
        Assert.Empty(p.Take());
    }

    [Fact]
    public void AReenabledColliderEntersAgain()
    {
        using var p = new PhysicsHost();
        p.Circle("zone", 0, 0, radius: 2);
        var shot = p.Circle("shot", 0.5f, 0);
        p.Step();
        p.Take();
        shot.SceneObject.SetActive(false);
        shot.SceneObject.SetActive(true); // off and on between two steps
        p.Step();
        // The overlap is the same at both steps, but switching the object off still ends the old
        // contact. The exits come before the new enters.
        Assert.Equal(["zone exit shot", "shot exit zone", "zone enter shot", "shot enter zone"], p.Take());
    }

    [Fact]
    public void AColliderDisabledByAHookGetsNoFurtherNoticesInThatStep()
    {
        using var p = new PhysicsHost();
        // Both enemies take the shot away on contact, as a hit does; only the first can have it.
        var shot = p.Circle("shot", 0, 0, radius: 0.2f);
        foreach (var x in new[] { -0.3f, 0.3f })
        {
            // Each enemy is 0.3 from the shot, within 0.2 + 0.2, while the enemies are 0.6 apart
            // and do not meet each other.
            var enemy = p.Object("enemy", new Vector3(x, 0, 0));
            enemy.AddComponent<CircleCollider2D>(c => c.radius = 0.2f);
            enemy.AddComponent<TakeShot>();
        }
        p.Step();
        // Both sides of the first pair are told, even though the shot goes inactive during it; the
        // second pair is dropped. Sorting and the shared name "enemy" keep the test from depending
        // on which enemy comes first.
        Assert.Equal(["enemy enter shot", "shot enter enemy"], p.Take().Order());
        Assert.False(shot.SceneObject.ActiveSelf);
        p.Step();
        // Only the enemy that got an enter gets an exit, and the inactive shot hears nothing.
        Assert.Equal(["enemy exit shot"], p.Take());
        p.Step();
        Assert.Empty(p.Take());
    }

    [Fact]
    public void AColliderMadeDuringFixedUpdateMeetsOthersFromTheNextStepOnBothSides()
    {
        using var p = new PhysicsHost();
        p.Circle("player", 0, 0, trigger: false);
        var spawner = new SceneObject("spawner");
        // The spawner passes this log on to the bullet, so both sides of the later contact are
        // recorded in one place.
        spawner.AddComponent<Spawner>(s => s.log = p.Log);
        p.Step(); // the bullet is made in this step's FixedUpdate
        Assert.Empty(p.Take());
        p.Step();
        Assert.Equal(["player enter bullet", "bullet enter player"], p.Take());
    }

    [Fact]
    public void IsTouchingFollowsTheLastStep()
    {
        using var p = new PhysicsHost();
        var a = p.Circle("a", 0, 0);
        var b = p.Circle("b", 3, 0);
        p.Step();
        Assert.False(a.IsTouching(b));
        b.Transform.Position2D = new Vector2(0.5f, 0);
        // The circles already overlap here, 0.5 apart with radii of 0.5, but IsTouching reports
        // the contacts of the last step, unlike the overlap queries, which see a move at once.
        Assert.False(a.IsTouching(b));
        p.Step();
        Assert.True(a.IsTouching(b));
        Assert.True(b.IsTouching(a));
    }

    private sealed class TagProbe : Behaviour
    {
        public List<string> seen = [];

        protected internal override void OnTriggerEnter2D(Collider2D other) => seen.Add(other.Tag);
    }

    private sealed class TakeShot : Behaviour
    {
        protected internal override void OnTriggerEnter2D(Collider2D other)
        {
            // Limits the effect to the shot, so that meeting any other object leaves that object
            // active.
            if (other.Name == "shot")
                other.SceneObject.SetActive(false);
        }
    }

    private sealed class Spawner : Behaviour
    {
        public List<string> log = [];
        private bool done;

        protected override void FixedUpdate()
        {
            // FixedUpdate runs again in the second step; without this flag a second bullet would
            // be made there.
            if (done)
                return;
            done = true;
            var bullet = new SceneObject("bullet");
            bullet.AddComponent<ContactLog>(l => l.log = log);
            bullet.AddComponent<CircleCollider2D>(c => c.radius = 0.2f);
        }
    }
}
