using System.Numerics;
using Vantrel.Content.Audio;
using Vantrel.Content.Scenes.Chapter6;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;
using Vantrel.Game.Core;
using Vantrel.Game.Minigames;
using Vantrel.Game.Story;
using static Vantrel.Content.Battle.Tea.TeaPartyInterface;
using static Vantrel.Content.Scenes.Chapter13.ChapterThirteen;

namespace Vantrel.Content.Scenes.Chapter13;

/// <summary>
/// Scene 147, chapter 13: the rehearsal, chapter 6's rose-nailing game played again on the theatre's stage. The
/// speech hangs from the fly bar and the tilted stage slides it towards the wings; each press carries it back
/// towards the footlights, past five paper roses, the speech's beats, whose words come up as they are reached.
/// It is harder than the gallery's round: the stage slides faster, and presses that come too close together
/// are stumbles that cost ground and that the twins heckle from their box, so it wants a steady rhythm, not
/// mashing. Won or lost, scene 148 follows; lost, it offers the rehearsal again.
/// </summary>
public static class RehearsalScene
{
    /// <summary>
    /// The tuning: a press pushes 0.32 units, the stage slides 1.1 a second, and a press sooner than 0.13 s
    /// after the one before stumbles and costs 0.25. About three and a half presses a second stand still; a
    /// steady five reach the front in about nine seconds, six in under six, seven and a half (the fastest that
    /// does not stumble) in under four; waiting loses in about four, and mashing loses faster still.
    /// </summary>
    public const float Push = 19.2f;

    public const float Drift = 1.1f;
    public const float RushSeconds = 0.13f;
    public const float StumbleKnock = 0.25f;

    /// <summary>
    /// The roses after the first (which stands where the speech starts, x 0), evenly spaced short of the
    /// footlights, so the last beat's words are up a while before the win.
    /// </summary>
    public static readonly float[] BeatMarks = [-0.92f, -1.84f, -2.76f, -3.68f];

    public const float FrontX = -4.6f;
    public const float WingsX = 4.6f;
    public const float RailY = -0.9f;

    /// <summary>The height of the five roses, pinned along the fly bar the speech hangs from.</summary>
    public const float RosesY = 0.55f;

    /// <summary>Seconds a heckle stays up.</summary>
    public const float HeckleSeconds = 1.4f;

    private static readonly Sprite Rose = Sprite.FromArt("art/minigames/beat_rose.svg", 110, 110);
    private static readonly Sprite Light = Sprite.FromArt("art/minigames/stage_light.svg", 700, 700);

    public static NailingSetup Setup { get; } = new()
    {
        Backdrop = Sprite.FromArt("art/story/backgrounds/rehearsal_stage.svg", 1920, 1080),
        Mover = Sprite.FromArt("art/minigames/speech_card.svg", 300, 300),
        Twins = Sprite.FromArt("art/minigames/nailing_twins.svg", 900, 360),
        WinSign = Sprite.FromArt("art/minigames/footlight_mark.svg", 160, 240),
        LoseSign = Sprite.FromArt("art/minigames/wings_curtain.svg", 220, 320),
        Music = MusicCatalogue.Critics,
        Title = GameTitle,
        Hint = GameHint,
        HintTouch = GameHintTouch,
        WinMarkLabel = FrontMark,
        LoseMarkLabel = WingsMark,
        Won = GameWon,
        Lost = GameLost,
        WinMark = FrontX,
        LoseMark = WingsX,
        RailY = RailY,
        Push = Push,
        Drift = Drift,
        RushSeconds = RushSeconds,
        StumbleKnock = StumbleKnock,
        Beats = BeatMarks,
        WonFlag = RehearsalWon,
        Next = CurtainCall,
        Decorate = Stage,
    };

    public static void Build(World world) => RoseNailingScene.Make(world, Setup);

    private static readonly Color Dim = new(0.42f, 0.36f, 0.42f);
    private static readonly Color Spoken = new(1f, 0.86f, 0.55f);
    private static readonly Color DazazaColour = new(1f, 0.89f, 0.56f);
    private static readonly Color RoviziColour = new(0.74f, 0.95f, 0.77f);

    /// <summary>The rehearsal's own parts: the stage lights, the five roses, the speech's words and the heckles.</summary>
    private static void Stage(NailingParts p)
    {
        foreach (var x in new[] { -5.6f, 5.6f })
        {
            var light = new SceneObject("StageLight");
            light.Transform.Position = new Vector3(x, 1.2f, 0f);
            light.AddComponent<SpriteRenderer>(r =>
            {
                r.sprite = Light;
                r.sortingOrder = 0;
            });
            // The lights breathe a little, as warm lamps do.
            light.AddComponent<ScalerObj>(s =>
            {
                s.min_scaler = 0.92f;
                s.max_scaler = 1.08f;
                s.speed_scaler = x < 0 ? 0.09f : 0.11f;
            });
        }

        var roses = new (SpriteRenderer Art, Rotate2D_Obj Spin)[BeatCount];
        for (var i = 0; i < BeatCount; i++)
        {
            var rose = new SceneObject("BeatRose" + i);
            rose.Transform.Position = new Vector3(i == 0 ? 0f : BeatMarks[i - 1], RosesY, 0f);
            var art = rose.AddComponent<SpriteRenderer>(r =>
            {
                r.sprite = Rose;
                r.color = Dim;
                r.sortingOrder = 3;
            });
            roses[i] = (art, rose.AddComponent<Rotate2D_Obj>(s => s.speed = 0f));
        }

        // The words sit under the speech, over the title; the won or lost ribbon takes their place at the end.
        var words = Label("speech", p.Canvas, new Vector2(960, 248), new Vector2(1640, 60), 36, Spoken);
        var heckle = Label("heckle", p.Canvas, new Vector2(960, 770), new Vector2(440, 56), 32, DazazaColour);
        heckle.SceneObject.SetActive(false);
        var hide = new SceneObject("HeckleTimer").AddComponent<EventsonTimer>(t =>
        {
            t.timer = HeckleSeconds;
            t.active_on_awake = false;
        });
        hide.onCallEvent.Add(heckle.SceneObject, static o => o.SetActive(false));

        void Reach(int beat)
        {
            roses[beat].Art.color = Color.White;
            roses[beat].Spin.speed = beat % 2 == 0 ? 40f : -40f;
            words.text = Line(SpeechBeats + beat, EpisodeText.E3);
            if (beat > 0)
                p.Actions.PlaySFXNoPitchRandom(7);
        }
        Reach(0);
        p.Game.onBeat.AddListener(b => Reach(b + 1));
        p.Game.onWin.AddListener(() => words.SceneObject.SetActive(false));
        p.Game.onLose.AddListener(() => words.SceneObject.SetActive(false));
        p.Game.onStumble.AddListener(n =>
        {
            heckle.text = Line(Heckles + (n - 1) % HeckleCount, EpisodeText.E2);
            heckle.color = n % 2 == 1 ? DazazaColour : RoviziColour;
            heckle.SceneObject.SetActive(true);
            hide.Stop();
            hide.StartTimer();
        });
    }

    private static string Line(int index, EpisodeText table) => Game_Manager.instance?.dialogues?.GetLine(index, table) ?? "";
}
