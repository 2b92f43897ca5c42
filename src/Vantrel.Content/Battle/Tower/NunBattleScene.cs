/*
 * Assembles the Nun's fight in a single pass of Build and holds no logic that runs during the
 * battle. The arena comes first, because the cues, life bar and ending are taken from it. Her body
 * follows, then one object per phase with an attack component and its looping animator, and last
 * the root timeline and the HostessTimeline that refers to them. Later steps use the results of
 * earlier ones, down to the closing call.
 */
using System.Numerics;
using Vantrel.Content.Audio;
using Vantrel.Content.Scenes.Chapter7;
using Vantrel.Engine;
using Vantrel.Engine.Animation;
using Vantrel.Engine.Rendering;
using Vantrel.Game.Battle;
using Vantrel.Game.Battle.Bosses.Tea;
using Vantrel.Game.Battle.Bosses.Tower;

namespace Vantrel.Content.Battle.Tower;

/// <summary>
/// Scene 24, the end of chapter 7: the Nun in the belfry under her great bell, the battle box below. Her
/// timeline runs three phases as her life falls (at two thirds and at one third): bells from her wand that
/// orbit or hunt, swept rows of bells with one gap, and turning spirals of petals.
/// </summary>
public static class NunBattleScene
{
    public const int Index = ChapterSeven.NunBattle;

    /// <summary>Her hit points: element 0 on easy and normal, element 1 on hard.</summary>
    public static readonly int[] NunLife = [260, 360];

    /// <summary>Fractions of her life at which her second and third phases begin.</summary>
    public static readonly float[] PhaseAt = [2f / 3f, 1f / 3f];

    /// <summary>
    /// Nine points 0.95 apart run from y -8.6 up to -1.0, within the box's -9.1 to -0.7 (centre
    /// -4.9, half 4.2). A new count needs a new step in Row to keep that fit.
    /// </summary>
    public const int RowPoints = 9;
    /// <summary>
    /// Places the rows 1.2 units beyond the box's sides, which lie 4.2 from its centre.
    /// </summary>
    public const float RowX = 5.4f;

    public static void Build(World world)
    {
        var arena = BossArena.Build(world, TowerArena.Settings(TowerArt.Belfry, MusicCatalogue.Tower, TowerText.NunWon, [TowerText.NunName]));
        if (arena is null)
            return;
        var bad = arena.BadEnding(TowerArt.BadEndingTower, TowerText.NunGaveUp, TowerFlags.NunGaveUpEnding);

        var root = new SceneObject("Nun");
        // Her sprite's pivot is near its bottom edge, so this is where her feet stand: 0.8 above
        // the box's top at -0.7.
        root.Transform.Position = new Vector3(0, 0.1f, 0);
        new SceneObject("Picture", root.Transform).AddComponent<SpriteRenderer>(r =>
        {
            r.sprite = TowerArt.Nun;
            r.sortingLayer = SortingLayers.Default;
        });
        var body = BossArena.Body(root, new Vector2(0, 3.4f), 1.7f, NunLife, new Color(0.75f, 0.65f, 1f));

        // The local names run one ahead of the fight: f2, phase2 and anim2 form its first phase,
        // f4 its third.
        var f2 = arena.Phase(root, TowerTimeline.NunPhases[0], TowerText.NunBanners);
        var wand = new SceneObject("Wand", f2.Transform);
        wand.Transform.LocalPosition = new Vector3(-2.6f, 1.2f, 0);
        var phase2 = f2.AddComponent<Nun_Fase2>(p =>
        {
            p.proyectile_orbital = TowerTemplates.Orbit;
            p.proyectile_orbital_chaser = TowerTemplates.Hunter;
            p.pivot_wand = wand.Transform;
        });
        var anim2 = f2.AddComponent<Animator>(a => a.controller = TowerTimeline.WandLoop);

        var f3 = arena.Phase(root, TowerTimeline.NunPhases[1], TowerText.NunBanners);
        Transform[] Row(float x) => [.. Enumerable.Range(0, RowPoints).Select(i => BossArena.Point("row", f3.Transform, new Vector2(x, -8.6f + i * 0.95f), 0))];
        var phase3 = f3.AddComponent<Nun_Fase3>(p =>
        {
            p.shoot_init = Row(RowX);
            p.shoot_init2 = Row(-RowX);
            p.bullet = TowerTemplates.RowBell;
        });
        var anim3 = f3.AddComponent<Animator>(a => a.controller = TowerTimeline.RowsLoop);

        var f4 = arena.Phase(root, TowerTimeline.NunPhases[2], TowerText.NunBanners);
        f4.Transform.LocalPosition = new Vector3(0, 0.9f, 0);
        LinePattern Line(params Vector2[] at) => new LinePattern { points = [.. at.Select(a => BossArena.Point("cross", f4.Transform, a, 0))] };
        var phase4 = f4.AddComponent<Nun_Fase4_Spiral>(p =>
        {
            p.proyectile_normal = TowerTemplates.Spiral;
            p.proyectile_chaser = TowerTemplates.Hunter;
            p.cross = [Line(new Vector2(-2.7f, 1.4f), new Vector2(2.7f, 1.4f)), Line(new Vector2(0f, 4.2f))];
        });
        var anim4 = f4.AddComponent<Animator>(a => a.controller = TowerTimeline.SpiralLoop);

        var timeline = root.AddComponent<Animator>(a => a.controller = TowerTimeline.Nun);
        // Animation events call operations by name on the animated object, so the cues sit beside
        // the timeline's animator; a child's cues would not hear it.
        root.AddComponent<HostessCues>(c => arena.Cues(c, TowerText.NunBanners));
        var life = arena.LifeBars[0];
        var paced = new[] { anim2, anim3, anim4 };
        var keeper = root.AddComponent<HostessTimeline>(t =>
        {
            t.body = body;
            t.anim = timeline;
            t.paced = paced;
            t.lifebar = life;
            // Two fractions part three phases: with 260 hit points they fall near 173 and 87, with
            // 360 at 240 and 120.
            t.phase_at = PhaseAt;
        });
        arena.Close(body, [anim2, anim3, anim4, phase2, phase3, phase4, keeper], timeline, bad,
            (TowerFlags.NunBeatenEasy, TowerFlags.NunBeatenNormal, TowerFlags.NunBeatenHard), [TowerFlags.NunDefeated], ChapterSeven.Epilogue);
    }

}
