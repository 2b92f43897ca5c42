/*
 * Plays the tea party battle from start to finish and checks how it is won, lost, given up and
 * recorded. Each test creates a TeaPartyRun with a difficulty and sometimes a seed, then either
 * lets Play fight or sets life and fear directly to reach a situation quickly. Fear reaching 100
 * loses and life reaching zero wins; Ending.Outcome holds the result as -1 or 1, and 0 until then.
 * Results are read from both the live Game_Manager and the saved data.
 */
using System.Numerics;
using Vantrel.Content.Battle.Tea;
using Vantrel.Engine;
using Vantrel.Engine.Inputs;
using Vantrel.Engine.UI;
using Vantrel.Game.Battle;
using Vantrel.Game.Battle.Bosses.Tea;
using Vantrel.Game.Core;
using Vantrel.Game.Presentation;
using Vantrel.Game.Story;

namespace Vantrel.Content.Tests.Battle.Tea;

public class TeaPartyFlowTests
{
    /// <summary>
    /// Gives scene index 3 a bare scene, so that the ending card in the giving-up test has
    /// somewhere to go when it closes.
    /// </summary>
    private static void Menu(SceneRegistry r) => r.Register(3, "menu stand-in", static _ => new SceneObject("menu"));

    /// <summary>Leaves the Hostess one hit point and throws a flower straight up at her.</summary>
    private static void FinishHer(TeaPartyRun run)
    {
        // The wait comes first because the body sets its own hit points when it starts and would
        // overwrite the 1.
        run.Host.RunSeconds(0.5f);
        run.Body!.life = 1;
        run.Pad[GamepadAxis.RightY] = 1f;
        // Requires a decision within 200 frames but does not say which; callers check the outcome
        // themselves.
        Assert.True(run.Host.RunUntil(() => run.Ending.Outcome != 0, maxFrames: 200));
        run.Pad[GamepadAxis.RightY] = 0f;
    }

    [Fact]
    public void A_scripted_player_wins_on_normal_the_victory_is_saved_and_the_epilogue_follows()
    {
        using var run = new TeaPartyRun(difficulty: 0, seed: 4);

        Assert.Equal(1, run.Play(240));

        // A win removes the body altogether, whereas after a loss it stays in the scene with vivo
        // false.
        Assert.Null(run.Body);
        Assert.True(run.Fear.juego_terminado);
        var saved = run.Install.Saved()!;
        Assert.True(saved.eventos[TeaPartyFlags.BeatenEasy]);
        Assert.True(saved.eventos[TeaPartyFlags.BeatenNormal]);
        Assert.False(saved.eventos[TeaPartyFlags.BeatenHard]);
        Assert.Empty(run.World.FindObjectsOfType<EnemyProyectile>());
        Assert.True(run.World.Find("win")!.ActiveSelf);
        Assert.True(run.Host.RunUntil(() => run.World.ActiveSceneIndex == TeaPartyBattleScene.EpilogueScene, maxFrames: 60 * 8));
    }

    /// <summary>
    /// Each row lists the difficulty and the easy, normal and hard records expected after a win: a
    /// win on normal sets easy and normal, but not hard.
    /// </summary>
    [Theory]
    [InlineData(-1, true, false, false)]
    [InlineData(0, true, true, false)]
    [InlineData(1, true, true, true)]
    public void Winning_records_the_difficulty_and_every_easier_one_and_saves_it(int difficulty, bool easy, bool normal, bool hard)
    {
        using var run = new TeaPartyRun(difficulty);

        FinishHer(run);

        Assert.Equal(1, run.Ending.Outcome);
        var gm = Game_Manager.instance!;
        var saved = run.Install.Saved()!;
        // The same checks run on the flags in memory and on those read back from the save, so a
        // win recorded in only one of them fails.
        foreach (var record in new[] { gm.eventos.Select(e => e.done).ToList(), saved.eventos })
        {
            Assert.Equal(easy, record[TeaPartyFlags.BeatenEasy]);
            Assert.Equal(normal, record[TeaPartyFlags.BeatenNormal]);
            Assert.Equal(hard, record[TeaPartyFlags.BeatenHard]);
        }
        // The chapter select's icon of the Hostess reads the same three flags.
        var canvas = new SceneObject("menu canvas", null, ui: true);
        canvas.AddComponent<Canvas>();
        var picture = new SceneObject("hostess icon", canvas.Transform, ui: true).AddComponent<Image>();
        var medal = new SceneObject("medal", canvas.Transform, ui: true);
        medal.AddComponent<Image>();
        // The fields are set in the callback, and no frame is stepped before the assertions, so
        // the icon must already show its state when AddComponent returns.
        var icon = new SceneObject("icon", canvas.Transform, ui: true).AddComponent<enemy_icon>(i =>
        {
            i.enemy_img = picture;
            i.heart = medal;
            i.index_easy = TeaPartyFlags.BeatenEasy;
            i.index_normal = TeaPartyFlags.BeatenNormal;
            i.index_hard = TeaPartyFlags.BeatenHard;
        });
        // An easy win alone shows no medal and leaves the picture in its transparent colour. A
        // normal win shows a white medal, and a hard win turns it black.
        Assert.Equal(normal, medal.ActiveSelf);
        if (normal)
            Assert.Equal(hard ? Color.Black : Color.White, medal.GetComponent<Image>()!.color);
        else
            Assert.Equal(icon.transparent, picture.color);

        Assert.True(run.Host.RunUntil(() => run.World.ActiveSceneIndex == TeaPartyBattleScene.EpilogueScene, maxFrames: 60 * 8));
    }

    /// <summary>
    /// Columns are difficulty, hit points, breath speed and recovery. Easy and normal share the 380
    /// points and differ only in breath speed, while hard changes all three.
    /// </summary>
    [Theory]
    [InlineData(-1, 380, 10f, 26f)]
    [InlineData(0, 380, 12f, 26f)]
    [InlineData(1, 520, 8f, 16f)]
    public void The_difficulty_sets_her_hit_points_and_the_breath(int difficulty, int life, float breathSpeed, float recovery)
    {
        using var run = new TeaPartyRun(difficulty);
        run.Host.RunFrames(2);

        Assert.Equal(life, run.Body!.life);
        Assert.Equal(breathSpeed, run.Fear.speed_respiracion);
        Assert.Equal(recovery, run.Fear.recover_point);
    }

    [Fact]
    public void Her_timeline_opens_with_a_banner_and_moves_through_the_phases_as_her_life_falls()
    {
        using var run = new TeaPartyRun();
        var hostess = run.World.Find("Hostess")!;
        // Takes a phase from 1 to 4 and shifts it to the array's count from 0.
        bool Active(int phase) => hostess.Transform.Find(TeaPartyTimeline.PhaseObjects[phase - 1])!.SceneObject.ActiveSelf;
        var banner = run.World.Find("banner text")!.GetComponent<Engine.UI.Text>()!;

        run.Host.RunSeconds(0.5f);
        Assert.Equal("First Pour", banner.text);
        // During the opening banner the first phase must still be off; it may start only once the
        // intro has passed.
        Assert.False(Active(1));
        run.Host.RunSeconds(TeaPartyTimeline.IntroSeconds + 0.5f);
        Assert.True(Active(1));
        Assert.NotEmpty(run.World.FindObjectsOfType<ShootBoomeran>());

        var box = run.World.FindObjectOfType<Box_Gameplay>()!;
        string[] names = ["Bitter Pills", "Broken Flasks", "Knives at Teatime"];
        for (var phase = 2; phase <= 4; phase++)
        {
            // Works from the full 380 points rather than the current life, so the steps are 285 -
            // 1 = 284, 190 - 1 = 189 and 95 - 1 = 94, each one point under the threshold.
            run.Body!.life = (int)(380 * (1.25f - phase * 0.25f)) - 1;
            run.Host.RunSeconds(0.5f);
            Assert.Equal(names[phase - 2], banner.text);
            // While a banner is up no phase runs at all: the old one is already off and the new
            // one is not on yet.
            Assert.All(Enumerable.Range(1, 4), p => Assert.False(Active(p)));
            run.Host.RunSeconds(TeaPartyTimeline.BannerSeconds + 1f);
            Assert.True(Active(phase));
            Assert.False(Active(phase - 1));
        }
        // In the last phase the box wanders.
        var before = box.Transform.Position;
        run.Host.RunSeconds(1f);
        Assert.NotEqual(before, box.Transform.Position);
    }

    [Fact]
    public void Losing_stops_the_fight_and_keyboard_picks_try_again_on_easy()
    {
        // On hard, where every hit counts, a player who stands still loses quickly.
        using var run = new TeaPartyRun(difficulty: 1, seed: 3);
        // Trying again loads the same scene index, so the index alone could not prove a reload;
        // the load count can.
        var loads = run.World.SceneLoadCount;

        // A fire share of zero and no dodging make the player a standing target.
        Assert.Equal(-1, run.Play(120, fireShare: 0f, dodge: false));

        Assert.False(run.Body!.vivo);
        Assert.Empty(run.World.FindObjectsOfType<EnemyProyectile>());
        Assert.True(run.World.Find("lose")!.ActiveSelf);
        Assert.False(Game_Manager.instance!.eventos[TeaPartyFlags.BeatenEasy].done);
        run.Host.RunSeconds(0.5f);
        var selected = EventSystem.current!.currentSelectedGameObject;
        Assert.Equal("try again", selected?.Name);

        // Down and Enter act on the current selection, so the lose panel must have selected its
        // first button by now.
        run.Host.Input.Tap(Key.Down);
        run.Host.Step();
        Assert.Equal("try again on easy", EventSystem.current!.currentSelectedGameObject?.Name);
        run.Host.Input.Tap(Key.Enter);
        run.Host.RunFrames(2);

        Assert.Equal(-1, Game_Manager.instance!.eventos_int[IntIndex.Difficulty].value);
        Assert.Equal(TeaPartyBattleScene.Index, run.World.ActiveSceneIndex);
        Assert.True(run.World.SceneLoadCount > loads);
    }

    [Fact]
    public void Once_the_lose_panel_is_up_a_held_fire_button_sends_no_more_flowers()
    {
        using var run = new TeaPartyRun(difficulty: 1, seed: 3);
        run.Pad[GamepadAxis.RightY] = 1f;
        run.Host.RunSeconds(0.5f);
        // Proves that the held stick really does fire, so that the empty result after the loss
        // means something. Only flowers with start_move set are in flight; others may be waiting
        // unused.
        Assert.Contains(run.World.FindObjectsOfType<PlayerProyectile>(), p => p.start_move);

        run.Fear.miedo = 100;
        run.Host.RunFrames(2);
        Assert.Equal(-1, run.Ending.Outcome);
        // A second with the stick still held leaves time for new flowers to appear if firing went
        // on.
        run.Host.RunSeconds(1f);

        Assert.DoesNotContain(run.World.FindObjectsOfType<PlayerProyectile>(), p => p.start_move);
        run.Pad[GamepadAxis.RightY] = 0f;
    }

    [Fact]
    public void Breathing_before_the_bar_is_full_says_so_for_a_moment_and_changes_nothing()
    {
        using var run = new TeaPartyRun();
        run.Host.RunSeconds(0.3f);
        var note = run.Fear.breath_not_ready!;
        Assert.False(note.ActiveSelf);
        // Taken before the button press so that the comparison is exact: a breath made too early
        // must neither lower nor raise the fear.
        var fear = run.Fear.miedo;

        run.Host.Input.TapPad(GamepadButton.RightShoulder);
        run.Host.RunFrames(2);

        Assert.True(note.ActiveSelf);
        Assert.Equal(fear, run.Fear.miedo);
        run.Host.RunSeconds(2f);
        Assert.False(note.ActiveSelf);
    }

    /// <summary>
    /// The second number is how many of two hits one frame apart count: one on normal, both on
    /// hard.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    public void On_normal_a_second_hit_right_after_the_first_adds_no_fear_on_hard_it_does(int difficulty, int counted)
    {
        using var run = new TeaPartyRun(difficulty);
        run.Host.RunSeconds(0.3f);
        var fear = run.Fear.miedo;

        run.Player.GetDamage(5);
        run.Host.Step();
        run.Player.GetDamage(5);

        // With 5 fear per hit, normal rises by 5 and hard by 10. After the half second below, a
        // third hit brings them to 10 and 15.
        Assert.Equal(fear + 5 * counted, run.Fear.miedo);
        // Past the grace the next hit counts again.
        run.Host.RunSeconds(0.5f);
        run.Player.GetDamage(5);
        Assert.Equal(fear + 5 * (counted + 1), run.Fear.miedo);
    }

    [Fact]
    public void A_flower_in_flight_cannot_win_a_lost_battle()
    {
        using var run = new TeaPartyRun();
        run.Host.RunSeconds(0.5f);
        // One point of life is left so that a single flower would win if hits still counted after
        // the loss.
        run.Body!.life = 1;
        run.Fear.miedo = 100;
        run.Host.RunFrames(2);
        Assert.Equal(-1, run.Ending.Outcome);

        run.Pad[GamepadAxis.RightY] = 1f;
        run.Host.RunSeconds(1.5f);

        Assert.Equal(-1, run.Ending.Outcome);
        // The body still being there shows that it was not brought down, besides the outcome
        // staying at -1.
        Assert.NotNull(run.Body);
        Assert.False(Game_Manager.instance!.eventos[TeaPartyFlags.BeatenEasy].done);
    }

    [Fact]
    public void Giving_up_plays_the_short_bad_ending_then_its_card_records_and_saves_it()
    {
        using var run = new TeaPartyRun(extraScenes: Menu);
        run.Host.RunSeconds(0.5f);
        run.Fear.miedo = 150;
        run.Host.RunFrames(2);
        var badEnding = run.World.FindObjectOfType<TeaBadEnding>()!;

        // Goes through the button's own click event instead of calling the ending, so the wiring
        // of the panel is tested as well.
        run.World.Find("give up")!.GetComponent<Button>()!.onClick.Invoke();
        Assert.True(run.World.Find("bad ending")!.ActiveSelf);
        Assert.False(run.Ending.lose_panel!.ActiveSelf);
        Assert.Equal(0, badEnding.Shown);

        // Every line but the last, one per press; the last is the ending's title, which goes on its card.
        var lines = TeaPartyText.GaveUpLines;
        for (var i = 1; i < lines.Length - 1; i++)
        {
            run.Host.RunSeconds(0.5f);
            run.Host.Press(Key.Space);
            Assert.Equal(i, badEnding.Shown);
        }
        // Nothing may be recorded, and no card may exist, until the final press.
        Assert.False(Game_Manager.instance!.eventos[TeaPartyFlags.GaveUpEnding].done);
        Assert.Null(run.World.FindObjectOfType<EndingCard>());
        run.Host.RunSeconds(0.5f);
        run.Host.Press(Key.Space);

        Assert.True(badEnding.Finished);
        var card = run.World.FindObjectOfType<EndingCard>()!;
        var tables = Game_Manager.instance.dialogues!;
        Assert.Equal(tables.GetDialogues(lines[^1]), card.title!.text);
        Assert.Equal("Ending 2/30", card.heading!.text);
        Assert.Contains(TeaPartyFlags.GaveUpEnding, FlagIndex.Endings);
        var saved = run.Install.Saved()!;
        Assert.True(saved.eventos[TeaPartyFlags.GaveUpEnding]);
        Assert.Equal(ContinuePoint.ChapterSelect, saved.eventos_int[IntIndex.ContinueScene]);
        // The card ignores presses during its guard time, so the key that opened it cannot close
        // it too; the test waits a tenth of a second longer.
        run.Host.RunSeconds(card.guard_seconds + 0.1f);
        run.Host.Press(Key.Space);
        Assert.True(run.Host.RunUntil(() => run.World.ActiveSceneIndex == 3, maxFrames: 60 * 3));
    }

    [Fact]
    public void On_easy_hits_show_but_add_no_fear()
    {
        using var run = new TeaPartyRun(difficulty: -1);
        // Eight seconds past the intro give her first pattern time to hit a player who does not
        // move, yet the fear must stay exactly at its starting value.
        run.Host.RunSeconds(TeaPartyTimeline.IntroSeconds + 8f);

        Assert.Equal(TeaPartyBattleScene.StartingFear, run.Fear.miedo);
        Assert.Equal(0, run.Ending.Outcome);
    }

    [Fact]
    public void A_hit_shakes_the_screen_only_with_the_extra_animations_on()
    {
        foreach (var on in new[] { true, false })
        {
            // Declared inside the loop, so the first run is disposed before the second is created;
            // both would otherwise share the static Game_Manager instance.
            using var run = new TeaPartyRun(extraAnimations: on);
            run.Host.RunSeconds(0.3f);
            var shake = run.World.Find("BattleShake")!.GetComponent<Engine.Animation.Animator>()!;
            run.Host.RunSeconds(TeaPartyTimeline.IntroSeconds);

            run.Player.GetDamage(1);
            run.Host.Step();

            var state = shake.GetCurrentAnimatorStateInfo();
            // The shake counts only if its state is playing and less than half over, meaning this
            // hit has just started it. With the extra animations off, that combination must not
            // occur.
            Assert.Equal(on, state.Name == "camera_shake" && state.NormalizedTime < 0.5f);
        }
    }
}
