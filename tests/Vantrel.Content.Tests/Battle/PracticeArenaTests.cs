/*
 * Exercises the practice arena as a whole: what the scene contains, the boss's patterns, the ways
 * to win and lose, pausing and touch controls. Each test builds its own Arena and drives it with
 * simulated keys or by calling the enemies directly. Tests of a full fight go through
 * RunUntilDecided, whose callback watches or plays while the battle runs, and then read
 * Ending.Outcome: 1 for a win, -1 for a loss, 0 while undecided. Text is compared through the
 * game's own dialogue table.
 */
using System.Numerics;
using Vantrel.Content.Audio;
using Vantrel.Content.Battle;
using Vantrel.Engine;
using Vantrel.Engine.Inputs;
using Vantrel.Engine.Rendering;
using Vantrel.Game.Battle;
using Vantrel.Game.Core;
using Vantrel.Game.Presentation;
using Vantrel.Game.Story;

namespace Vantrel.Content.Tests.Battle;

public class PracticeArenaTests
{
    /// <summary>
    /// Reads the table from the static Game_Manager instance, so an Arena must have been created
    /// before this is called.
    /// </summary>
    private static string English(int index) => Game_Manager.instance!.dialogues!.GetDialogues2(index);

    [Fact]
    public void The_arena_holds_the_box_the_player_in_its_skin_the_bars_a_shooter_and_a_boss_with_every_pattern_and_plays_the_battle_music()
    {
        // The skin is chosen in the before callback so that the player is already wearing it when
        // the scene is checked; no frame is stepped before the sprite is compared.
        using var a = new Arena(before: gm => gm.eventos_int[IntIndex.Skin].value = SkinCatalogue.TealStitch);
        var w = a.World;

        Assert.Equal(PracticeArenaScene.Index, w.ActiveSceneIndex);
        Assert.NotNull(Box_Gameplay.instance);
        Assert.Same(BattleArt.Skin1, a.Player.sprt_player!.sprite);
        Assert.Equal(100, a.Player.flowers.Count);
        Assert.Single(w.FindObjectsOfType<EnemyP1>());
        var boss = a.Boss.SceneObject;
        Assert.NotNull(boss.GetComponent<ShootList>());
        Assert.NotNull(boss.GetComponent<ShootRandomFromList>());
        Assert.NotNull(boss.GetComponent<ShootSombrero>());
        Assert.NotNull(boss.GetComponent<PracticeBoss_Fase1>());
        Assert.NotNull(a.Fear.barra_de_miedo);
        Assert.NotNull(a.Fear.barra_respiracion);
        Assert.Equal(3, a.Fear.tavione_steps.Length);
        Assert.Empty(w.Errors);

        // The checks above need only the loaded scene. The ones below look at the music and the
        // last drawn frame, so a frame has to run first.
        a.Host.Step();
        var music = Audio_manager.instance!;
        Assert.True(music.IsPlayingOST(MusicCatalogue.Battle));
        var drawn = a.Host.Backend.LastFrame;
        Assert.Contains(drawn, i => i.Kind == DrawKind.Sprite && i.Source == "Figure");
        Assert.Contains(drawn, i => i.Kind == DrawKind.Sprite && i.Source == "Frame");
        Assert.Contains(English(TextIndex.BattleBreathe), a.Host.Backend.Texts());
    }

    [Fact]
    public void The_boss_fires_every_pattern_and_the_lantern_drips_within_a_minute()
    {
        using var a = new Arena(difficulty: -1);
        var kinds = new HashSet<string>();

        a.RunUntilDecided(60f, () =>
        {
            // Names are gathered while the fight runs because bullets come and go, and a single
            // look at the end would miss the patterns that were not in the air just then.
            foreach (var b in a.World.FindObjectsOfType<EnemyProyectile>())
                kinds.Add(b.Name);
        });

        // The first set is the minimum: all six names must have been seen, and further kinds of
        // bullet do not fail the test.
        Assert.Superset(new HashSet<string> { "tea drop", "cup", "knife", "sugar", "spiral", "cross cup" }, kinds);
        Assert.Empty(a.World.Errors);
    }

    [Fact]
    public void Breathing_whenever_the_bar_is_full_wins_the_practice_and_goes_back_to_the_menu_with_a_message()
    {
        using var a = new Arena(difficulty: -1);

        var decided = a.RunUntilDecided(120f, () =>
        {
            // Breath is the only thing this player uses: it taps the key when the bar allows it
            // and neither moves nor shoots, so the win must come from fear dropping to zero.
            if (a.Fear.puede_respirar)
                a.Host.Input.Tap(Key.LeftShift);
        });

        Assert.True(decided);
        Assert.Equal(1, a.Ending.Outcome);
        Assert.True(a.Fear.miedo <= 0f);
        Assert.Contains("ganaste", a.World.Log);
        Assert.True(a.Ending.panel!.ActiveSelf);
        Assert.Equal(English(TextIndex.PracticeWon), a.Ending.message!.text);
        // Three seconds on the message, then the fade-out, then the main menu.
        a.Host.RunSeconds(3.2f + 0.7f);
        Assert.Equal(Content.Scenes.MainMenuScene.Index, a.World.ActiveSceneIndex);
    }

    [Fact]
    public void Standing_in_the_bullets_without_breathing_loses_and_goes_back_to_the_menu_with_a_message()
    {
        // Runs on normal, because on easy hits would not be a dependable way to lose, and passes
        // no callback, so the player neither moves nor breathes.
        using var a = new Arena(difficulty: 0);

        var decided = a.RunUntilDecided(240f);

        Assert.True(decided);
        Assert.Equal(-1, a.Ending.Outcome);
        Assert.True(a.Fear.miedo >= 100f);
        Assert.Contains("perdiste", a.World.Log);
        Assert.Equal(English(TextIndex.PracticeLost), a.Ending.message!.text);
        Assert.False(a.Player.Enabled);
        var bullets = a.World.FindObjectsOfType<EnemyProyectile>().Count;
        a.Host.RunSeconds(1f);
        // A count that has not grown after a second shows that nothing keeps firing once the
        // battle is lost.
        Assert.True(a.World.FindObjectsOfType<EnemyProyectile>().Count <= bullets);
        // Together with the second already run this makes 1 + 2.2 + 0.7 = 3.9 seconds, the same
        // wait for message and fade as after a win.
        a.Host.RunSeconds(2.2f + 0.7f);
        Assert.Equal(Content.Scenes.MainMenuScene.Index, a.World.ActiveSceneIndex);
    }

    [Fact]
    public void Bringing_down_the_lantern_and_the_boss_wins_too()
    {
        using var a = new Arena(difficulty: -1);
        var lantern = a.World.FindObjectOfType<EnemyHand1>()!;

        lantern.OnDie();
        a.Host.Step();
        // The lantern alone must not end the battle. The frame stepped before this check gives the
        // ending the chance to react wrongly.
        Assert.Equal(0, a.Ending.Outcome);
        a.Boss.OnDie();
        a.Host.Step();

        Assert.Equal(1, a.Ending.Outcome);
        Assert.Empty(a.World.FindObjectsOfType<EnemyP1>());
    }

    [Fact]
    public void Shots_aimed_at_the_boss_take_its_points()
    {
        using var a = new Arena(difficulty: -1);
        // D walks the player towards the right for a second and a half, then the right arrow fires
        // that way for six seconds.
        a.Host.Input.Hold(Key.D);
        a.Host.RunSeconds(1.5f);
        a.Host.Input.Release(Key.D);
        a.Host.Input.Hold(Key.Right);

        a.Host.RunSeconds(6f);

        // Demands more than five points of damage, so a stray hit is not enough to pass.
        Assert.True(a.Boss.life < PracticeArenaScene.BossLife - 5);
        // The walk must also have been stopped by the box: the player's centre stays inside its
        // right half-width.
        Assert.True(a.Player.Transform.Position.X < BattleStage.BoxHalf);
    }

    [Fact]
    public void Escape_pauses_the_arena_and_the_resume_button_goes_on()
    {
        using var a = new Arena(difficulty: -1);
        a.Host.RunFrames(10);

        a.Host.Press(Key.Escape);
        Assert.Equal(0f, a.World.Clock.TimeScale);
        var panel = a.Fear.pause_menu!;
        Assert.True(panel.ActiveSelf);
        var resume = panel.GetComponentsInChildren<Vantrel.Engine.UI.Button>().First(b => b.Name == "Resume");
        // The resume button has to be selected already when the menu opens, because the Enter
        // press below acts on the current selection. That press also shows that input still works
        // while the time scale is 0.
        Assert.Same(resume.SceneObject, Vantrel.Engine.UI.EventSystem.current!.currentSelectedGameObject);

        a.Host.Press(Key.Enter);
        Assert.Equal(1f, a.World.Clock.TimeScale);
        Assert.False(panel.ActiveSelf);
    }

    [Fact]
    public void On_a_tablet_the_arena_shows_two_sticks_and_the_keyboard_does_not_move_the_player()
    {
        using var a = new Arena(difficulty: -1, platform: "ios");
        var start = a.Player.Transform.Position2D;
        Assert.NotNull(a.Player.stick_movement);
        Assert.NotNull(a.Player.stick_shoot);

        a.Host.Input.Hold(Key.A);
        a.Host.RunSeconds(0.5f);

        // The comparison is exact: half a second of holding a movement key must not shift the
        // player at all.
        Assert.Equal(start, a.Player.Transform.Position2D);
        Assert.Contains(a.Host.Backend.LastFrame, i => i.Kind == DrawKind.Ellipse && i.Source == "Move stick");
    }
}
