using System.Numerics;
using Vantrel.Content.Audio;
using Vantrel.Content.Scenes.Story;
using Vantrel.Engine;
using Vantrel.Engine.Audio;
using Vantrel.Engine.Physics;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;
using Vantrel.Game.Minigames;
using Vantrel.Game.Story;
using static Vantrel.Content.Battle.Tea.TeaPartyInterface;
using static Vantrel.Content.Scenes.Chapter5.ChapterFive;
using static Vantrel.Content.Scenes.WalkedPlace;

namespace Vantrel.Content.Scenes.Chapter5;

/// <summary>
/// Scene 55, the Looking Street, walked in first person at night. Following Alice's directions down the
/// street only folds the walker back to its start (the street repeats, so the fold cannot be seen, only
/// noticed: the same twins, the same lamp); the way on is to turn round and walk into the big mirror the
/// walk starts in front of. Behind it the street runs on to the mirror square, where Alice waits. The twins
/// met on the way hint at the trick; three plush toys hide along the way.
/// </summary>
public static class StreetScene
{
    public const int Index = Walk;

    // Dialogue groups, in list order.
    public const int MeetDazaza = 0;
    public const int MeetRovizi = 1;
    public const int FirstFold = 2;
    public const int SecondFold = 3;
    public const int ThirdFold = 4;
    public const int ThroughMirror = 5;
    public const int MeetAlice = 6;

    /// <summary>The night's haze, the colour of the far sky, so the street's ends melt into it.</summary>
    public static readonly Color Fog = new(0.16f, 0.14f, 0.27f);

    public const float FogDensity = 0.07f;
    public const float WalkSpeed = 4f;
    public const float EyeHeight = FirstPersonRig.EyeHeight;

    /// <summary>Where the walk starts, facing down the street (+z).</summary>
    public static readonly Vector3 Start = new(0f, 0.82f, 2f);

    /// <summary>The fold at the far end and how far back it carries the walker (whole periods of the street).</summary>
    public const float FoldZ = 46f;

    public static readonly Vector3 FoldOffset = new(0, 0, -4 * StreetGeometry.Period);

    public static readonly Vector3 DazazaAt = new(-1.7f, 0, 14f);
    public static readonly Vector3 RoviziAt = new(1.7f, 0, 34f);
    public static readonly Vector3 AliceAt = new(0f, 0, -17.5f);

    public static readonly Vector3[] ToysAt = [new(2.4f, 0, 9f), new(-2.4f, 0, 39f), new(2.3f, 0, -9f)];

    public static void Build(World world)
    {
        if (!StoryScene.Begin(world, EpisodeText.E1, TitleText, MusicCatalogue.Maze, out var s))
            return;
        var ui = WalkedStory(s);
        PlaceLight("Moonlight", 50f, -30f, new Color(0.62f, 0.6f, 0.78f));

        Street();
        var canvas = new SceneObject("StreetCanvas", null, ui: true);
        canvas.AddComponent<Canvas>(c => c.sortingOrder = 5);
        var walker = Walker(ui.depth - 1, canvas.Transform);
        var toysLabel = Label("toys", canvas.Transform, new Vector2(1680, 1030), new Vector2(420, 50), 32, Cream, align: TextAlign.MiddleRight);

        var walkObject = new SceneObject("StreetWalk");
        var toys = Toys();
        new SceneObject("PlushieManager").AddComponent<PlushieManager>(m => m.peluche = toys);

        var rovizi = Figure("Rovizi", StreetArt.Rovizi, RoviziAt);
        var roviziZone = Zone("meet rovizi", RoviziAt + new Vector3(0, 1, 0), new Vector3(6, 2, 4));
        var walk = walkObject.AddComponent<StreetWalk>(w =>
        {
            w.walker = walker;
            w.dialogue = s.Ui;
            w.fold_offset = FoldOffset;
            w.fold_groups = [FirstFold, SecondFold, ThirdFold];
            w.after_first_fold = [roviziZone.SceneObject];
            w.toys_label = toysLabel;
            w.toys_line = StreetText.Toys;
        });
        _ = rovizi;

        Figure("Dazaza", StreetArt.Dazaza, DazazaAt);
        Zone("meet dazaza", DazazaAt + new Vector3(0, 1, 0), new Vector3(6, 2, 4)).onEntry.Add(walk, MeetDazaza, static (w, g) => w.Meet(g));
        roviziZone.onEntry.Add(walk, MeetRovizi, static (w, g) => w.Meet(g));
        Figure("Alice", StreetArt.Alice, AliceAt);
        Zone("meet alice", AliceAt + new Vector3(0, 1, 2.5f), new Vector3(6, 2, 2)).onEntry.Add(walk, MeetAlice, static (w, g) => w.Meet(g));
        Zone("mirror", new Vector3(0, 1, StreetGeometry.MirrorZ - 0.6f), new Vector3(6, 2, 0.6f)).onEntry.Add(walk, ThroughMirror, static (w, g) => w.Meet(g));
        var fold = Zone("fold", new Vector3(0, 1, FoldZ), new Vector3(6, 2, 0.6f));
        fold.just_one = false;
        fold.onEntry.Add(walk, static w => w.Fold());

        EventHook End() => new EventHook().Add(walk, static w => w.EndMeeting());
        s.Groups(
            ("dazaza", AlwaysSet, [.. s.Script(1250, 1257), End()]),
            ("rovizi", AlwaysSet, [.. s.Script(1260, 1266), End()]),
            ("fold 1", AlwaysSet, [.. s.Script(1270, 1271), End()]),
            ("fold 2", AlwaysSet, [.. s.Script(1272, 1273), End()]),
            ("fold 3", AlwaysSet, [s.ScriptLine(1274), End()]),
            ("mirror", AlwaysSet, [.. s.Script(1276, 1278), End()]),
            ("alice", AlwaysSet, [.. s.Script(1280, 1285), s.Leave(Square, saveFlag: StreetWalked, before: h => h
                .Add(s.Actions, StreetAchievementFlag, static (a, f) => a.EarnAchievementFlag(f)))]));
    }

    private static void Street()
    {
        var level = new SceneObject("Street");
        Piece("cobbles", level.Transform, StreetGeometry.Ground(), new Material { Name = "cobbles", Texture = StreetArt.Cobbles });
        Piece("fronts", level.Transform, StreetGeometry.Fronts(StreetGeometry.MirrorZ, StreetGeometry.Far, "fronts"), new Material { Name = "fronts", Texture = StreetArt.HouseFront });
        Piece("square fronts", level.Transform, StreetGeometry.Fronts(StreetGeometry.Near, StreetGeometry.MirrorZ, "square fronts"), new Material { Name = "square fronts", Texture = StreetArt.HouseSide });
        Piece("far wall", level.Transform, StreetGeometry.EndWall(StreetGeometry.Far, -1, "far wall"), new Material { Name = "far wall", Texture = StreetArt.Roof });
        Piece("square wall", level.Transform, StreetGeometry.EndWall(StreetGeometry.Near, 1, "square wall"), new Material { Name = "square wall", Texture = StreetArt.HouseSide });

        // Mirrors on the fronts that lean back (a front leaning over the street would swallow one), alternating
        // sides, facing the street; the big one across it.
        var i = 0;
        for (var z = StreetGeometry.Near; z < StreetGeometry.Far - 0.01f; z += StreetGeometry.HouseLength, i++)
        {
            if (i % 2 == 0)
                continue;
            var side = i / 2 % 2 == 0 ? -1f : 1f;
            var m = Cutout("mirror", StreetArt.Mirror, new Vector3(side * (StreetGeometry.HalfWidth - 0.08f), 0.8f, z + StreetGeometry.HouseLength / 2), facing: false);
            m.Transform.Rotation = Mathf.Euler(0, side * 90f, 0);
        }
        Cutout("big mirror", StreetArt.BigMirror, new Vector3(0, 0, StreetGeometry.MirrorZ), facing: false);
        var back = Cutout("big mirror back", StreetArt.BigMirror, new Vector3(0, 0, StreetGeometry.MirrorZ - 0.03f), facing: false);
        back.Transform.Rotation = Mathf.Euler(0, 180f, 0);

        // Solid sides and ends; the ground a slab under the whole street.
        var length = StreetGeometry.Far - StreetGeometry.Near;
        var mid = (StreetGeometry.Far + StreetGeometry.Near) / 2;
        Solid("left houses", level.Transform, new Vector3(-StreetGeometry.HalfWidth - 0.5f, 3, mid), new Vector3(1, 6, length));
        Solid("right houses", level.Transform, new Vector3(StreetGeometry.HalfWidth + 0.5f, 3, mid), new Vector3(1, 6, length));
        Solid("far end", level.Transform, new Vector3(0, 3, StreetGeometry.Far + 0.5f), new Vector3(2 * StreetGeometry.HalfWidth + 2, 6, 1));
        Solid("square end", level.Transform, new Vector3(0, 3, StreetGeometry.Near - 0.5f), new Vector3(2 * StreetGeometry.HalfWidth + 2, 6, 1));
        Solid("ground slab", level.Transform, new Vector3(0, -0.5f, mid), new Vector3(2 * StreetGeometry.HalfWidth + 2, 1, length));
    }

    private static Plushie_[] Toys()
    {
        var toys = new Plushie_[ToysAt.Length];
        for (var i = 0; i < ToysAt.Length; i++)
        {
            var o = new SceneObject("plush toy " + i) { Tag = WalkControls.PlushieTag };
            o.Transform.Position = ToysAt[i] + new Vector3(0, 0.4f, 0);
            o.AddComponent<SphereCollider>(c =>
            {
                c.radius = 0.7f;
                c.isTrigger = true;
            });
            var picture = Cutout("plush picture", StreetArt.Plush, ToysAt[i]);
            picture.Transform.SetParent(o.Transform);
            // Picked up, the toy leaves the street; its trigger stays, and a second touch counts for nothing.
            o.AddComponent<StreetZone>(z => z.just_one = true).onEntry.Add(picture, static p => p.SetActive(false));
            toys[i] = o.AddComponent<Plushie_>();
        }
        return toys;
    }

    private static PlayerMovement Walker(int depth, Transform canvas)
    {
        var (o, steps) = FirstPersonRig.Body(Start, 0f, Fog, FogDensity, 70f, depth);
        // On phones and tablets the walk is a joystick at the lower left; the walker shows it only there.
        var (back, knob) = PaleJoystick(canvas);
        return FirstPersonRig.Walk(o, steps, WalkSpeed, back, knob);
    }
}
