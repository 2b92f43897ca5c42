/*
 * Tests the breathing minigame's meter, its win and loss, its pause and its difficulty tables.
 * Breath fills with time, and once the bar is full a breath by button, key or direct call lowers
 * the fear. The meter looks for a win or loss in a later step, not in the call that changes the
 * fear, so tests step before they read juego_terminado. Many of them depend on the defaults: fear
 * 50, breath speed 2 and 10 points per breath.
 */
using Vantrel.Engine;
using Vantrel.Engine.Inputs;
using Vantrel.Game.Battle;

namespace Vantrel.Game.Tests.Battle;

public class FearMeterTests
{
    /// <summary>
    /// Counts whole log lines, so an ending that is announced twice shows up.
    /// </summary>
    private static int Count(World w, string line) => w.Log.Count(l => l == line);

    [Fact]
    public void With_the_initial_values_the_first_breath_comes_after_50_s_and_the_fifth_breath_wins_in_the_next_step()
    {
        using var w = new BattleWorld();
        var won = 0;
        var g = w.AddFear();
        g.ganaste_evento.AddListener(() => won++);
        w.Step();

        // A bar of 100 filling at 2 a second needs 50 s, so the checks fall at 49.9 and 50.1 s.
        w.Seconds(49.9f);
        Assert.False(g.puede_respirar);
        Assert.False(g.respirar_btn!.interactable);
        w.Seconds(0.2f);
        Assert.True(g.puede_respirar);
        Assert.True(g.respirar_btn.interactable);

        // Five breaths of 10 bring the fear from 50 to 0. Each one empties the bar, so the loop
        // waits for a new fill before it presses the button.
        for (var i = 0; i < 5; i++)
        {
            w.Host.RunUntil(() => g.puede_respirar, 4000);
            g.respirar_btn.onClick.Invoke();
        }
        Assert.Equal(0f, g.miedo, 3);
        Assert.False(g.juego_terminado);
        w.Step(2);

        Assert.True(g.juego_terminado);
        Assert.Equal(1, won);
        Assert.Equal(1, Count(w.World, "ganaste"));
        Assert.Equal(0f, g.respiracion);
        Assert.Equal(5, w.EffectCount(11));
        // A minute is enough to fill the bar again, so a breath still at 0 shows that the meter
        // stops after the win.
        w.Seconds(60f);
        Assert.Equal(1, won);
        Assert.Equal(0f, g.respiracion);
    }

    /// <summary>
    /// The limits belong to the calmer side: exactly 75 already shows the middle picture and
    /// exactly 45 the last one. Fear below zero keeps the last one.
    /// </summary>
    [Theory]
    [InlineData(76f, 0)]
    [InlineData(75f, 1)]
    [InlineData(45.5f, 1)]
    [InlineData(45f, 2)]
    [InlineData(-3f, 2)]
    public void Exactly_one_picture_of_Tavione_shows_for_the_level_of_fear(float fear, int shown)
    {
        using var w = new BattleWorld();
        var g = w.AddFear();
        g.miedo = fear;

        g.UpdateValues();

        for (var i = 0; i < 3; i++)
            Assert.Equal(i == shown, g.tavione_steps[i].ActiveSelf);
    }

    [Fact]
    public void A_hit_from_95_to_105_loses_at_the_next_step_and_the_fear_stays_at_105()
    {
        using var w = new BattleWorld();
        var lost = 0;
        var g = w.AddFear(x => x.miedo = 95f);
        g.perdiste_evento.AddListener(() => lost++);
        var p = w.AddPlayer();
        w.Step();

        p.GetDamage(10);
        Assert.False(g.juego_terminado);
        w.Step(2);

        Assert.True(g.juego_terminado);
        Assert.Equal(105f, g.miedo);
        Assert.Equal(1, lost);
        Assert.Equal(1, Count(w.World, "perdiste"));
        // A hit after the loss still raises the fear, from 105 to 115, but must not raise the lost
        // event again.
        p.GetDamage(10);
        w.Step(5);
        Assert.Equal(115f, g.miedo);
        Assert.Equal(1, lost);
    }

    [Fact]
    public void Without_the_zero_fear_win_breathing_takes_fear_below_zero_and_nothing_happens()
    {
        using var w = new BattleWorld();
        var g = w.AddFear(x =>
        {
            x.minigame_end_with_zero_fear = false;
            x.miedo = 5f;
            // A full bar from the start makes the breath possible after two steps, and 5 - 10 then
            // gives -5.
            x.respiracion = 100f;
        });
        w.Step(2);

        g.Respirar();
        w.Step(5);

        Assert.Equal(-5f, g.miedo);
        Assert.False(g.juego_terminado);
        Assert.DoesNotContain("ganaste", w.World.Log);
    }

    [Fact]
    public void RB_breathes_only_with_the_bar_full_and_the_button_shown()
    {
        using var w = new BattleWorld();
        var g = w.AddFear(x => x.respiracion = 90f);
        w.Step();

        // The bar is at 90 of 100, so this press must be ignored.
        w.Host.Press(Key.LeftShift);
        w.Step();
        Assert.Equal(50f, g.miedo);

        w.Host.RunUntil(() => g.puede_respirar, 1000);
        // Now the bar is full but the button is hidden, which has to block the key as well.
        g.respirar_btn!.SceneObject.SetActive(false);
        w.Host.Press(Key.LeftShift);
        w.Step();
        Assert.Equal(50f, g.miedo);

        g.respirar_btn.SceneObject.SetActive(true);
        w.Host.Press(Key.LeftShift);
        w.Step();
        Assert.Equal(40f, g.miedo);
        Assert.False(g.puede_respirar);
        Assert.Equal("taviones_anim_breath", g.tavione_group!.GetCurrentAnimatorStateInfo().Name);
        Assert.Equal(1, w.EffectCount(11));
    }

    [Fact]
    public void An_RB_press_in_a_frame_without_a_physics_step_is_not_lost()
    {
        using var w = new BattleWorld();
        w.World.Clock.TargetFrameRate = 60;
        var g = w.AddFear(x =>
        {
            x.respiracion = 100f;
            // Six breaths take 60 points, so the fear ends at 30 and no win cuts the loop short.
            x.miedo = 90f;
        });
        w.Step(3);
        Assert.True(g.puede_respirar);
        // At 60 frames a second every sixth frame has no step; press in each frame of a whole cycle.
        for (var i = 0; i < 6; i++)
        {
            // Each breath uses up the bar, so it is refilled by hand to allow a breath in the very
            // next frame.
            g.puede_respirar = true;
            g.respiracion = 100f;
            var before = g.miedo;
            w.Host.Press(Key.RightShift);
            w.Step();
            Assert.Equal(before - 10f, g.miedo);
        }
    }

    [Fact]
    public void Start_pauses_and_resumes_and_the_pause_panel_follows_the_time_scale()
    {
        using var w = new BattleWorld();
        var g = w.AddFear();
        w.Step();

        w.Host.Press(Key.Escape);
        Assert.Equal(0f, w.World.Clock.TimeScale);
        Assert.True(g.pause_menu!.ActiveSelf);
        var breath = g.respiracion;
        // With the time scale at 0, thirty frames must add no breath.
        w.Step(30);
        Assert.Equal(breath, g.respiracion);

        w.Host.Press(Key.Escape);
        Assert.Equal(1f, w.World.Clock.TimeScale);
        Assert.False(g.pause_menu.ActiveSelf);

        // At a scale of 0.5 Pause goes to 1 and hides the panel, where from 1 it would stop time.
        w.World.Clock.TimeScale = 0.5f;
        g.Pause();
        Assert.Equal(1f, w.World.Clock.TimeScale);
        Assert.False(g.pause_menu.ActiveSelf);
        w.World.Clock.TimeScale = 0f;
        g.SetTimeNormal();
        Assert.Equal(1f, w.World.Clock.TimeScale);
    }

    /// <summary>
    /// Difficulty 0 takes the first entry of each table and 1 the second. Both -1 and 7 have no
    /// entry, so the default speed of 2 and recovery of 10 stay.
    /// </summary>
    [Theory]
    [InlineData(-1, 2f, 10f)]
    [InlineData(0, 4f, 12f)]
    [InlineData(1, 3f, 8f)]
    [InlineData(7, 2f, 10f)]
    public void The_difficulty_tables_set_breath_speed_and_recovery_for_normal_and_hard(int difficulty, float speed, float recovery)
    {
        using var w = new BattleWorld(difficulty);
        var g = w.AddFear(x =>
        {
            x.use_dificult = true;
            x.speed_respiracion_dif = [4, 3];
            x.recover_points_dif = [12, 8];
        });
        // Time is stopped before the meter's first step, to show that the meter sets the scale
        // back to 1 when it starts.
        w.World.Clock.TimeScale = 0f;

        w.Step();

        Assert.Equal(1f, w.World.Clock.TimeScale);
        Assert.Equal(speed, g.speed_respiracion);
        Assert.Equal(recovery, g.recover_point);
    }

    [Fact]
    public void On_easy_the_breathing_minigame_can_only_be_won()
    {
        using var w = new BattleWorld(difficulty: -1);
        // Starting at 99, a single hit of 50 would be enough to lose, so an unchanged fear shows
        // that easy ignores the damage.
        var g = w.AddFear(x => x.miedo = 99f);
        var p = w.AddPlayer();
        w.Step();

        for (var i = 0; i < 20; i++)
            p.GetDamage(50);
        w.Step(3);

        Assert.Equal(99f, g.miedo);
        Assert.False(g.juego_terminado);
    }
}
