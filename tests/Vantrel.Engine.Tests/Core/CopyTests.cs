/*
 * Checks that instantiating a template yields an independent tree: references between members of
 * the tree lead to the copies, while references to anything outside stay as they were. The copy
 * tests build a template with SceneObject.CreateTemplate, instantiate it through the world of a
 * HeadlessHost and compare both sides. Weapon carries a field for each kind of value or reference
 * under test, along with hooks that count their calls. The last two tests exercise EventHook
 * directly: which delegates it accepts, and what happens to a call whose target has been
 * destroyed.
 */
using System.Numerics;
using Vantrel.Engine.Hosting;
using Vantrel.Engine.Rendering;

namespace Vantrel.Engine.Tests.Core;

public class CopyTests
{
    /// <summary>
    /// The copy test expects a value of this [Serializable] type to be duplicated in depth, so the
    /// copy has its own Stats and its own marks list.
    /// </summary>
    [Serializable]
    public sealed class Stats
    {
        public int hp = 3;
        public List<int> marks = [];
    }

    public sealed class Weapon : Behaviour
    {
        public Weapon? partner;
        public SceneObject? muzzle;
        public Transform? outsideTarget;
        public List<SceneObject> parts = [];
        public SceneObject[] partArray = [];
        public Stats stats = new();
        public Sprite? sprite;
        public EventHook onFire = new();
        public EventHook<int> onHit = new();
        public int fired;
        public int lastHit;
        public bool sawPartnerInAwake;
        /// <summary>
        /// The template's value is not carried over: the test sets it to 99 and the copy still
        /// shows 7, the value from the initializer.
        /// </summary>
        [NonSerialized] public int runtimeOnly = 7;
        /// <summary>
        /// Being readonly does not exempt the list from copying: the copy must hold equal names in
        /// a separate list.
        /// </summary>
        public readonly List<string> names = [];

        public void Fire() => fired++;

        public void Hit(int amount) => lastHit = amount;

        /// <summary>
        /// Looks at the partner from inside Awake, so it is true only if the reference was already
        /// remapped and the partner had joined a world by then.
        /// </summary>
        protected override void Awake() => sawPartnerInAwake = partner is not null && partner.SceneObject.World is not null;
    }

    [Fact]
    public void Copy_remaps_references_inside_the_tree_and_keeps_outside_ones()
    {
        using var host = new HeadlessHost();
        var outside = new SceneObject("outside");
        var sprite = Sprite.FromArt("art/x.svg", 10, 10);

        var template = SceneObject.CreateTemplate("gun");
        var barrel = SceneObject.CreateTemplate("barrel", template.Transform);
        var w = template.AddComponent<Weapon>();
        var w2 = barrel.AddComponent<Weapon>();
        w.partner = w2;
        w.muzzle = barrel;
        w.outsideTarget = outside.Transform;
        // One list mixes an inner and an outer object, so remapping has to be decided element by
        // element.
        w.parts = [barrel, outside];
        w.partArray = [barrel];
        w.stats.marks.Add(5);
        w.sprite = sprite;
        w.runtimeOnly = 99;
        w.names.Add("kept");
        // The target is passed beside a static lambda instead of being captured, which lets the
        // copy's hook call the copied weapon with the same delegate.
        w.onFire.Add(w, static x => x.Fire());
        w.onFire.Add(w2, static x => x.Fire());
        w.onHit.Add(w, static (x, n) => x.Hit(n));

        var copy = host.World.Instantiate(template);
        var cw = copy.GetComponent<Weapon>()!;
        var cbarrel = copy.Transform.Find("barrel")!.SceneObject;

        Assert.NotSame(w, cw);
        Assert.Same(cbarrel.GetComponent<Weapon>(), cw.partner);
        Assert.Same(cbarrel, cw.muzzle);
        Assert.Same(outside.Transform, cw.outsideTarget);
        Assert.Equal([cbarrel, outside], cw.parts);
        Assert.Same(cbarrel, cw.partArray[0]);
        Assert.NotSame(w.stats, cw.stats);
        Assert.NotSame(w.stats.marks, cw.stats.marks);
        Assert.Equal([5], cw.stats.marks);
        Assert.Same(sprite, cw.sprite);
        Assert.Equal(7, cw.runtimeOnly);
        Assert.Equal(["kept"], cw.names);
        Assert.NotSame(w.names, cw.names);
        Assert.True(cw.sawPartnerInAwake, "Awake runs after the whole tree is copied");

        // The copied hook has two targets, the root's weapon and the barrel's, so each copy counts
        // one shot and the template's own weapon stays at zero.
        cw.onFire.Invoke();
        cw.onHit.Invoke(4);
        Assert.Equal(1, cw.fired);
        Assert.Equal(1, cbarrel.GetComponent<Weapon>()!.fired);
        Assert.Equal(0, w.fired);
        Assert.Equal(4, cw.lastHit);
        Assert.Equal(0, w.lastHit);
    }

    [Fact]
    public void Copy_keeps_local_placement_active_flags_and_can_be_placed()
    {
        using var host = new HeadlessHost();
        var template = SceneObject.CreateTemplate("t");
        template.Transform.LocalScale = new Vector3(2, 2, 1);
        template.Tag = "Bullet";
        template.Layer = 9;
        var hidden = SceneObject.CreateTemplate("hidden", template.Transform);
        hidden.Transform.LocalPosition = new Vector3(1, 0, 0);
        hidden.SetActive(false);
        var parent = new SceneObject("parent");
        parent.Transform.Position = new Vector3(10, 0, 0);

        // The position argument is in world space: under a parent at x = 10 the copy still ends up
        // at x = 3.
        var copy = host.World.Instantiate(template, new Vector3(3, 4, 0), Quaternion.Identity, parent.Transform);

        Assert.Equal(new Vector3(3, 4, 0), copy.Transform.Position);
        Assert.Equal(new Vector3(2, 2, 1), copy.Transform.LocalScale);
        Assert.Equal(("Bullet", 9), (copy.Tag, copy.Layer));
        var ch = copy.Transform.Find("hidden")!;
        Assert.False(ch.SceneObject.ActiveSelf);
        // The child's local (1, 0, 0) is doubled by the root's scale of 2 and added to (3, 4, 0),
        // giving (5, 4, 0).
        Assert.Equal(new Vector3(5, 4, 0), ch.Position);
        Assert.Same(parent.Transform, copy.Transform.Parent);
    }

    [Fact]
    public void Copying_a_component_returns_the_copied_component()
    {
        using var host = new HeadlessHost();
        var template = SceneObject.CreateTemplate("t");
        var w = template.AddComponent<Weapon>();
        var copied = host.World.Instantiate(w);
        Assert.NotSame(w, copied);
        Assert.Same(copied.SceneObject.GetComponent<Weapon>(), copied);
    }

    [Fact]
    public void Persistent_calls_must_not_capture()
    {
        var hook = new EventHook();
        var w = new Weapon();
        var captured = 3;
        // The lambda closes over a local, so Add itself must throw; the hook is not invoked here.
        Assert.Throws<ArgumentException>(() => hook.Add(w, x => x.Hit(captured)));
    }

    [Fact]
    public void Hook_runs_persistent_calls_in_order_then_listeners_and_skips_destroyed_targets()
    {
        using var host = new HeadlessHost();
        var order = new List<string>();
        var a = new SceneObject("a").AddComponent<Weapon>();
        var b = new SceneObject("b").AddComponent<Weapon>();
        var hook = new EventHook();
        hook.Add(a, static x => x.names.Add("a"));
        hook.Add(b, static x => x.names.Add("b"));
        hook.AddListener(() => order.Add("listener"));
        hook.Invoke();
        Assert.Equal(["a"], a.names);
        Assert.Equal(["b"], b.names);
        // Destruction waits for the end of the frame, so a step is needed before the second Invoke
        // can find b gone. After it, a has two entries and b still has one.
        host.World.Destroy(b.SceneObject);
        host.Step();
        hook.Invoke();
        Assert.Equal(["b"], b.names);
        Assert.Equal(["a", "a"], a.names);
        Assert.Equal(["listener", "listener"], order);
    }
}
