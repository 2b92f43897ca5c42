/*
 * Checks that the accessibility settings change what the running game does, not only what the
 * record holds. The battle tests write a setting into the game manager through the `before` hook
 * of `Arena`, which runs ahead of the battle scene's load, then step frames and read the player,
 * the fear bar, the clock or the drawn items. The animator, text and save tests start an `Install`
 * and set values on `Game_Manager.instance` after start-up. Number settings live in `eventos_int`
 * and on/off ones in `eventos`, both indexed by constants of `Accessibility`.
 */
using Vantrel.Content.Battle;
using Vantrel.Content.Tests.Battle;
using Vantrel.Content.Tests.Scenes;
using Vantrel.Engine;
using Vantrel.Engine.Animation;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;
using Vantrel.Game.Battle;
using Vantrel.Game.Menus;
using Vantrel.Game.Story;

namespace Vantrel.Content.Tests.Access;

public class AccessibilityTests
{
    /// <summary>
    /// The step picks how much of a hit turns into fear: 10 damage adds 10, 5, 3 or 0. Fear starts
    /// at 50, so step 2 must end at 53, and at step 3 the hit must leave it at 50.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 10)]
    [InlineData(1, 10, 5)]
    [InlineData(2, 10, 3)]
    [InlineData(3, 10, 0)]
    public void Fear_gain_scales_a_hit(int step, int damage, int fear)
    {
        using var a = new Arena(difficulty: 1, before: gm => gm.eventos_int[Accessibility.FearGainInt].value = step);
        a.Fear.miedo = 50;
        a.Player.GetDamage(damage);
        Assert.Equal(50 + fear, a.Fear.miedo);
    }

    /// <summary>
    /// A stored 0 counts as full speed, so a record where the setting was not chosen does not stop
    /// the game. Values outside the range are held to it: 20 gives 0.5 and 130 gives 1.
    /// </summary>
    [Theory]
    [InlineData(0, 1f)]
    [InlineData(70, 0.7f)]
    [InlineData(50, 0.5f)]
    [InlineData(20, 0.5f)]
    [InlineData(130, 1f)]
    public void Game_speed_scales_the_battles_fixed_steps(int percent, float scale)
    {
        using var a = new Arena(before: gm => gm.eventos_int[Accessibility.GameSpeedInt].value = percent);
        a.Host.Step();
        // The count is taken after one step in the arena, so steps run during start-up and loading
        // do not enter the difference. At 70 percent the 100 frames must add between 114.9 and
        // 118.9 fixed steps.
        var steps = a.World.Clock.FixedStepCount;
        for (var i = 0; i < 100; i++)
            a.Host.Step();
        Assert.Equal(scale, a.World.Clock.TimeScale, 3);
        // 100 frames at the game's 30 frames a second make 167 steps of 0.02 s at full speed, fewer when slowed.
        Assert.InRange(a.World.Clock.FixedStepCount - steps, 167 * scale - 2, 167 * scale + 2);
    }

    /// <summary>
    /// The time scale belongs to the world's clock, which outlives the battle scene, so leaving has
    /// to put it back. The last check has no tolerance: the scale must be exactly 1 again, not
    /// close to it.
    /// </summary>
    [Fact]
    public void Leaving_a_slowed_battle_runs_the_next_scene_at_full_speed()
    {
        using var a = new Arena(before: gm => gm.eventos_int[Accessibility.GameSpeedInt].value = 60);
        a.Host.Step();
        Assert.Equal(0.6f, a.World.Clock.TimeScale, 3);
        a.World.LoadScene(3);
        a.Host.Step();
        a.Host.Step();
        Assert.Equal(1f, a.World.Clock.TimeScale);
    }

    [Fact]
    public void Auto_fire_fires_with_no_input_and_not_without_it()
    {
        // The control run comes first: with no input and the flag unset, the pool must still hold
        // its 100 flowers after 60 frames. Without it, a drop in the second run would not show
        // that the flag caused the shots.
        using var off = new Arena();
        for (var i = 0; i < 60; i++)
            off.Host.Step();
        Assert.Equal(100, off.Player.flowers.Count);

        using var on = new Arena(before: gm => gm.eventos[Accessibility.AutoFireFlag].done = true);
        for (var i = 0; i < 60; i++)
            on.Host.Step();
        Assert.True(on.Player.flowers.Count < 100, "no flower left the pool");
    }

    [Fact]
    public void Breathing_by_itself_uses_a_full_breath_bar()
    {
        using var a = new Arena(before: gm => gm.eventos[Accessibility.AutoBreatheFlag].done = true);
        // Fear is above zero, the bar is full and breathing is allowed, so the flag alone decides
        // what happens. Within two frames fear must fall below 60 and `puede_respirar` must turn
        // false, which shows that the breath was spent and not just fear lowered.
        a.Fear.miedo = 60;
        a.Fear.respiracion = 100;
        a.Fear.puede_respirar = true;
        a.Host.Step();
        a.Host.Step();
        Assert.True(a.Fear.miedo < 60);
        Assert.False(a.Fear.puede_respirar);
    }

    [Fact]
    public void Hit_area_and_high_contrast_bullets_are_drawn_only_when_asked_with_the_assist_line()
    {
        using var plain = new Arena();
        for (var i = 0; i < 90; i++)
            plain.Host.Step();
        // Drawn items are recognised by their `Source` label, so renaming a label in the drawing
        // code would let this check pass without testing anything. The positive checks below use
        // the same three labels and would fail then.
        Assert.DoesNotContain(plain.Host.Backend.LastFrame, it => it.Source is "hit area" or "bullet halo" or "assist line");

        using var a = new Arena(before: gm =>
        {
            gm.eventos[Accessibility.ShowHitAreaFlag].done = true;
            gm.eventos[Accessibility.HighContrastBulletsFlag].done = true;
        });
        for (var i = 0; i < 90; i++)
            a.Host.Step();
        var items = a.Host.Backend.LastFrame;
        Assert.Contains(items, it => it.Source == "hit area");
        Assert.Contains(items, it => it.Source == "bullet halo");
        Assert.Contains(items, it => it.Source == "assist line");
    }

    [Fact]
    public void The_assist_line_follows_a_setting_changed_during_the_battle()
    {
        using var a = new Arena(before: gm => gm.eventos[Accessibility.ShowHitAreaFlag].done = true);
        // Steps one frame, so the overlay can take up the current settings, and returns the last
        // text drawn under the assist line's label. `Last` throws when there is none, so a missing
        // line fails the test here.
        string Line()
        {
            a.Host.Step();
            return a.Host.Backend.LastFrame.Last(it => it.Source == "assist line" && it.Text is not null).Text!;
        }
        var before = Line();
        // Two readings with nothing changed must agree; only then can the later difference be put
        // down to the flag and not to text that varies from frame to frame.
        Assert.Equal(before, Line());
        Game.Core.Game_Manager.instance!.eventos[Accessibility.AutoFireFlag].done = true;
        var after = Line();
        Assert.NotEqual(before, after);
        Assert.Equal(BattleAssistOverlay.AssistLine(), after);
    }

    /// <summary>
    /// Shake step 0 plays the shake at normal speed, 1 plays it three times as fast and 2 does not
    /// play it; the flash state depends only on its own flag. The `hostess_walk` row sets both
    /// restrictions and must still play normally, so ordinary animations stay untouched.
    /// </summary>
    [Theory]
    [InlineData("camera_shake", 0, false, true, 1f)]
    [InlineData("camera_shake", 1, false, true, 3f)]
    [InlineData("camera_shake", 2, false, false, 1f)]
    [InlineData("flash", 0, false, true, 1f)]
    [InlineData("flash", 0, true, false, 1f)]
    [InlineData("hostess_walk", 2, true, true, 1f)]
    public void Shakes_and_flashes_follow_the_settings_in_every_animator(string state, int shake, bool flashesOff, bool plays, float speed)
    {
        var install = new Install();
        using var host = install.Start();
        var gm = Game.Core.Game_Manager.instance!;
        gm.eventos_int[Accessibility.ShakeInt].value = shake;
        gm.eventos[Accessibility.FlashesOffFlag].done = flashesOff;
        // The controller is built by hand, so the rule is tested on an animator that belongs to no
        // game scene. The looping idle state gives it somewhere to be when the requested state is
        // refused.
        var controller = new AnimatorController("probe");
        controller.AddState("idle", new AnimationClip("idle", 1f, loop: true));
        controller.AddState(state, new AnimationClip(state, 0.3f));
        var animator = new SceneObject("probe").AddComponent<Animator>(x => x.controller = controller);
        host.Step();

        animator.Play(state);
        Assert.Equal(plays, animator.GetCurrentAnimatorStateInfo().IsName(state));
        if (plays)
        {
            host.Step();
            // Normalized time multiplied by the clip's 0.3 s gives the seconds played. At 30
            // frames a second one frame is 0.033 s, so the tripled shake must have advanced 0.1 s,
            // a third of the clip.
            Assert.Equal(speed * host.FrameDelta, animator.GetCurrentAnimatorStateInfo().NormalizedTime * 0.3f, 3);
        }
    }

    [Theory]
    [InlineData(0, 38f, 310f)]
    [InlineData(1, 45.6f, 352.4f)]
    [InlineData(3, 66.5f, 469f)]
    public void Text_size_grows_the_box_from_its_bottom_edge(int step, float font, float height)
    {
        var install = new Install();
        using var host = install.Start();
        Game.Core.Game_Manager.instance!.eventos_int[Accessibility.TextSizeInt].value = step;
        host.World.LoadScene(Content.Scenes.Chapter1.ChapterOne.Arrival);
        for (var i = 0; i < 30; i++)
            host.Step();
        var look = host.World.FindObjectOfType<DialogueLook>()!;
        var box = look.box!;
        Assert.Equal(height, box.sizeDelta.Y, 1);
        // The box's y position is negative downwards, so its top offset plus its height is the
        // bottom edge, which must stay at 1062 for each size. At step 1 the height of 352.4 puts
        // the top at 709.6; at step 3 the height of 469 puts it at 593.
        Assert.Equal(752f + 310f, -box.anchoredPosition.Y + box.sizeDelta.Y, 1);
        Assert.All(look.messages, m => Assert.Equal(font, m.fontSize, 1));
    }

    [Fact]
    public void Every_setting_is_kept_in_the_record_and_back_after_a_restart()
    {
        var install = new Install();
        using (var host = install.Start())
        {
            var gm = Game.Core.Game_Manager.instance!;
            gm.eventos[Accessibility.SelfVoicingFlag].done = true;
            gm.eventos[Accessibility.LegibleFontFlag].done = true;
            gm.eventos_int[Accessibility.GameSpeedInt].value = 70;
            gm.eventos_int[Accessibility.TextSizeInt].value = 2;
            Accessibility.SetBoxOpacity(0.5f);
            gm.SaveData();
        }
        // The first host is disposed by now, and the same `Install` starts the second, so the
        // values can only return through the saved record. They are read through `Accessibility`,
        // which also tests its getters.
        using var again = install.Start();
        Assert.True(Accessibility.SelfVoicing);
        Assert.True(Accessibility.LegibleFont);
        Assert.Equal(70, Accessibility.GameSpeed);
        Assert.Equal(2, Accessibility.TextSizeStep);
        Assert.Equal(0.5f, Accessibility.BoxOpacity, 3);
    }
}
