using System.Numerics;
using Vantrel.Content.Scenes.Chapter3;
using Vantrel.Engine;
using Vantrel.Engine.Inputs;
using Vantrel.Engine.UI;
using Vantrel.Game.Costumes;
using Vantrel.Game.Story;

namespace Vantrel.Content.Tests.Chapter3;

/// <summary>The wardrobe's dress-up game, played in its own scene with keys, clicks and a pad.</summary>
public class DressUpGameTests
{
    private static readonly int[] Garden = [1, 1, 1];
    private static readonly int[] Fair = [3, 3, 2];
    private static readonly int[] Yourself = [0, 0, 0];

    public static TheoryData<int[], int[], int[], int[], bool> Games => new()
    {
        // three outfits, the score of each round, and whether the perfect-game achievement is earned
        { Garden, Fair, Yourself, [3, 3, 3], true },
        // the last round in slippers' place the red heels: eight of nine, no achievement
        { Garden, Fair, [0, 0, 3], [3, 3, 2], false },
        // never touching the arrows: the figure's own clothes are right only for the last theme
        { Yourself, Yourself, Yourself, [0, 0, 3], false },
        // a part right in one round counts again when the next round wants it too (the dress stays red)
        { [3, 3, 3], Fair, [3, 0, 0], [0, 3, 2], false },
    };

    [Theory]
    [MemberData(nameof(Games))]
    public void Three_rounds_count_their_parts_and_end_in_scene_66(int[] first, int[] second, int[] third, int[] scores, bool perfect)
    {
        using var w = new Wardrobe();
        var rounds = new[] { first, second, third };
        var total = 0;
        w.WaitForChoosing();
        // The game saved as it opened: continuing comes back to it, not to the room before.
        Assert.Equal(ChapterThree.DressUp, w.Install.Saved()!.eventos_int![Vantrel.Game.Core.IntIndex.ContinueScene]);
        for (var r = 0; r < 3; r++)
        {
            w.WaitForChoosing();
            Assert.Equal(r + 1, w.Game.round);
            Assert.Equal(w.Manager.dialogues!.GetDialogues2(DressUpScene.Rounds[r].Theme), w.Title);
            w.Dress(rounds[r]);
            w.Tap(Key.Enter);
            Assert.True(w.Game.IsChecking);
            var score = w.Manager.dialogues.GetDialogues2(TextIndex.DressUpScore) + scores[r];
            Assert.True(w.Host.RunUntil(() => w.Title == score, 400), $"round {r + 1} never showed {score} (now {w.Title})");
            total += scores[r];
            Assert.Equal(total, w.Game.total_val);
        }

        Assert.True(w.Host.RunUntil(() => w.World.ActiveSceneIndex == ChapterThree.HeartGate, 600));
        Assert.Equal(perfect ? 1 : 0, w.PerfectReports);
        // Played to its end, skipped or not perfect: the finishing flag is set and in the save.
        Assert.True(w.Manager.eventos[ChapterThree.DressUpFinished].done);
        Assert.True(w.Install.Saved()!.eventos![ChapterThree.DressUpFinished]);
    }

    [Theory]
    [InlineData(0, Key.Right, 1, 1)]
    [InlineData(3, Key.Right, 1, 0)] // up from the last option gives the first
    [InlineData(0, Key.Left, 1, 3)]  // down from the first gives the last
    [InlineData(2, Key.Right, 5, 3)] // five steps on four options
    [InlineData(1, Key.Left, 4, 1)]  // once round
    public void The_arrows_wrap_round_the_options(int start, Key key, int presses, int expected)
    {
        using var w = new Wardrobe();
        w.WaitForChoosing();
        w.Dress(start, 0, 0);
        w.Tap(Key.Tab);
        w.Tap(Key.Tab);
        w.Tap(Key.Tab); // round again to the hat
        Assert.Same(w.Parts[0].SceneObject, EventSystem.current!.currentSelectedGameObject);
        for (var k = 0; k < presses; k++)
        {
            w.Tap(key);
            w.Host.RunFrames(2);
        }
        Assert.Equal(expected, w.Parts[0].current_val);
        // The figure wears the chosen option, and only that one; the card shows its icon.
        Assert.Equal(Enumerable.Range(0, 4).Select(k => k == expected), w.Parts[0].objs.Select(o => o.ActiveSelf));
        Assert.Same(w.Parts[0].images[expected], w.Parts[0].my_part!.sprite);
    }

    [Fact]
    public void The_check_colours_each_marker_in_turn_with_the_arrows_off_and_the_next_round_starts_white()
    {
        using var w = new Wardrobe();
        w.WaitForChoosing();
        w.Dress(1, 2, 1); // the dress is wrong for the garden
        w.Tap(Key.Enter);

        Assert.False(w.ArrowsEnabled);
        Assert.False(w.Game.done_btn!.interactable);
        // Arrows by key do nothing while the parts are looked at, and a second confirm starts no second check.
        w.Tap(Key.Right);
        w.Tap(Key.Enter);
        Assert.Equal([1, 2, 1], w.Outfit);

        var correct = w.Parts[0].correct;
        Assert.True(w.Host.RunUntil(() => w.Parts[2].flower!.color != Color.White, 200));
        Assert.Equal([correct, Color.Black, correct], w.Parts.Select(p => p.flower!.color));
        Assert.Equal(w.Manager.dialogues!.GetDialogues2(TextIndex.DressUpCorrect), w.Title);

        Assert.True(w.Host.RunUntil(() => w.Game.round == 2, 200));
        Assert.All(w.Parts, p => Assert.Equal(Color.White, p.flower!.color));
        Assert.Equal(2, w.Game.total_val); // two of three
        Assert.False(w.ArrowsEnabled); // not until the new theme shows
        w.WaitForChoosing();
        Assert.True(w.ArrowsEnabled);
        // The choices stay for the new round.
        Assert.Equal([1, 2, 1], w.Outfit);
    }

    [Fact]
    public void Skip_goes_to_scene_66_without_the_finishing_flag_or_the_achievement()
    {
        using var w = new Wardrobe();
        w.WaitForChoosing();
        var events = EventSystem.current!;
        while (events.currentSelectedGameObject?.Name != "Skip")
            w.Tap(Key.Down);
        w.Tap(Key.Enter);
        Assert.True(w.Host.RunUntil(() => w.World.ActiveSceneIndex == ChapterThree.HeartGate, 300));
        Assert.False(w.Manager.eventos[ChapterThree.DressUpFinished].done);
        Assert.Equal(0, w.PerfectReports);
    }

    [Fact]
    public void A_pad_steps_with_the_d_pad_and_confirms_with_A_and_a_mouse_clicks_the_arrows()
    {
        using var w = new Wardrobe();
        w.WaitForChoosing();
        var input = w.Host.Input;
        input.Gamepad();
        input.TapPad(GamepadButton.DPadRight);
        w.Host.Step();
        w.Host.RunFrames(2);
        Assert.Equal(1, w.Parts[0].current_val);
        input.TapPad(GamepadButton.DPadDown);
        w.Host.Step();
        w.Host.RunFrames(2);
        Assert.Same(w.Parts[1].SceneObject, EventSystem.current!.currentSelectedGameObject);

        // The mouse: a click on the shoes' right arrow.
        var arrow = w.Parts[2].up!;
        input.MoveMouse(Centre(arrow));
        w.Host.Step();
        input.Click();
        w.Host.Step();
        w.Host.RunFrames(2);
        Assert.Equal(1, w.Parts[2].current_val);
        Assert.Equal(0, w.Parts[1].current_val);
        Assert.Same(w.Parts[2].SceneObject, EventSystem.current.currentSelectedGameObject);

        input.TapPad(GamepadButton.South);
        w.Host.Step();
        Assert.True(w.Game.IsChecking);
    }

    [Theory]
    [InlineData("windows", 120)]
    [InlineData("android", 150)]
    [InlineData("ios", 150)]
    public void On_phones_the_arrows_are_bigger_and_the_hint_speaks_of_taps(string platform, float arrow)
    {
        using var w = new Wardrobe(platform: platform);
        w.WaitForChoosing();
        Assert.Equal(arrow, ((RectTransform)w.Parts[0].up!.SceneObject.Transform).rect.Width);
        var hint = w.World.FindObjectsOfType<Vantrel.Engine.UI.Text>().Single(t => t.SceneObject.Name == "Hint");
        var touch = platform != "windows";
        Assert.Equal(w.Manager.dialogues!.GetDialogues2(touch ? ChapterThree.TouchHint : ChapterThree.KeysHint), hint.text);
    }

    // Where a control sits on the reference screen, as the pointer reports it.
    private static Vector2 Centre(Selectable s)
    {
        var r = ((RectTransform)s.SceneObject.Transform).ScreenRect;
        return new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
    }
}
