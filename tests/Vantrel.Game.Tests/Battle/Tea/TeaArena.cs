using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Hosting;
using Vantrel.Engine.Physics;
using Vantrel.Engine.Rendering;

namespace Vantrel.Game.Tests.Battle.Tea;

/// <summary>
/// A bare world for the tea-party phases: no manager, 60 frames a second, one empty scene. Helpers make
/// points, bullet templates and a battle player, and list the bullets alive.
/// </summary>
internal sealed class TeaArena : IDisposable
{
    public TeaArena(int seed = 1)
    {
        var scenes = new SceneRegistry();
        scenes.Register(0, "arena", static _ => { });
        Host = new HeadlessHost(scenes).Start(0);
        Game.Battle.BattleRandom.Seed(World, seed);
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public static readonly Sprite ChildPicture = Sprite.FromArt("art/test/template_child.svg", 8, 8);

    /// <summary>A point at <paramref name="at"/> whose up direction is turned <paramref name="degrees"/> from straight up (counter-clockwise).</summary>
    public static Transform Point(string name, Vector2 at, float degrees = 0f)
    {
        var o = new SceneObject(name);
        o.Transform.Position = new Vector3(at, 0f);
        o.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
        return o.Transform;
    }

    /// <summary>A bullet template with a picture on its first child, a trigger and a <see cref="Game.Battle.ShootBoomeran"/>.</summary>
    public static SceneObject BulletTemplate(string name, float scale = 1f, Action<Game.Battle.ShootBoomeran>? author = null)
    {
        var t = SceneObject.CreateTemplate(name);
        t.Transform.LocalScale = new Vector3(scale);
        var picture = SceneObject.CreateTemplate("picture", t.Transform);
        picture.AddComponent<SpriteRenderer>(r => r.sprite = ChildPicture);
        t.AddComponent<CircleCollider2D>(c => c.radius = 0.2f);
        t.AddComponent<Game.Battle.ShootBoomeran>(b =>
        {
            b.damage = 5;
            author?.Invoke(b);
        });
        return t;
    }

    /// <summary>A battle player (no manager: no shots) at <paramref name="at"/>, with a trigger to be hit on.</summary>
    public Game.Battle.PlayerController Player(Vector2 at)
    {
        var o = new SceneObject("Player") { Tag = Game.Battle.BattleTags.Player };
        o.Transform.Position = new Vector3(at, 0f);
        o.AddComponent<CircleCollider2D>(c => c.radius = 0.2f);
        o.AddComponent<Rigidbody2D>();
        return o.AddComponent<Game.Battle.PlayerController>();
    }

    /// <summary>The live copies of the template named <paramref name="name"/>, oldest first.</summary>
    public List<SceneObject> Alive(string name) =>
        [.. World.AllObjects().Where(o => o.Name == name && !o.IsDestroyed && o.Parent is null)];

    public List<Game.Battle.ShootBoomeran> Bullets(string name) =>
        [.. Alive(name).Select(o => o.GetComponent<Game.Battle.ShootBoomeran>()!)];

    /// <summary>Runs frames and records, per frame, how many copies of <paramref name="name"/> exist.</summary>
    public List<int> CountPerFrame(string name, int frames)
    {
        var counts = new List<int>();
        for (var i = 0; i < frames; i++)
        {
            Host.Step();
            counts.Add(Alive(name).Count);
        }
        return counts;
    }

    public void Dispose() => Host.Dispose();
}
