using System.Numerics;
using Vantrel.Content.Audio;
using Vantrel.Content.Battle.Tea;
using Vantrel.Content.Scenes.Chapter6;
using Vantrel.Engine;
using Vantrel.Engine.Animation;
using Vantrel.Engine.Rendering;
using Vantrel.Game.Battle;
using Vantrel.Game.Battle.Bosses.Tea;
using Vantrel.Game.Battle.Bosses.Tower;

namespace Vantrel.Content.Battle.Tower;

/// <summary>
/// Scene 23, the end of chapter 6: Dazaza on the left plinth, Rovizi on the right, the battle box between
/// them. After the banner both attack from the same loop, Rovizi a beat behind; each has its own life, and
/// the fight is won when both are down. Losing offers another try, one on easy, or giving up.
/// </summary>
public static class CriticsBattleScene
{
    public const int Index = ChapterSix.CriticsBattle;

    /// <summary>Each twin's hit points: element 0 on easy and normal, element 1 on hard.</summary>
    public static readonly int[] TwinLife = [150, 200];

    public const float TwinX = 7.9f;

    public const float BoxScale = 0.8f;

    /// <summary>Where the twins stand: their chests level with the middle of the box, so a flower sent straight sideways reaches them.</summary>
    public const float FeetY = -8.2f;

    public static void Build(World world)
    {
        var arena = BossArena.Build(world, TowerArena.Settings(TowerArt.Gallery, MusicCatalogue.Critics, TowerText.CriticsWon, [TowerText.DazazaName, TowerText.RoviziName]));
        if (arena is null)
            return;
        var bad = arena.BadEnding(TowerArt.BadEndingGallery, TowerText.CriticsGaveUp, TowerFlags.CriticsGaveUpEnding);

        // A narrower box than the Nun's: the critics' crossfire is meant to corner her.
        arena.Box.Transform.LocalScale = new Vector3(BoxScale, BoxScale, 1f);
        var root = new SceneObject("Critics");
        var both = root.AddComponent<HeartFlaskBroken>(h => h.max_cont = 2);
        var dazaza = Twin(arena, root, 0, -1f, TowerArt.Dazaza, TowerTemplates.Quill, TowerTimeline.DazazaAttacks, both);
        var rovizi = Twin(arena, root, 1, 1f, TowerArt.Rovizi, TowerTemplates.Thorn, TowerTimeline.RoviziAttacks, both);
        root.AddComponent<DazazaRoviziController>(c => c.friends = [dazaza.Phase, rovizi.Phase]);
        var timeline = root.AddComponent<Animator>(a => a.controller = TowerTimeline.Critics);
        root.AddComponent<HostessCues>(c => arena.Cues(c, TowerText.CriticsBanners));
        var ending = arena.Close(both.onAction, bad, (TowerFlags.CriticsBeatenEasy, TowerFlags.CriticsBeatenNormal, TowerFlags.CriticsBeatenHard),
            [TowerFlags.CriticsDefeated], ChapterSix.Epilogue);

        ending.boss_anim = timeline;
        ending.attacks = [timeline, dazaza.Phase, dazaza.Anim, dazaza.Timeline, rovizi.Phase, rovizi.Anim, rovizi.Timeline];
        // A lost fight: neither critic takes another flower.
        arena.Fear.perdiste_evento.Add(dazaza.Body, static b => b.vivo = false);
        arena.Fear.perdiste_evento.Add(rovizi.Body, static b => b.vivo = false);
    }

    private sealed record TwinParts(DazazaRovizi_Fase1 Phase, Animator Anim, HostessTimeline Timeline, EnemyJoGio Body);

    /// <summary>
    /// One critic on the side <paramref name="side"/> (-1 left, 1 right), facing the box: the picture, the
    /// body, the phase object with its points (mirrored for the right-hand twin) and its attack loop.
    /// </summary>
    private static TwinParts Twin(BossArena arena, SceneObject root, int i, float side, Sprite picture, SceneObject bullet, AnimatorController attacks, HeartFlaskBroken both)
    {
        var name = TowerTimeline.Twins[i];
        var twin = new SceneObject(name, root.Transform);
        twin.Transform.Position = new Vector3(side * TwinX, FeetY, 0);
        var art = new SceneObject("Picture", twin.Transform);
        var renderer = art.AddComponent<SpriteRenderer>(r =>
        {
            r.sprite = picture;
            r.sortingLayer = SortingLayers.Default;
        });
        var body = BossArena.Body(twin, new Vector2(0, 3.3f), 1.25f, TwinLife, i == 0 ? new Color(0.95f, 0.8f, 0.4f) : new Color(0.6f, 0.9f, 0.6f));

        var fase = new SceneObject(TowerTimeline.TwinPhase, twin.Transform);
        fase.AddComponent<HostessCues>(c => arena.Cues(c, TowerText.CriticsBanners));
        // Angles aim at the box from the left-hand plinth; the right-hand twin fires the mirror image.
        // The hands and the hat sit on a rig that the attack loop sways, so the streams sweep across the box
        // instead of leaving a quiet spot in its middle.
        var rig = new SceneObject(TowerTimeline.TwinRig, fase.Transform);
        rig.Transform.Position = new Vector3(side * TwinX - side * 1.2f, -4.3f, 0);
        Transform P(string n, float x, float y, float degrees) => BossArena.Point(n, rig.Transform, new Vector2(side * TwinX - side * x, y), -side * degrees);
        var ink = TeaPartyTemplates.Burst(new SceneObject("ink", fase.Transform), i == 0 ? new Color(0.3f, 0.22f, 0.4f) : new Color(0.8f, 0.3f, 0.4f), Color.White, 8, 2f, 0.2f);
        var phase = fase.AddComponent<DazazaRovizi_Fase1>(p =>
        {
            p.pivot = P("hand high", 1.5f, -3.1f, -115);
            p.pivot2 = P("hand low", 1.5f, -5.7f, -70);
            p.head_flower = [P("hat flower", 0.4f, -2.6f, -108), P("hat flower", 0f, -2.4f, -118), P("hat flower", -0.4f, -2.6f, -128)];
            p.legs = [BossArena.Point("foot", fase.Transform, new Vector2(side * TwinX - side * 0.7f, -7.9f), side * 62), BossArena.Point("foot", fase.Transform, new Vector2(side * TwinX - side * 0.3f, -7.9f), side * 48)];
            p.bullet = bullet;
            p.particles = ink;
            p.dir_shoot_head = new Vector2(-side * 0.25f, -0.15f);
        });
        var anim = fase.AddComponent<Animator>(a => a.controller = attacks);
        var life = arena.LifeBars[i];
        var timeline = twin.AddComponent<HostessTimeline>(t =>
        {
            t.body = body;
            // The twins have one phase: their loop only takes the timeline's pace, not its phase number.
            t.paced = [anim];
            t.lifebar = life;
            t.phase_at = [];
        });

        // A critic who falls stops mid-sentence and fades; the other carries on alone.
        body.onDie.Add(phase, static p => p.Enabled = false);
        body.onDie.Add(anim, static a => a.Enabled = false);
        body.onDie.Add(renderer, static r => r.color = new Color(0.6f, 0.6f, 0.7f, 0.35f));
        body.onDie.Add(both, static b => b.AddCont());
        return new TwinParts(phase, anim, timeline, body);
    }
}
