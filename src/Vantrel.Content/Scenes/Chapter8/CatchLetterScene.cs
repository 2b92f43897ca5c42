using System.Numerics;
using Vantrel.Content.Audio;
using Vantrel.Content.Presentation;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;
using Vantrel.Game.Core;
using Vantrel.Game.Minigames;
using Vantrel.Game.Presentation;
using Vantrel.Game.Story;
using static Vantrel.Content.Battle.Tea.TeaPartyInterface;
using static Vantrel.Content.Scenes.Chapter8.ChapterEight;

namespace Vantrel.Content.Scenes.Chapter8;

/// <summary>
/// Scene 123, chapter 8: searching the strips herself (question 1 of the sorting room). The sorting room's
/// strips slide by, and grandmother's letter, the one with the lavender stamp, rides among the others; the
/// player moves her hand from strip to strip and reaches in as it crosses the line (<see cref="LetterCatch"/>).
/// Caught, it sets <see cref="ChapterEight.CaughtHerLetter"/>, keeps the misses in int 44, saves, and the slot room
/// (scene 122) follows. It cannot be lost: missed, the letter only comes round again, slower after a few tries.
/// </summary>
public static class CatchLetterScene
{
    /// <summary>The catch line, in world units (the camera shows y from -5.4 to 5.4).</summary>
    public const float CatchY = -2.3f;

    /// <summary>Her letter's speed down the strip, a little quicker than the strips around it.</summary>
    public const float LetterSpeed = 1.5f;

    /// <summary>Seconds of real time the catch is shown before the story goes on.</summary>
    public const float CaughtSeconds = 1.8f;

    /// <summary>How fast the caught letter drifts to the middle of the screen, world units a second.</summary>
    public const float CaughtDrift = 6f;

    private static readonly Color Gold = new(0.98f, 0.84f, 0.45f);

    public static void Build(World world)
    {
        if (!SceneGuard.Add())
            return;
        var presentation = ScenePresentation.Add();
        var actions = presentation.Actions;
        new SceneObject("ContinuePoint").AddComponent<ContinuePoint>();
        new SceneObject("Music").AddComponent<AudioBC_Activator>(a => a.index_bc = MusicCatalogue.Maze);

        // The Ghost drifts at the back, busy with other people's letters.
        PaperPostRooms.SortingRoom(out _).SetActive(true);

        var line = new SceneObject("Catch line");
        line.Transform.Position = new Vector3(0f, CatchY, 0f);
        line.AddComponent<ShapeRenderer>(s =>
        {
            s.size = new Vector2(17f, 0.06f);
            s.color = new Color(Gold.R, Gold.G, Gold.B, 0.8f);
            s.sortingOrder = 3;
        });

        var hand = new SceneObject("Hand");
        hand.Transform.Position = new Vector3(0f, CatchY, 0f);
        new SceneObject("reach", hand.Transform).AddComponent<ShapeRenderer>(s =>
        {
            s.size = new Vector2(1.8f, 1.4f);
            s.color = new Color(Gold.R, Gold.G, Gold.B, 0.22f);
            s.cornerRadius = 0.2f;
            s.sortingOrder = 3;
        });
        var art = new SceneObject("hand art", hand.Transform);
        art.Transform.LocalPosition = new Vector3(0f, -1.5f, 0f);
        art.AddComponent<SpriteRenderer>(r =>
        {
            r.sprite = PaperPostArt.Hand;
            r.sortingOrder = 8;
        });

        var letter = new SceneObject("Her letter");
        letter.Transform.Position = new Vector3(0f, 4f, 0f);
        letter.Transform.LocalScale = new Vector3(1.35f, 1.35f, 1f);
        letter.AddComponent<SpriteRenderer>(r =>
        {
            r.sprite = PaperPostArt.GrandmaLetter;
            r.sortingOrder = 5;
        });
        // A lavender glow behind it, so it can be told from the others at a glance.
        new SceneObject("glow", letter.Transform).AddComponent<ShapeRenderer>(g =>
        {
            g.shape = ShapeKind.Ellipse;
            g.size = new Vector2(1.5f, 1.2f);
            g.color = new Color(0.78f, 0.66f, 0.95f, 0.45f);
            g.sortingOrder = 4;
        });
        var slide = letter.AddComponent<CintaMovement>(c => c.speed = LetterSpeed);

        var game = new SceneObject("Letter catch").AddComponent<LetterCatch>(c =>
        {
            c.lanes = [.. PaperPostRooms.SortingStrips.Select(s => s.X)];
            c.lane = 2;
            c.letter_lane = 3;
            c.letter = slide;
            c.hand = hand.Transform;
            c.catch_y = CatchY;
            c.top = PaperPostRooms.StripTop;
            c.bottom = PaperPostRooms.StripBottom;
        });

        var canvas = new SceneObject("CatchCanvas", null, ui: true);
        canvas.AddComponent<Canvas>(c => c.sortingOrder = 10);
        var band = Place("title band", canvas.Transform, new Vector2(960, 1010), new Vector2(1920, 110));
        band.AddComponent<Image>(i =>
        {
            i.color = new Color(0.07f, 0.05f, 0.1f, 0.72f);
            i.raycastTarget = false;
        });
        Label("title", canvas.Transform, new Vector2(960, 1012), new Vector2(1600, 70), 50, Gold, CatchTitle);
        var hintBand = Place("hint band", canvas.Transform, new Vector2(960, 60), new Vector2(1920, 100));
        hintBand.AddComponent<Image>(i =>
        {
            i.color = new Color(0.07f, 0.05f, 0.1f, 0.72f);
            i.raycastTarget = false;
        });
        Label("hint", canvas.Transform, new Vector2(960, 60), new Vector2(1700, 60), 34, Cream, CatchHint);
        // Below the middle of the screen, where the caught letter drifts to.
        var caught = Place("caught", canvas.Transform, new Vector2(960, 800), new Vector2(1000, 140));
        caught.AddComponent<Image>(i =>
        {
            i.color = new Color(0.07f, 0.05f, 0.1f, 0.8f);
            i.raycastTarget = false;
        });
        Label("caught text", caught.Transform, new Vector2(500, 70), new Vector2(900, 100), 56, Gold, CatchCaught);
        caught.SetActive(false);

        var leave = new SceneObject("After").AddComponent<EventsonTimer>(t =>
        {
            t.timer = CaughtSeconds;
            t.active_on_awake = false;
        });
        leave.onCallEvent.Add(presentation.Transitions, Story.StoryRoute.Resolve(world, Slot), static (t, s) => t.ChangeScene(s));

        game.onCatch.Add(caught, static o => o.SetActive(true));
        // Caught, her letter leaves the strip and comes to the middle of the room, held up to be read.
        game.onCatch.Add(letter, static l => l.AddComponent<MovetoCenter>(m => m.speed = CaughtDrift));
        game.onCatch.Add(actions, CaughtHerLetter, static (a, f) => a.SetEventTrue(f));
        game.onCatch.Add(game, static g =>
        {
            if (Game_Manager.instance is { } gm)
                gm.eventos_int[LettersMissed].value = g.misses;
        });
        // Continuing from here later starts in the slot room, with the letter already in her hand.
        game.onCatch.Add(game, Story.StoryRoute.Resolve(world, Slot), static (_, s) => ContinuePoint.Set(s));
        game.onCatch.Add(actions, static a => a.SaveGame());
        game.onCatch.Add(leave, static t => t.StartTimer());
    }
}
