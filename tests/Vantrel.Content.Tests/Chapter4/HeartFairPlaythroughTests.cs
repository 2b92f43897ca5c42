/*
 * Plays the chapter of the heart fair on a headless host and checks both the live flags and the
 * saved game. The road test goes from the gates through the arrow roulette to the carousel, then
 * to the menu or to the battle, with AnswerRoulette playing the wheel in the middle. Two other
 * tests jump straight to the epilogue or to the roulette, so they carry no choices over from
 * earlier scenes. The last one starts no host and reads the chapter catalogue alone. Each played
 * test writes the first-run flag to its save before the game starts.
 */
using Vantrel.Content.Battle.Love;
using Vantrel.Content.Scenes;
using Vantrel.Content.Scenes.Chapter4;
using Vantrel.Content.Tests.Chapter1;
using Vantrel.Content.Tests.Scenes;
using Vantrel.Engine.Inputs;
using Vantrel.Game.Core;
using Vantrel.Game.Menus;
using Vantrel.Game.Minigames;

namespace Vantrel.Content.Tests.Chapter4;

/// <summary>The fourth chapter played with the keyboard, from its first scene, down its roads.</summary>
public class HeartFairPlaythroughTests
{
    /// <summary>
    /// Saves the first-run flag before the host starts, so the game loads it as it boots, then
    /// jumps to the gates. The host is handed out still running, and the caller has to dispose it.
    /// </summary>
    private static StoryDriver Start(Install install, out Engine.Hosting.HeadlessHost host)
    {
        install.PlayAndSave(gm => gm.eventos[FlagIndex.FirstRunDone].done = true);
        host = install.Start();
        var d = new StoryDriver(host);
        host.RunFrames(3);
        host.World.LoadScene(ChapterFour.Gates);
        d.WaitForScene(ChapterFour.Gates);
        return d;
    }

    /// <summary>Waits for the spin to end and presses the arrow it stopped on (or the one after it) with the keys.</summary>
    internal static void AnswerRoulette(StoryDriver d, bool right)
    {
        // The booth has no dialogue screen: the scene is there once its roulette is.
        Assert.True(d.Host.RunUntil(() => d.Scene == ChapterFour.Roulette && d.World.FindObjectOfType<ArrowRoulette>() is not null, 600));
        var roulette = d.World.FindObjectOfType<ArrowRoulette>()!;
        var lit = new HashSet<BTN>();
        // The condition also does work: each time it is polled it notes which arrows are lit. An
        // empty Order keeps the wait going, so a wheel that has not begun to spin is not taken for
        // one that has stopped.
        Assert.True(d.Host.RunUntil(() =>
        {
            foreach (var a in roulette.flechas_posibles)
                if (ArrowRoulette.IsLit(a))
                    lit.Add(a);
            return !roulette.Spinning && roulette.Order.Count > 0;
        }, 60 * 10));
        // The set holds an arrow once however many polls saw it lit, so this needs two different
        // arrows and fails on a wheel that stays on one.
        Assert.True(lit.Count >= 2, "the spin should light the arrows one after another");
        var arrows = roulette.flechas_posibles.ToList();
        // The wrong pick is the first arrow in the list that the wheel did not stop on: index 0,
        // or index 1 when it stopped on index 0.
        var target = right ? roulette.current_btn! : arrows.First(a => a != roulette.current_btn);
        // The index found in flechas_posibles is used in RouletteScene.Arrows, so the two lists
        // must keep the same order. X is tested before Y: an arrow pointing (0, 1) gives Up, and
        // (0, -1) falls through to Down.
        var key = RouletteScene.Arrows[arrows.IndexOf(target)].Points switch
        {
            { X: < 0 } => Key.Left,
            { X: > 0 } => Key.Right,
            { Y: > 0 } => Key.Up,
            _ => Key.Down,
        };
        d.Tap(key);
        d.Host.RunFrames(3);
        d.Tap(Key.Enter);
        d.Host.RunFrames(3);
        Assert.Equal(right ? 1 : -1, d.World.FindObjectOfType<RouletteAnswer>()!.Answer);
    }

    /// <summary>
    /// The three rows vary the way in, the arrow and the last answer. The row (1, false, 1), for
    /// instance, pays at the gate, misses the arrow, rides the carousel and must end at the main
    /// menu with the carousel ending saved.
    /// </summary>
    [Theory]
    [InlineData(1, true, 2)] // paid, the right arrow, said no: the battle
    [InlineData(2, false, 2)] // under the fence, a wrong arrow, said no
    [InlineData(1, false, 1)] // rode with Love: the ending
    public void Every_road_reaches_the_battle_or_the_carousel_ending(int way, bool rightArrow, int answer)
    {
        var install = new Install();
        var d = Start(install, out var host);
        using (host)
        {
            d.ReadUntilQuestionOrLeave(ChapterFour.Gates);
            Assert.True(d.QuestionShowing);
            d.Answer(way);
            d.ReadUntilQuestionOrLeave(ChapterFour.Gates);
            Assert.Equal(way == 1, d.Manager.eventos[ChapterFour.PaidTicket].done);
            Assert.True(host.RunUntil(() => d.World.FindObjectOfType<ArrowRoulette>() is not null, 600));
            // The choice at the gates reaches the wheel as its speed: GentleStep for a paid
            // ticket, QuickStep for the other way in.
            Assert.Equal(way == 1 ? RouletteScene.GentleStep : RouletteScene.QuickStep, d.World.FindObjectOfType<ArrowRoulette>()!.speed_iteration);

            AnswerRoulette(d, rightArrow);
            // The save is read before the wait for the carousel, so the roulette's result must be
            // written within the few frames after the press and not at the scene change.
            var saved = install.Saved()!;
            Assert.Equal(rightArrow, saved.eventos[ChapterFour.RouletteRight]);
            Assert.Equal(rightArrow, saved.eventos[ChapterFour.RouletteAchievement]);

            d.WaitForScene(ChapterFour.Carousel);
            // The arrow is felt a second time here, in the event group the carousel opens with.
            Assert.Equal(rightArrow ? CarouselScene.OpenRight : CarouselScene.OpenWrong, d.Screen!.index_event_group);
            Assert.Equal(ChapterFour.Carousel, d.Manager.eventos_int[IntIndex.ContinueScene].value);
            d.ReadUntilQuestionOrLeave(ChapterFour.Carousel);
            Assert.True(d.QuestionShowing);
            d.Answer(answer);
            d.ReadUntilQuestionOrLeave(ChapterFour.Carousel);
            var next = answer == 1 ? MainMenuScene.Index : ChapterFour.LoveBattle;
            Assert.True(host.RunUntil(() => d.Scene == next, 240));
            Assert.Equal(answer == 1, install.Saved()!.eventos[ChapterFour.EndingCarousel]);
            // The fear the battle starts with depends on the arrow. The first row checks the value
            // after a right one, the second the value after a wrong one.
            if (next == ChapterFour.LoveBattle)
                Assert.Equal(rightArrow ? ChapterFour.FearAfterRightArrow : ChapterFour.FearAfterWrongArrow,
                    d.World.FindObjectOfType<Game.Battle.GameplyController>()!.miedo);
        }
    }

    /// <summary>
    /// An ending of -1 means that the answer leads to no ending flag. Answer 1 must save
    /// EndingOneMoreRide, leave the chapter not done and return to the menu; answer 2 must mark it
    /// done and go on.
    /// </summary>
    [Theory]
    [InlineData(1, ChapterFour.EndingOneMoreRide, false)]
    [InlineData(2, -1, true)]
    public void The_morning_ends_the_chapter_through_the_gate_or_with_one_more_ride(int answer, int ending, bool done)
    {
        var install = new Install();
        install.PlayAndSave(gm => gm.eventos[FlagIndex.FirstRunDone].done = true);
        using var host = install.Start();
        var d = new StoryDriver(host);
        host.RunFrames(3);
        host.World.LoadScene(ChapterFour.Epilogue);
        d.WaitForScene(ChapterFour.Epilogue);
        d.ReadUntilQuestionOrLeave(ChapterFour.Epilogue);
        d.Answer(answer);
        d.ReadUntilQuestionOrLeave(ChapterFour.Epilogue);
        // Through the gate the story goes on into chapter 5; one more ride ends at the menu.
        var next = done ? Vantrel.Content.Scenes.Chapter5.ChapterFive.Corner : MainMenuScene.Index;
        Assert.True(host.RunUntil(() => d.Scene == next, 240));
        var saved = install.Saved()!;
        Assert.Equal(done, saved.eventos[ChapterFour.ChapterDone]);
        // The guard keeps -1 from being used as an index into the flags.
        if (ending >= 0)
            Assert.True(saved.eventos[ending]);
        Assert.Contains(d.Manager.dialogues!.GetDialogues(answer == 1 ? 1001 : 1007), d.Manager.textos_backlog);
    }

    /// <summary>
    /// Covers the mouse, where AnswerRoulette covers the keys: the arrow's world position is turned
    /// into a screen point through the main camera, and the pointer is moved there before the
    /// click.
    /// </summary>
    [Fact]
    public void A_click_on_the_arrow_the_wheel_stopped_on_answers_right()
    {
        var install = new Install();
        install.PlayAndSave(gm => gm.eventos[FlagIndex.FirstRunDone].done = true);
        using var host = install.Start();
        host.RunFrames(3);
        host.World.LoadScene(ChapterFour.Roulette);
        // The pattern is also false while no roulette exists, so one wait covers the scene
        // opening, the spin and the stop.
        Assert.True(host.RunUntil(() => host.World.FindObjectOfType<ArrowRoulette>() is { Spinning: false, Order.Count: > 0 }, 60 * 10));
        var roulette = host.World.FindObjectOfType<ArrowRoulette>()!;
        var at = Engine.Rendering.Camera.MainOf(host.World)!.WorldToScreenPoint(roulette.current_btn!.Transform.Position);
        host.Input.MoveMouse(new System.Numerics.Vector2(at.X, at.Y));
        host.Input.Click();
        host.RunFrames(2);
        Assert.Equal(1, host.World.FindObjectOfType<RouletteAnswer>()!.Answer);
        Assert.True(host.RunUntil(() => host.World.ActiveSceneIndex == ChapterFour.Carousel, 60 * 5));
        Assert.True(install.Saved()!.eventos[ChapterFour.RouletteAchievement]);
    }

    /// <summary>
    /// The card is found by its place, index 3 counted from zero, so putting a chapter in before it
    /// breaks this test.
    /// </summary>
    [Fact]
    public void The_chapter_select_card_opens_with_the_flag_before_it_and_carries_Loves_medal()
    {
        var card = Content.Menus.ChapterCatalogue.Chapters[3];
        Assert.Equal(ChapterFour.OpensAfter, card.Episodes[0].UnlockFlag);
        Assert.Equal(ChapterFour.Gates, card.Episodes[0].Scene);
        Assert.Equal((LoveFlags.BeatenEasy, LoveFlags.BeatenNormal, LoveFlags.BeatenHard), (card.Fear!.BeatenEasy, card.Fear.BeatenNormal, card.Fear.BeatenHard));
    }
}
