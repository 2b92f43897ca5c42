using System.Numerics;
using Vantrel.Content.Battle.Love;
using Vantrel.Content.Battle.Tea;
using Vantrel.Content.Scenes.Chapter11;
using Vantrel.Engine;
using Vantrel.Engine.Physics;
using Vantrel.Engine.Rendering;
using Vantrel.Game.Battle;
using Vantrel.Game.Story;

namespace Vantrel.Content.Battle.Rematch;

/// <summary>
/// Scene 25, chapter 11: Love again, at the fair after closing. The same battle as the Heart Fair's with
/// harder rules: the arrows and the reversal come first while Love is fresh, the two faces before the
/// flowers that grow and shrink the box, a faster timeline and more to lose; and thorn roses, sown in the box
/// every few seconds from a little after the start, that bud harmlessly before they open and bite. Winning goes
/// on to the carousel's step; giving up is an ending of its own.
/// </summary>
public static class LoveRematchScene
{
    public const int Index = ChapterEleven.Rematch;

    /// <summary>The fair at night behind the box, drawn for the battle camera.</summary>
    public static readonly Sprite Backdrop = TeaArt.Battle("love/fair_arena_night.svg", 1920, 1080, 1920 / TeaArt.PixelsPerUnit);

    public static readonly Sprite RedRose = TeaArt.Battle("love/thorn_rose.svg", 64, 64, 1.4f);
    public static readonly Sprite BlackRose = TeaArt.Battle("love/thorn_rose_black.svg", 64, 64, 1.5f);
    public static readonly Sprite BadEnding = Sprite.FromArt("art/story/backgrounds/bad_ending_locket.svg", 1920, 1080);

    /// <summary>Fear a thorn adds on normal and hard, and the roses' hit circles (well inside the pictures).</summary>
    public const int ThornDamage = 4;

    /// <summary>Seconds a rose stays open: with one sown every 5.5 s there are seldom two at once.</summary>
    public const float SharpSeconds = 4.5f;

    public const float RedThorns = 0.26f;
    public const float BlackThorns = 0.3f;

    /// <summary>The beds the roses are sown in: a grid across the box, its middle (where Tavione starts) left clear.</summary>
    public const float BedSpacing = 1.6f;

    public static LoveRules Rules { get; } = new()
    {
        Life = [400, 570],
        PhaseOrder = [2, 1, 4, 3],
        Pace = [0.85f, 1.12f, 1.25f],
        Backdrop = Backdrop,
        Music = Audio.MusicCatalogue.LoveAfterDark,
        Twist = SowRoses,
        Beaten = (ChapterEleven.RematchBeatenEasy, ChapterEleven.RematchBeatenNormal, ChapterEleven.RematchBeatenHard),
        NextScene = ChapterEleven.AfterRematch,
        GaveUpLines = ChapterEleven.GaveUpLines,
        GaveUpTable = EpisodeText.E3,
        GaveUpPicture = BadEnding,
        GaveUpEnding = ChapterEleven.EndingKeptInLocket,
    };

    public static void Build(World world) => LoveBattleScene.Build(world, Rules);

    /// <summary>The two roses the sower picks from.</summary>
    public static SceneObject[] Roses { get; } = [Rose("red thorn rose", RedRose, RedThorns), Rose("black thorn rose", BlackRose, BlackThorns)];

    private static SceneObject Rose(string name, Sprite picture, float thorns)
    {
        var t = SceneObject.CreateTemplate(name);
        t.Layer = BattleLayers.EnemyBullet;
        var look = SceneObject.CreateTemplate("picture", t.Transform);
        var renderer = look.AddComponent<SpriteRenderer>(r =>
        {
            r.sprite = picture;
            r.sortingLayer = SortingLayers.Bullets;
            r.sortingOrder = -2;
        });
        var hit = t.AddComponent<CircleCollider2D>(c => c.radius = thorns);
        var hazard = t.AddComponent<HazardObject>(h => h.damage = ThornDamage);
        t.AddComponent<ThornRose>(r =>
        {
            r.sharp_seconds = SharpSeconds;
            r.hazard = hazard;
            r.thorns = hit;
            r.picture = renderer;
        });
        return t;
    }

    /// <summary>The rose beds, children of the box so they move and grow with it, and the sower; the sower stops with the fight.</summary>
    private static Behaviour[] SowRoses(BossArena arena)
    {
        var beds = new SceneObject("rose beds", arena.Box.Transform);
        beds.Transform.LocalPosition = Vector3.Zero;
        var points = new List<Transform>();
        for (var i = -2; i <= 2; i++)
            for (var j = -2; j <= 2; j++)
                if (i != 0 || j != 0)
                {
                    var p = new SceneObject($"bed {i},{j}", beds.Transform);
                    p.Transform.LocalPosition = new Vector3(i * BedSpacing, j * BedSpacing, 0);
                    points.Add(p.Transform);
                }
        var sower = new SceneObject("B1_InstanceFlowers").AddComponent<B1_InstanceFlowers>(b =>
        {
            b.points = [.. points];
            b.obstacle = Roses;
        });
        return [sower];
    }
}
