using System.Numerics;
using Vantrel.Content.Audio;
using Vantrel.Content.Presentation;
using Vantrel.Content.Scenes.Story;
using Vantrel.Engine;
using Vantrel.Engine.Physics;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;
using Vantrel.Game.Battle;
using Vantrel.Game.Core;
using Vantrel.Game.Menus;
using Vantrel.Game.Minigames;
using Vantrel.Game.Presentation;
using Vantrel.Game.Story;
using static Vantrel.Content.Battle.Tea.TeaPartyInterface;
using static Vantrel.Content.Scenes.Chapter4.ChapterFour;

namespace Vantrel.Content.Scenes.Chapter4;

/// <summary>
/// Scene 45, chapter 4: Love's roulette booth. Four arrows around the painted heart light one at a time and stop
/// on one; the player presses the arrow it stopped on (a click, or the arrow keys or pad and "AButton"). A right
/// arrow sets the flag and the achievement and Tavione starts the battle calmer; a wrong one turns the wheel
/// away with a quick half-turn. Both go on to the carousel. Paying at the gate makes the wheel turn gently,
/// crawling under the fence makes it quick.
/// </summary>
public static class RouletteScene
{
    public const int Index = Roulette;

    /// <summary>Seconds each arrow stays lit and the number of steps, for a paid ticket and for a sneak.</summary>
    public const float GentleStep = 0.2f;
    public const int GentleSteps = 12;
    public const float QuickStep = 0.11f;
    public const int QuickSteps = 18;

    public static readonly Sprite Booth = Sprite.FromArt("art/story/backgrounds/roulette_booth.svg", 1920, 1080, 100f);
    public static readonly Sprite Board = Sprite.FromArt("art/minigames/roulette/board.svg", 800, 800, 800f / 4.9f);
    public static readonly Sprite ArrowPicture = Sprite.FromArt("art/minigames/roulette/arrow.svg", 200, 120, 200f / 1.7f);
    public static readonly Sprite ArrowShadow = Sprite.FromArt("art/minigames/roulette/arrow_shadow.svg", 200, 120, 200f / 1.7f);
    public static readonly Sprite Marker = Sprite.FromArt("art/minigames/roulette/marker.svg", 240, 160, 240f / 2.1f);

    /// <summary>The wheel's centre in the world (100 px a unit, the origin in the middle of the screen).</summary>
    public static readonly Vector2 WheelAt = new(-2.4f, -0.45f);

    /// <summary>The four arrows: where each stands (world units) and the way it points.</summary>
    public static readonly (string Name, Vector2 At, Vector2 Points)[] Arrows =
    [
        ("arrow left", WheelAt - 3.4f * Vector2.UnitX, -Vector2.UnitX),
        ("arrow up", WheelAt + 3.3f * Vector2.UnitY, Vector2.UnitY),
        ("arrow right", WheelAt + 3.4f * Vector2.UnitX, Vector2.UnitX),
        ("arrow down", WheelAt - 3.3f * Vector2.UnitY, -Vector2.UnitY),
    ];

    public static void Build(World world)
    {
        if (!SceneGuard.Add())
            return;
        var presentation = ScenePresentation.Add(cameraPosition: new Vector3(0, 0, -10));
        presentation.Camera.GetComponent<Camera>()!.orthographicSize = 5.4f;
        var actions = presentation.Actions;
        new SceneObject("ContinuePoint").AddComponent<ContinuePoint>();
        new SceneObject("Music").AddComponent<AudioBC_Activator>(a => a.index_bc = MusicCatalogue.Story);

        // The booth is drawn in the world, behind the wheel: an interface backdrop would cover the arrows.
        new SceneObject("Booth").AddComponent<SpriteRenderer>(r =>
        {
            r.sprite = Booth;
            r.sortingLayer = SortingLayers.Background;
        });

        var board = new SceneObject("Board");
        board.Transform.Position = new Vector3(WheelAt, 0);
        board.AddComponent<SpriteRenderer>(r =>
        {
            r.sprite = Board;
            r.sortingLayer = SortingLayers.Default;
        });

        var buttons = new BTN[Arrows.Length];
        for (var i = 0; i < Arrows.Length; i++)
            buttons[i] = Arrow(Arrows[i].Name, Arrows[i].At, Arrows[i].Points);
        var marker = new SceneObject("marker");
        marker.AddComponent<SpriteRenderer>(r =>
        {
            r.sprite = Marker;
            r.sortingLayer = SortingLayers.Foreground;
        });

        var canvas = new SceneObject("RouletteCanvas", null, ui: true);
        canvas.AddComponent<Canvas>(c => c.sortingOrder = 10);
        Picture("love", canvas.Transform, new Vector2(1560, 560), new Vector2(520, 636), StoryArt.Portrait("love_neutral"));
        Label("title", canvas.Transform, new Vector2(960, 985), new Vector2(1200, 90), 58, Cream, Battle.Love.LoveText.RouletteTitle);
        Label("hint", canvas.Transform, new Vector2(1480, 110), new Vector2(760, 120), 30, Cream, Battle.Love.LoveText.RouletteHint);
        var right = Verdict(canvas.Transform, "right", Battle.Love.LoveText.RouletteRight, new Color(0.9f, 0.75f, 0.3f));
        var wrong = Verdict(canvas.Transform, "wrong", Battle.Love.LoveText.RouletteWrong, new Color(0.6f, 0.6f, 0.7f));

        var gm = Game_Manager.instance;
        var paid = gm is not null && gm.eventos.Count > PaidTicket && gm.eventos[PaidTicket].done;
        var keys = new SceneObject("RouletteArrowKeys").AddComponent<RouletteArrowKeys>(k =>
        {
            k.arrows = buttons;
            k.directions = [.. Arrows.Select(a => a.Points)];
            k.marker = marker;
        });
        var correct = buttons[BattleRandom.For(world).Next(buttons.Length)];
        var roulette = new SceneObject("ArrowRoulette").AddComponent<ArrowRoulette>(r =>
        {
            r.flechas_posibles = buttons;
            r.current_btn = correct;
            r.speed_iteration = paid ? GentleStep : QuickStep;
            r.iterations_num = paid ? GentleSteps : QuickSteps;
        });
        var answer = roulette.SceneObject.AddComponent<RouletteAnswer>(a =>
        {
            a.arrows = buttons;
            a.keys = keys;
            a.right_panel = right;
            a.wrong_panel = wrong;
        });
        roulette.onCorrect.Add(answer, static a => a.Right());
        roulette.onIncorrect.Add(answer, static a => a.Wrong());
        // A wrong arrow: the wheel turns its back with a quick half-turn.
        roulette.onIncorrect.Add(roulette, board, static (r, b) => r.Rotate(b));
        answer.onRight.Add(actions, RouletteRight, static (a, f) => a.SetEventTrue(f));
        answer.onRight.Add(actions, RouletteAchievement, static (a, f) => a.SetEventTrue(f));
        answer.onRight.Add(actions, 5, static (a, i) => a.UnlockAchievement(i));
        answer.onWrong.Add(actions, RouletteRight, static (a, f) => a.SetFalseEvent(f));
        answer.onRight.Add(actions, static a => a.SaveGame());
        answer.onWrong.Add(actions, static a => a.SaveGame());
        answer.onDone.Add(presentation.Transitions, StoryRoute.Resolve(world, Carousel), static (t, s) => t.ChangeScene(s));

        // The wheel is wound up once the booth has faded in, so the whole spin is seen; until then the arrows
        // answer nothing.
        roulette.SceneObject.SetActive(false);
        new SceneObject("WindUp").AddComponent<EventsonTimer>(t =>
        {
            t.timer = WindUpSeconds;
            t.onCallEvent.Add(roulette.SceneObject, static o => o.SetActive(true));
        });
    }

    /// <summary>Seconds of real time between the booth's opening and the first tick.</summary>
    public const float WindUpSeconds = 1f;

    private static BTN Arrow(string name, Vector2 at, Vector2 points)
    {
        var o = new SceneObject(name);
        o.Transform.Position = new Vector3(at, 0);
        o.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(points.Y, points.X));
        // The first child is the light the roulette colours; the shadow comes after it.
        var picture = new SceneObject("light", o.Transform);
        picture.AddComponent<SpriteRenderer>(r =>
        {
            r.sprite = ArrowPicture;
            r.color = ArrowRoulette.Unlit;
            r.sortingLayer = SortingLayers.Foreground;
            r.sortingOrder = 1;
        });
        var shadow = new SceneObject("shadow", o.Transform);
        shadow.Transform.LocalPosition = new Vector3(0.08f, -0.1f, 0);
        shadow.AddComponent<SpriteRenderer>(r =>
        {
            r.sprite = ArrowShadow;
            r.sortingLayer = SortingLayers.Foreground;
        });
        o.AddComponent<BoxCollider2D>(c => c.size = new Vector2(1.7f, 1.1f));
        // Presses come from the pointer and from the key picker; a press of "AButton" alone must not answer.
        return o.AddComponent<BTN>(b => b.automatic_by_key = false);
    }

    private static SceneObject Verdict(Transform canvas, string name, int line, Color colour)
    {
        var o = Place(name, canvas, new Vector2(960, 540), new Vector2(900, 140));
        o.AddComponent<Image>(i =>
        {
            i.sprite = Battle.Tea.TeaArt.Banner;
            i.raycastTarget = false;
        });
        Label(name + " text", o.Transform, new Vector2(450, 72), new Vector2(700, 90), 54, colour, line);
        o.SetActive(false);
        return o;
    }
}
