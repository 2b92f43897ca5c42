/*
 * Checks the rolling credits and the parser for the third-party parts list. `Roll` builds an
 * animator whose clip calls `CallChar_` by name, and each call moves the credits on to the next
 * picture and background. The tests let time pass or hold an input, then look at the pictures, the
 * background's name and the animator's speed. The parser test uses plain text and needs no world.
 */
using Vantrel.Engine;
using Vantrel.Engine.Animation;
using Vantrel.Engine.Inputs;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;
using Vantrel.Game.Menus;

namespace Vantrel.Game.Tests.Menus.Extras;

public class CreditsTests
{
    /// <summary>Credits whose animation calls <c>CallChar_</c> at 1 s and 2 s of a 3-second clip.</summary>
    private static (Credits Credits, Animator Anim, SceneObject[] Pictures) Roll(MenuWorld w)
    {
        var obj = new SceneObject("credits");
        // The clip finds its target by method name, and `nameof` keeps that text in step when the
        // method is renamed.
        var clip = new AnimationClip("roll", 3f).Event(1f, nameof(Credits.CallChar_)).Event(2f, nameof(Credits.CallChar_));
        var states = new AnimatorController("credits");
        states.AddState("roll", clip);
        states.DefaultState = "roll";
        var anim = obj.AddComponent<Animator>(a => a.controller = states);
        var pictures = new[] { new SceneObject("first"), new SceneObject("second") };
        // Hidden at the start, so a picture found active later was shown by a cue.
        foreach (var p in pictures)
            p.SetActive(false);
        var fondo = new SceneObject("fondo", w.Canvas.Transform, ui: true).AddComponent<Image>();
        var credits = obj.AddComponent<Credits>(c =>
        {
            c.fondo = fondo;
            c.credits_char = pictures;
            c.credits_bc = [new Sprite(new RenderTexture(2, 2)) { Name = "bc first" }, new Sprite(new RenderTexture(2, 2)) { Name = "bc second" }];
            c.anim = anim;
        });
        return (credits, anim, pictures);
    }

    /// <summary>
    /// 1.1 s lies past the cue at 1 s and before the one at 2 s, so one cue has run and `counter`
    /// is 1. There is no earlier picture to hide at that point.
    /// </summary>
    [Fact]
    public void The_first_cue_shows_the_first_picture_with_its_background_and_hides_nothing()
    {
        using var w = new MenuWorld();
        var (c, _, pictures) = Roll(w);
        w.Host.RunSeconds(1.1f);
        Assert.True(pictures[0].ActiveSelf);
        Assert.False(pictures[1].ActiveSelf);
        Assert.Equal("bc first", c.fondo!.sprite!.Name);
        Assert.Equal(1, c.counter);
    }

    /// <summary>
    /// At fifteen times the speed, 0.2 s of real time covers about 3 s of the roll, so the cues at
    /// 1 s and 2 s have both run. The second cue must also hide the picture that the first one
    /// showed.
    /// </summary>
    [Fact]
    public void Holding_the_mouse_runs_the_roll_fifteen_times_faster_and_letting_go_returns_to_normal()
    {
        using var w = new MenuWorld();
        var (c, anim, pictures) = Roll(w);
        w.Step();
        w.Host.Input.HoldMouse(0);
        w.Step();
        Assert.Equal(Credits.FastSpeed, anim.speed);
        // Both cues, two seconds of the roll, pass in well under a second while held.
        w.Host.RunSeconds(0.2f);
        Assert.True(pictures[1].ActiveSelf);
        Assert.False(pictures[0].ActiveSelf);
        Assert.Equal("bc second", c.fondo!.sprite!.Name);

        w.Host.Input.HoldMouse(0, false);
        w.Step();
        Assert.Equal(1f, anim.speed);
    }

    [Theory]
    [InlineData("pad")]
    [InlineData("key")]
    [InlineData("touch")]
    public void The_pad_s_A_a_key_bound_to_it_or_a_touch_held_speed_it_up_too(string how)
    {
        using var w = new MenuWorld();
        var (_, anim, _) = Roll(w);
        w.Step();
        // Three ways to hold the same action: the pad's South button, the Space key and a resting
        // finger. The held state is set between frames, so the speed is compared after the next
        // step.
        switch (how)
        {
            case "pad":
                w.Host.Input.Gamepad().Buttons.Add(GamepadButton.South);
                break;
            case "key":
                w.Host.Input.Hold(Key.Space);
                break;
            default:
                w.Host.Input.AddTouch(new Touch(0, TouchPhase.Stationary, new System.Numerics.Vector2(500, 500), default));
                break;
        }
        w.Step();
        Assert.Equal(Credits.FastSpeed, anim.speed);
        w.Host.Input.ReleaseAll();
        w.Step();
        if (how != "touch")
            Assert.Equal(1f, anim.speed);
    }

    [Fact]
    public void The_parts_list_reads_six_fields_a_line_skips_notes_and_reports_a_broken_line_without_losing_the_rest()
    {
        // Notes and blank lines are skipped but still counted, which is why the broken line is
        // number 4. The first good line ends in a carriage return that must not stay in its last
        // field, and fields are split at tabs, so a name may contain spaces.
        var problems = new List<string>();
        var parts = ThirdPartyPart.Parse(
            "# name\tversion\n\nraylib\t5.5\tZlib\traylib-LICENSE.txt\tdrawing\tRamon\r\nbroken line\t1\n" +
            "Noto Sans fonts\t2.x\tOFL-1.1\tNoto-OFL.txt\tfonts\tGoogle LLC\n", problems);
        Assert.Equal(["raylib", "Noto Sans fonts"], parts.Select(p => p.Name));
        Assert.Equal("Zlib", parts[0].Licence);
        Assert.Equal("Ramon", parts[0].Copyright);
        Assert.Equal(["line 4: expected six tab-separated fields, found 2"], problems);
    }
}
