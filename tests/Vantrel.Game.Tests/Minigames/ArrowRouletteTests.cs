/*
 * Drives the arrow roulette, its key selector and the world button inside a simulated battle
 * world, stepping frames by hand and reading back what happened. A helper builds a row of arrows
 * and a roulette over them, then records the three hooks as words in one list, so a test can check
 * which events came and in what order. The spin itself is read from the roulette's Order list,
 * which holds arrow indices and ends with -1 for the correct arrow. The world must exist before
 * any scene object is built, so each test creates it first and disposes it at the end.
 */
using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Inputs;
using Vantrel.Engine.Physics;
using Vantrel.Engine.Rendering;
using Vantrel.Game.Menus;
using Vantrel.Game.Minigames;
using Vantrel.Game.Tests.Battle;

namespace Vantrel.Game.Tests.Minigames;

public class ArrowRouletteTests
{
    /// <summary>An arrow at <paramref name="x"/> on the origin's row, one unit square, its light on its first child.</summary>
    private static BTN Arrow(string name, float x, bool byKey = false)
    {
        var o = new SceneObject(name);
        o.Transform.Position = new Vector3(x, 0, 0);
        new SceneObject("light", o.Transform).AddComponent<SpriteRenderer>();
        o.AddComponent<BoxCollider2D>(c => c.size = Vector2.One);
        return o.AddComponent<BTN>(b => b.automatic_by_key = byKey);
    }

    /// <summary>
    /// Heard grows in the order the hooks fire, so comparing the whole list checks order and count
    /// together, and also that no other hook spoke.
    /// </summary>
    private sealed record Spin(ArrowRoulette Roulette, BTN[] Arrows, List<string> Heard);

    private static Spin Roulette(int arrows, int iterations, int correct = 0, float step = 0.1f)
    {
        // Arrows stand two units apart from x = -3, so four of them are at -3, -1, 1 and 3. Being
        // one unit wide, they leave gaps where a click hits none.
        var buttons = Enumerable.Range(0, arrows).Select(i => Arrow($"arrow {i}", -3 + 2 * i)).ToArray();
        var heard = new List<string>();
        var r = new SceneObject("roulette").AddComponent<ArrowRoulette>(r =>
        {
            r.flechas_posibles = buttons;
            r.current_btn = buttons[correct];
            r.speed_iteration = step;
            r.iterations_num = iterations;
        });
        // The hooks are wired before the test steps a frame, so even a roulette with zero
        // iterations cannot finish unheard.
        r.onCorrect.AddListener(() => heard.Add("correct"));
        r.onIncorrect.AddListener(() => heard.Add("incorrect"));
        r.onEndIterations.AddListener(() => heard.Add("end"));
        return new Spin(r, buttons, heard);
    }

    [Theory]
    [InlineData(0, 4)]
    [InlineData(5, 4)]
    [InlineData(12, 3)]
    public void The_spin_lights_iterations_plus_one_arrows_never_twice_running_then_the_correct_one_with_a_tick_each(int iterations, int arrows)
    {
        using var w = new BattleWorld();
        var s = Roulette(arrows, iterations, correct: 1);

        // The longest case lights 13 arrows and then the correct one at 0.1 s each, about 1.4 s,
        // so the cap of 600 frames only stops a spin that hangs.
        Assert.True(w.Host.RunUntil(() => s.Heard.Contains("end"), maxFrames: 60 * 10));

        var order = s.Roulette.Order;
        // Five iterations give six picks plus the closing -1, seven entries in all.
        Assert.Equal(iterations + 2, order.Count);
        Assert.Equal(-1, order[^1]);
        // The first pick may not be arrow 0 either: the rule against repeats treats index 0 as the
        // one lit before the spin.
        Assert.NotEqual(0, order[0]);
        // The loop stops short of the last entry because -1 is a marker, not an index, and would
        // differ from any pick. The correct arrow may therefore be the one picked just before it.
        for (var i = 1; i < order.Count - 1; i++)
            Assert.NotEqual(order[i - 1], order[i]);
        // The count matches the picks alone, so the closing -1 entry adds no tick of its own.
        Assert.Equal(iterations + 1, w.EffectCount(ArrowRoulette.TickEffect));
        Assert.Equal(["end"], s.Heard);
        Assert.All(s.Arrows, a => Assert.False(ArrowRoulette.IsLit(a)));
    }

    [Fact]
    public void With_two_arrows_the_spin_alternates_starting_with_the_second()
    {
        using var w = new BattleWorld();
        var s = Roulette(2, 5);
        Assert.True(w.Host.RunUntil(() => s.Heard.Contains("end"), maxFrames: 60 * 5));
        // With two arrows the ban on repeats leaves one choice at each pick, so the random order
        // becomes fixed: six picks for five iterations, starting away from index 0.
        Assert.Equal([1, 0, 1, 0, 1, 0, -1], s.Roulette.Order);
    }

    [Fact]
    public void The_correct_arrow_stays_lit_for_one_step_before_the_end_is_told()
    {
        using var w = new BattleWorld();
        var s = Roulette(3, 0, correct: 2, step: 0.5f);
        // Zero iterations still make one pick, so a count of 2 means the pick and the closing -1
        // are both recorded and the correct arrow's step has begun.
        Assert.True(w.Host.RunUntil(() => s.Roulette.Order.Count == 2, maxFrames: 120));
        w.Step();
        Assert.True(ArrowRoulette.IsLit(s.Arrows[2]));
        // With a step of 0.5 s, 0.3 s later the light must still be on and the end untold.
        w.Seconds(0.3f);
        Assert.Empty(s.Heard);
        Assert.True(w.Host.RunUntil(() => s.Heard.Contains("end"), maxFrames: 60));
        Assert.False(ArrowRoulette.IsLit(s.Arrows[2]));
    }

    [Fact]
    public void Pressing_during_the_spin_answers_at_once_and_the_spin_goes_on()
    {
        using var w = new BattleWorld();
        // Twenty iterations at 0.1 s last about two seconds, so both presses fall well inside the
        // spin.
        var s = Roulette(4, 20, correct: 3);
        w.Step(2);

        s.Arrows[3].CallAction();
        s.Arrows[0].CallAction();
        Assert.Equal(["correct", "incorrect"], s.Heard);
        Assert.True(s.Roulette.Spinning);
        Assert.True(w.Host.RunUntil(() => s.Heard.Contains("end"), maxFrames: 60 * 5));
    }

    [Fact]
    public void Wiring_added_to_the_wrong_hook_later_reaches_every_wrong_arrow_and_the_correct_one_stays_correct()
    {
        using var w = new BattleWorld();
        var s = Roulette(3, 2, correct: 1);
        // The frame runs before the new listener is added, so the test covers wiring that arrives
        // once the roulette is already going. A listener list copied at the start would miss it.
        w.Step();
        var later = 0;
        s.Roulette.onIncorrect.AddListener(() => later++);
        s.Arrows[0].CallAction();
        s.Arrows[2].CallAction();
        s.Arrows[1].CallAction();
        Assert.Equal(2, later);
        Assert.Equal(["incorrect", "incorrect", "correct"], s.Heard);
    }

    [Fact]
    public void A_click_on_an_arrow_presses_it_and_a_click_beside_it_presses_nothing()
    {
        using var w = new BattleWorld();
        // Forty iterations keep the spin going for about four seconds, longer than the few frames
        // the clicks take.
        var s = Roulette(2, 40, correct: 1);
        w.Step();
        // 100 px a unit, the origin in the middle of the screen: arrow 1 stands at x = -1.
        w.Input.MoveMouse(new Vector2(960 - 100, 540));
        w.Input.Click();
        w.Step();
        Assert.Equal(["correct"], s.Heard);
        // This point is three units off the arrows' row and midway across the screen, far outside
        // the half unit each collider reaches.
        w.Input.MoveMouse(new Vector2(960, 540 - 300));
        w.Input.Click();
        w.Step();
        Assert.Equal(["correct"], s.Heard);
    }

    [Fact]
    public void The_arrow_keys_choose_an_arrow_and_AButton_presses_it()
    {
        using var w = new BattleWorld();
        var s = Roulette(2, 40, correct: 1);
        var keys = new SceneObject("keys").AddComponent<RouletteArrowKeys>(k =>
        {
            k.arrows = s.Arrows;
            // The two arrays are matched by position: left picks arrow 0 and right picks arrow 1,
            // which is the correct one here.
            k.directions = [-Vector2.UnitX, Vector2.UnitX];
        });
        w.Step();
        // Confirming before a direction has been chosen must press nothing, so no arrow counts as
        // selected at the start.
        w.Input.Tap(Key.Enter);
        w.Step();
        Assert.Empty(s.Heard);
        w.Input.Tap(Key.Right);
        w.Step(2);
        Assert.Equal(1, keys.Selected);
        w.Input.Tap(Key.Enter);
        w.Step();
        Assert.Equal(["correct"], s.Heard);
        w.Input.Tap(Key.Left);
        w.Step(2);
        // Space confirms just as Enter did above, so both keys are covered as the AButton.
        w.Input.Tap(Key.Space);
        w.Step();
        Assert.Equal(["correct", "incorrect"], s.Heard);
    }

    [Fact]
    public void Rotate_turns_its_object_190_degrees_in_19_physics_steps()
    {
        using var w = new BattleWorld();
        var s = Roulette(2, 0);
        var board = new SceneObject("board");
        var turns = new List<float>();
        var last = 0f;
        // Reads the turn from the direction of the object's right axis, which gives degrees
        // between -180 and 180 and so jumps when the board passes half a turn.
        float Angle() => MathF.Atan2(board.Transform.Right.Y, board.Transform.Right.X) * 180f / MathF.PI;
        s.Roulette.Rotate(board);
        for (var i = 0; i < 90; i++)
        {
            w.Host.Step();
            var now = Angle();
            // Brings the difference back into -180 to 180. Going from 175 to -175 gives (-350 +
            // 540) % 360 - 180 = 10, the real turn, not -350.
            var turned = (now - last + 540f) % 360f - 180f;
            if (MathF.Abs(turned) > 0.01f)
                turns.Add(turned);
            last = now;
        }
        // A frame of 1/60 s holds no physics step or one; each step turns it 10 degrees, 190 in all.
        Assert.Equal(190f, turns.Sum(), 0.5f);
        Assert.All(turns, t => Assert.True(t is > 9.5f and < 20.5f, $"a frame turned it {t}"));
        // One step a frame gives 19 turning frames. If frames held two steps, 190 / 20 rounds up
        // to 10, the lower bound.
        Assert.InRange(turns.Count, 10, 19);
    }

    [Fact]
    public void A_world_button_that_answers_the_key_fires_on_the_first_AButton_press_only_and_never_on_a_click_elsewhere()
    {
        using var w = new BattleWorld();
        var button = Arrow("button", 5f, byKey: true);
        var fired = 0;
        button.action.AddListener(() => fired++);
        w.Step();
        // The pointer is at the screen's corner, far from the button at x = 5, so a click that
        // fired it would have to come from the key path.
        w.Input.MoveMouse(new Vector2(100, 100));
        w.Input.Click();
        w.Step(3);
        Assert.Equal(0, fired);
        // Presses a few frames apart, as keys are: taps in consecutive frames would read as one long press.
        w.Input.Tap(Key.Space);
        w.Step(3);
        w.Input.Tap(Key.Space);
        w.Step(3);
        Assert.Equal(1, fired);
        Assert.True(button.Spent);
        // Being spent stops further key presses only: a direct call still runs the action.
        button.CallAction();
        Assert.Equal(2, fired);
    }
}
