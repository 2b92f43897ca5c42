/*
 * Checks the fan art gallery, which shows five slots starting at index `cont` and credits the
 * picture in the middle slot. `Open` builds the slots, the credit label, the back button and a
 * list of arts, then steps once. Tests set `cont` and call `Draw`, or use the arrows, keys or pad,
 * and recognise the result by sprite name.
 */
using Vantrel.Engine;
using Vantrel.Engine.Inputs;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;
using Vantrel.Game.Menus;
using Vantrel.Game.Story;

namespace Vantrel.Game.Tests.Menus.Extras;

public class GalleryTests
{
    /// <summary>
    /// Shared by the tests and told apart by name. `Open` takes picture i for artist i, so its
    /// `count` can be at most 10.
    /// </summary>
    private static readonly Sprite[] Pictures = [.. Enumerable.Range(0, 10).Select(i => new Sprite(new RenderTexture(4, 4)) { Name = $"picture {i}" })];

    private static (Gallery Gallery, Image[] Slots, TextLabel Credit, Func<int> BackClicks) Open(MenuWorld w, int count = 10,
        Action<FanArt[]>? lockSome = null)
    {
        var slots = Enumerable.Range(0, 5).Select(i => new SceneObject($"slot {i}", w.Canvas.Transform, ui: true).AddComponent<Image>()).ToArray();
        var credit = w.Label("credit");
        var back = new SceneObject("back", w.Canvas.Transform, ui: true).AddComponent<Button>();
        var clicks = 0;
        back.onClick.AddListener(() => clicks++);
        var arts = Enumerable.Range(0, count).Select(i => new FanArt($"artist {i}", Pictures[i])).ToArray();
        // Locks are applied before the gallery receives the array, so its first drawing already
        // sees them.
        lockSome?.Invoke(arts);
        var g = new SceneObject("gallery").AddComponent<Gallery>(x =>
        {
            x.fanarts = slots;
            x.artes = arts;
            x.autor_text = credit;
            x.back_ = back;
            x.locked_image = new Sprite(new RenderTexture(2, 2)) { Name = "locked" };
        });
        w.Step();
        // Clicks are returned as a function because the count changes later; a plain number would
        // stay at its value from this moment.
        return (g, slots, credit, () => clicks);
    }

    private static string[] Shown(Image[] slots) => [.. slots.Select(s => s.sprite!.Name)];

    /// <summary>
    /// Slot i shows picture (8 + i) modulo 10. The middle slot is i = 2, which gives picture 0 and
    /// so the credit of artist 0.
    /// </summary>
    [Fact]
    public void With_ten_pictures_from_8_the_slots_wrap_round_and_the_credit_names_the_middle_one()
    {
        using var w = new MenuWorld();
        var (g, slots, credit, _) = Open(w);
        g.cont = 8;
        g.Draw();
        Assert.Equal(["picture 8", "picture 9", "picture 0", "picture 1", "picture 2"], Shown(slots));
        Assert.Equal(w.D2(ExtrasText.By) + " artist 0", credit.text);
    }

    [Theory]
    [InlineData(0, -1, 9)]
    [InlineData(9, 1, 0)]
    [InlineData(4, 1, 5)]
    public void The_arrows_step_the_first_slot_wrapping_at_both_ends(int from, int step, int expected)
    {
        using var w = new MenuWorld();
        var (g, slots, _, _) = Open(w);
        g.cont = from;
        if (step > 0)
            g.RightFanArt();
        else
            g.LeftFanArt();
        Assert.Equal(expected, g.cont);
        Assert.Equal($"picture {expected}", slots[0].sprite!.Name);
    }

    /// <summary>
    /// The index wraps by the number of pictures and not by the number of slots: with two pictures,
    /// slots 0 to 4 show 0, 1, 0, 1, 0.
    /// </summary>
    [Fact]
    public void Fewer_than_five_pictures_fill_several_slots_with_the_same_one()
    {
        using var w = new MenuWorld();
        var (g, slots, _, _) = Open(w, count: 2);
        g.cont = 0;
        g.Draw();
        Assert.Equal(["picture 0", "picture 1", "picture 0", "picture 1", "picture 0"], Shown(slots));
    }

    [Fact]
    public void Holding_right_steps_once_a_tenth_of_a_second_has_gathered_then_after_each_further_tenth()
    {
        using var w = new MenuWorld();
        var (g, _, _, _) = Open(w);
        g.cont = 0;
        w.Host.Input.Hold(Key.Right);
        var steps = new List<int>();
        for (var frame = 0; frame < 20; frame++)
        {
            w.Step();
            steps.Add(g.cont);
        }
        w.Host.Input.Release(Key.Right);
        // Ten frames are more than two such four-frame rounds, so stepping that went on after the
        // release would show in `cont`.
        w.Step(10);
        // 30 frames a second: three frames gather 0.1 s, the fourth steps (and adds nothing).
        var firstStep = steps.IndexOf(1);
        // The first step may fall a frame early or late, because adding up thirtieths of a second
        // need not reach exactly 0.1. The gap to the next step is held to exactly four frames:
        // three that gather time and one that steps.
        Assert.InRange(firstStep, 2, 4);
        Assert.Equal(firstStep + 4, steps.IndexOf(2));
        Assert.Equal(steps[^1], g.cont); // letting go stops it
    }

    [Fact]
    public void B_on_a_pad_leaves_through_the_back_button()
    {
        using var w = new MenuWorld();
        var (_, _, _, backs) = Open(w);
        w.Host.Input.TapPad(GamepadButton.East);
        w.Step();
        Assert.Equal(1, backs());
    }

    /// <summary>
    /// From `cont` 1 the middle slot is index 1 + 2 = 3, the locked art. The lock replaces both the
    /// picture and the credit. `Draw` looks at the flag anew, so setting flag 40 and drawing again
    /// is enough to reveal them.
    /// </summary>
    [Fact]
    public void A_locked_picture_shows_the_lock_and_says_what_unlocks_it_until_its_flag_is_set()
    {
        using var w = new MenuWorld();
        var (g, slots, credit, _) = Open(w, lockSome: arts =>
        {
            arts[3].unlock_flag = 40;
            arts[3].unlock_hint = ExtrasText.UnlockFinishChapter1;
        });
        g.cont = 1;
        g.Draw();
        Assert.Equal("locked", slots[2].sprite!.Name);
        Assert.Equal(w.D2(ExtrasText.UnlockFinishChapter1), credit.text);

        w.Manager.eventos[40].done = true;
        g.Draw();
        Assert.Equal("picture 3", slots[2].sprite!.Name);
        Assert.Equal(w.D2(ExtrasText.By) + " artist 3", credit.text);
    }
}
