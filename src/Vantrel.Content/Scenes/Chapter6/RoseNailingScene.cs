using System.Numerics;
using Vantrel.Content.Audio;
using Vantrel.Content.Battle;
using Vantrel.Content.Battle.Tea;
using Vantrel.Content.Battle.Tower;
using Vantrel.Content.Presentation;
using Vantrel.Engine;
using Vantrel.Engine.Animation;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;
using Vantrel.Game.Minigames;
using Vantrel.Game.Presentation;
using Vantrel.Game.Story;
using static Vantrel.Content.Battle.Tea.TeaPartyInterface;

namespace Vantrel.Content.Scenes.Chapter6;

/// <summary>
/// Scene 105, the rose-nailing game: Tavione's painted rose hangs on a rail of the gallery wall, and the
/// twins, leaning over the top of the wall, keep sliding it towards the door marked for rejected work. Every
/// press of confirm hammers it back towards the golden nail. Hung on the nail it is won (the achievement's
/// flag, the rose kept); out of the door it is lost. Either way the verdict scene follows, which reads it.
/// </summary>
public static class RoseNailingScene
{
    public const int Index = ChapterSix.RoseNailing;

    /// <summary>The marks and the start, in world units (100 px a unit).</summary>
    public const float WinMark = -4.6f;

    public const float LoseMark = 4.6f;
    public const float RailY = -0.9f;

    /// <summary>
    /// The push of a press and the drift, tuned so that about four presses a second stand still, seven win in
    /// about five seconds, and waiting loses in under five.
    /// </summary>
    public const float Push = 16f;

    public const float Drift = 1.0f;

    /// <summary>Seconds of real time before the rose starts to slide.</summary>
    public const float ReadySeconds = 1.5f;

    /// <summary>Seconds of real time the win or loss is shown before the story goes on.</summary>
    public const float EndSeconds = 2.6f;

    /// <summary>Chapter 6's round: the gallery wall, the golden nail and the door for rejected work.</summary>
    public static NailingSetup Gallery { get; } = new()
    {
        Backdrop = Sprite.FromArt("art/story/backgrounds/rose_wall.svg", 1920, 1080),
        Mover = Sprite.FromArt("art/minigames/rose_frame.svg", 300, 300),
        Twins = Sprite.FromArt("art/minigames/nailing_twins.svg", 900, 360),
        WinSign = Sprite.FromArt("art/minigames/nail_mark.svg", 160, 240),
        LoseSign = Sprite.FromArt("art/minigames/reject_door.svg", 220, 320),
        Music = MusicCatalogue.Critics,
        Title = TowerText.NailingTitle,
        Hint = TowerText.NailingHint,
        HintTouch = TowerText.NailingHintTouch,
        WinMarkLabel = TowerText.NailingHangMark,
        LoseMarkLabel = TowerText.NailingRejectMark,
        Won = TowerText.NailingWon,
        Lost = TowerText.NailingLost,
        WinMark = WinMark,
        LoseMark = LoseMark,
        RailY = RailY,
        Push = Push,
        Drift = Drift,
        ReadySeconds = ReadySeconds,
        EndSeconds = EndSeconds,
        WonFlag = ChapterSix.RoseHung,
        AchievementFlag = ChapterSix.RoseAchievement,
        Next = ChapterSix.Verdict,
    };

    public static void Build(World world) => Make(world, Gallery);

    /// <summary>Builds a round of the game from <paramref name="setup"/>: the shared stage, rail, marks and flow.</summary>
    public static void Make(World world, NailingSetup setup)
    {
        if (!SceneGuard.Add())
            return;
        var presentation = ScenePresentation.Add();
        var actions = presentation.Actions;
        new SceneObject("ContinuePoint").AddComponent<ContinuePoint>();
        new SceneObject("Music").AddComponent<AudioBC_Activator>(a => a.index_bc = setup.Music);

        World(setup, out var twins);

        var canvas = new SceneObject("NailingCanvas", null, ui: true);
        canvas.AddComponent<Canvas>(c => c.sortingOrder = 10);
        var markY = 540 + (setup.RailY + 2.3f) * 100;
        Label("title", canvas.Transform, new Vector2(960, 175), new Vector2(1400, 70), 52, Cream, setup.Title);
        Label("hint", canvas.Transform, new Vector2(960, 90), new Vector2(1500, 60), 34, Cream, OnTouch() ? setup.HintTouch : setup.Hint);
        Label("hang mark", canvas.Transform, new Vector2(960 + setup.WinMark * 100, markY), new Vector2(300, 50), 30, Gold, setup.WinMarkLabel);
        Label("reject mark", canvas.Transform, new Vector2(960 + setup.LoseMark * 100 + 60, markY), new Vector2(300, 50), 30, Rust, setup.LoseMarkLabel);
        var won = Ribbon(canvas.Transform, "won", setup.Won);
        var lost = Ribbon(canvas.Transform, "lost", setup.Lost);

        var rose = new SceneObject("Rose");
        rose.Transform.Position = new Vector3(0f, setup.RailY, 0f);
        new SceneObject("frame", rose.Transform).AddComponent<SpriteRenderer>(r =>
        {
            r.sprite = setup.Mover;
            r.sortingOrder = 4;
        });
        var petals = BattleEffects.Burst("petals", rose.Transform, BattleEffects.Rose, 16, 3.5f, 0.22f, 0.7f);
        var game = rose.AddComponent<ClavarRosa>(c =>
        {
            c.minx = setup.WinMark;
            c.maxx = setup.LoseMark;
            c.force_move = setup.Push;
            c.force_move_enemy = setup.Drift;
            c.rush_seconds = setup.RushSeconds;
            c.stumble_knock = setup.StumbleKnock;
            c.beats = setup.Beats;
            c.petalos = petals;
            c.anim = twins;
            // Still until the player has read what to do.
            c.is_move = false;
        });
        var ready = new SceneObject("Ready").AddComponent<EventsonTimer>(t => t.timer = setup.ReadySeconds);
        ready.onCallEvent.Add(game, static g => g.is_move = true);

        var leave = new SceneObject("After").AddComponent<EventsonTimer>(t =>
        {
            t.timer = setup.EndSeconds;
            t.active_on_awake = false;
        });
        leave.onCallEvent.Add(presentation.Transitions, Story.StoryRoute.Resolve(world, setup.Next), static (t, s) => t.ChangeScene(s));

        game.onWin.Add(won, static o => o.SetActive(true));
        game.onWin.Add(actions, setup.WonFlag, static (a, f) => a.SetEventTrue(f));
        if (setup.AchievementFlag >= 0)
            game.onWin.Add(actions, setup.AchievementFlag, static (a, f) => a.SetEventTrue(f));
        game.onWin.Add(actions, static a => a.SaveGame());
        game.onWin.Add(leave, static t => t.StartTimer());

        game.onLose.Add(lost, static o => o.SetActive(true));
        game.onLose.Add(twins, static a => a.Play("idle"));
        game.onLose.Add(actions, setup.WonFlag, static (a, f) => a.SetFalseEvent(f));
        game.onLose.Add(actions, static a => a.PlaySFXNoPitchRandom(14));
        game.onLose.Add(actions, static a => a.SaveGame());
        game.onLose.Add(leave, static t => t.StartTimer());

        setup.Decorate?.Invoke(new NailingParts(game, canvas.Transform, twins, actions, setup));
    }

    private static readonly Color Gold = new(0.98f, 0.84f, 0.45f);
    private static readonly Color Rust = new(0.95f, 0.55f, 0.5f);

    /// <summary>The backdrop, the rail with its two marks, and the twins leaning over the top (their animator flinches).</summary>
    private static void World(NailingSetup setup, out Animator twins)
    {
        var railY = setup.RailY;
        new SceneObject("Wall").AddComponent<SpriteRenderer>(r =>
        {
            r.sprite = setup.Backdrop;
            r.sortingLayer = SortingLayers.Background;
        });
        var rail = new SceneObject("Rail");
        rail.Transform.Position = new Vector3(0f, railY + 1.45f, 0f);
        rail.AddComponent<ShapeRenderer>(s =>
        {
            s.size = new Vector2(setup.LoseMark - setup.WinMark + 1.2f, 0.08f);
            s.color = new Color(0.85f, 0.68f, 0.35f);
            s.sortingOrder = 1;
        });
        var nail = new SceneObject("Nail");
        nail.Transform.Position = new Vector3(setup.WinMark, railY + 0.6f, 0f);
        nail.AddComponent<SpriteRenderer>(r =>
        {
            r.sprite = setup.WinSign;
            r.sortingOrder = 2;
        });
        var door = new SceneObject("Door");
        door.Transform.Position = new Vector3(setup.LoseMark + 1.6f, railY + 0.1f, 0f);
        door.AddComponent<SpriteRenderer>(r =>
        {
            r.sprite = setup.LoseSign;
            r.sortingOrder = 2;
        });
        var t = new SceneObject("Twins");
        t.Transform.Position = new Vector3(0f, 3.1f, 0f);
        var art = new SceneObject("art", t.Transform);
        art.AddComponent<SpriteRenderer>(r =>
        {
            r.sprite = setup.Twins;
            r.sortingOrder = 3;
        });
        twins = art.AddComponent<Animator>(a => a.controller = TowerTimeline.Flinch);
    }

    private static SceneObject Ribbon(Transform canvas, string name, int text)
    {
        var o = Place(name, canvas, new Vector2(960, 330), new Vector2(1100, 160));
        o.AddComponent<Image>(i =>
        {
            i.sprite = TeaArt.Banner;
            i.raycastTarget = false;
        });
        Label(name + " text", o.Transform, new Vector2(550, 82), new Vector2(900, 100), 50, Cream, text);
        o.SetActive(false);
        return o;
    }
}
