/*
 * Checks toggles alone and in groups: which one stays lit, what listeners hear, and whether the
 * check mark is drawn. MakeToggle builds each one and logs its changes as "name=value" in a list
 * the test shares, so the order of notifications between toggles can be compared. The group
 * enforces its rule when the scene starts and again on later changes.
 */
using System.Numerics;
using Vantrel.Engine.Inputs;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;

namespace Vantrel.Engine.Tests.UI;

public class ToggleTests
{
    private static Toggle MakeToggle(UiScene ui, string name, RectF screen, ToggleGroup? group, List<string> log, bool on = false)
    {
        var o = ui.At(name, screen);
        o.AddComponent<Image>();
        var check = ui.At(name + " check", new RectF(10, 10, 20, 20), o.Transform).AddComponent<Image>();
        // State and group are set while the component is being added, before the listener exists,
        // so the authored value itself is not logged.
        var t = o.AddComponent<Toggle>(t => { t.graphic = check; t.isOn = on; t.group = group; });
        t.onValueChanged.AddListener(v => log.Add($"{name}={v}"));
        return t;
    }

    [Fact]
    public void Toggles_in_a_group_light_one_at_a_time_and_the_lit_one_stays_lit()
    {
        using var ui = new UiScene();
        var group = new SceneObject("Difficulty", ui.CanvasObject.Transform, ui: true).AddComponent<ToggleGroup>();
        var log = new List<string>();
        var easy = MakeToggle(ui, "Easy", new RectF(100, 100, 200, 50), group, log);
        var normal = MakeToggle(ui, "Normal", new RectF(100, 200, 200, 50), group, log);
        var hard = MakeToggle(ui, "Hard", new RectF(100, 300, 200, 50), group, log);
        ui.Step();
        Assert.True(easy.isOn); // a group that must keep one lit starts with the first
        // Drops whatever was logged while the group picked its starting toggle, so only the clicks
        // below count.
        log.Clear();

        ui.Click(new Vector2(150, 225));
        // The old toggle reports off before the new one reports on.
        Assert.Equal(["Easy=False", "Normal=True"], log);
        Assert.Equal([false, true, false], new[] { easy.isOn, normal.isOn, hard.isOn });
        ui.Click(new Vector2(150, 225));
        Assert.True(normal.isOn);
        // Clicking the lit toggle changes nothing, so listeners hear nothing either.
        Assert.Equal(2, log.Count);

        // With switching off allowed, the same click now leaves the group with none lit.
        group.allowSwitchOff = true;
        ui.Click(new Vector2(150, 225));
        Assert.False(group.AnyTogglesOn());
        // Setting the state from code counts for the group just as a click does.
        hard.isOn = true;
        Assert.Same(hard, group.GetFirstActiveToggle());
    }

    [Fact]
    public void A_toggle_authored_on_in_a_group_turns_the_others_off()
    {
        using var ui = new UiScene();
        var group = new SceneObject("Group", ui.CanvasObject.Transform, ui: true).AddComponent<ToggleGroup>();
        var log = new List<string>();
        var a = MakeToggle(ui, "A", new RectF(0, 0, 50, 50), group, log, on: true);
        var b = MakeToggle(ui, "B", new RectF(0, 100, 50, 50), group, log, on: true);
        ui.Step();
        Assert.False(a.isOn);
        // Both were authored on; the later one wins and the earlier one is turned off.
        Assert.True(b.isOn);
    }

    [Fact]
    public void The_check_mark_shows_the_state_and_submit_flips_it()
    {
        using var ui = new UiScene();
        var log = new List<string>();
        var vhs = MakeToggle(ui, "VHS", new RectF(100, 100, 200, 50), null, log);
        ui.Step();
        Assert.DoesNotContain(ui.Frame, i => i.Source == "VHS check");
        ui.Events!.SetSelectedGameObject(vhs.SceneObject);
        ui.Host.Press(Key.Enter);
        Assert.True(vhs.isOn);
        Assert.Contains(ui.Frame, i => i.Source == "VHS check");
        // Changes the state without calling listeners, so the check mark goes while the log keeps
        // its single entry.
        vhs.SetIsOnWithoutNotify(false);
        ui.Step();
        Assert.DoesNotContain(ui.Frame, i => i.Source == "VHS check");
        Assert.Equal(["VHS=True"], log);

        vhs.interactable = false;
        // The toggle is off and disabled, so a submit that still got through would turn it on.
        ui.Host.Press(Key.Enter);
        Assert.False(vhs.isOn);
    }
}
