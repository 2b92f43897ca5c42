/*
 * Plays the two tower battles through the real build and checks what each result leaves behind:
 * the outcome, the saved flags, the scene that follows, the hit points and the Nun's phases. Each
 * test makes its own TowerRun, which loads the battle, then advances the host and reads the world
 * or the saved game once the game has had frames to react. Wins are forced through FinishThem, the
 * loss comes from a player that never acts, and the rows in Battles put both fights through the
 * same checks.
 */
using Vantrel.Content.Battle.Tower;
using Vantrel.Content.Scenes.Chapter6;
using Vantrel.Content.Scenes.Chapter7;
using Vantrel.Engine;
using Vantrel.Engine.Inputs;
using Vantrel.Engine.UI;
using Vantrel.Game.Battle;
using Vantrel.Game.Battle.Bosses.Tower;
using Vantrel.Game.Core;

namespace Vantrel.Content.Tests.Battle.Tower;

public class TowerBattleTests
{
    /// <summary>
    /// Values stand in the parameter order of the theories that take them. The three difficulty
    /// flags run from easy to hard, and a new row must keep that order or the win test asserts the
    /// wrong ones.
    /// </summary>
    public static TheoryData<int, int, int, int, int, int> Battles => new()
    {
        // scene, beaten easy/normal/hard, achievement flag, epilogue
        { CriticsBattleScene.Index, TowerFlags.CriticsBeatenEasy, TowerFlags.CriticsBeatenNormal, TowerFlags.CriticsBeatenHard, TowerFlags.CriticsDefeated, ChapterSix.Epilogue },
        { NunBattleScene.Index, TowerFlags.NunBeatenEasy, TowerFlags.NunBeatenNormal, TowerFlags.NunBeatenHard, TowerFlags.NunDefeated, ChapterSeven.Epilogue },
    };

    /// <summary>Leaves every boss one hit point and throws flowers at each in turn until the fight ends.</summary>
    private static void FinishThem(TowerRun run)
    {
        run.Host.RunSeconds(3f);
        foreach (var b in run.Bodies)
            b.life = 1;
        // The condition also steers: whenever it is checked it aims again at the first boss in
        // Bodies, which drops the fallen, so when one twin dies the stick turns to the other. A
        // fight still undecided after 600 frames fails with the lives and positions in the
        // message.
        Assert.True(run.Host.RunUntil(() =>
        {
            if (run.Bodies.FirstOrDefault() is { } target)
            {
                var aim = TowerRun.EightWays(target.Transform.Position2D - run.Player.Transform.Position2D);
                run.Pad[GamepadAxis.RightX] = aim.X;
                run.Pad[GamepadAxis.RightY] = aim.Y;
            }
            // Stops on a loss (-1) as well as a win (1), so the caller has to check which it was.
            return run.Ending.Outcome != 0;
        }, maxFrames: 600), $"outcome {run.Ending.Outcome}, bodies {string.Join(",", run.Bodies.Select(b => b.life + "@" + b.Transform.Position2D))}, player {run.Player.Transform.Position2D}");
        run.Pad[GamepadAxis.RightX] = run.Pad[GamepadAxis.RightY] = 0;
    }

    [Theory]
    [MemberData(nameof(Battles))]
    public void A_win_records_the_difficulty_sets_the_achievement_saves_and_goes_on_to_the_epilogue(int scene, int easy, int normal, int hard, int achievement, int epilogue)
    {
        using var run = new TowerRun(scene, difficulty: 0);

        FinishThem(run);

        Assert.Equal(1, run.Ending.Outcome);
        var saved = run.Install.Saved()!;
        // A win on normal (0) also counts as a win on easy, but not on hard.
        Assert.True(saved.eventos[easy]);
        Assert.True(saved.eventos[normal]);
        Assert.False(saved.eventos[hard]);
        Assert.True(saved.eventos[achievement]);
        Assert.Empty(run.World.FindObjectsOfType<EnemyProyectile>());
        Assert.True(run.World.Find("win")!.ActiveSelf);
        Assert.True(run.Host.RunUntil(() => run.World.ActiveSceneIndex == epilogue, maxFrames: 60 * 8));
    }

    [Fact]
    public void One_fallen_twin_is_not_a_win_the_other_fights_on_alone()
    {
        using var run = new TowerRun(CriticsBattleScene.Index);
        run.Host.RunSeconds(3f);
        // Both twins carry the same component type, so the parent's name is what tells them apart.
        var dazaza = run.World.FindObjectsOfType<DazazaRovizi_Fase1>().Single(p => p.SceneObject.Parent!.Name == "Dazaza");
        var rovizi = run.World.FindObjectsOfType<DazazaRovizi_Fase1>().Single(p => p.SceneObject.Parent!.Name == "Rovizi");

        // Calling OnDie directly makes the fall independent of aim and damage. The two seconds
        // after it give a mistaken win time to show.
        run.Bodies.Single(b => b.SceneObject.Parent!.Name == "Dazaza").OnDie();
        run.Host.RunSeconds(2f);

        Assert.Equal(0, run.Ending.Outcome);
        Assert.False(dazaza.Enabled);
        Assert.True(rovizi.Enabled);
        Assert.NotEmpty(run.World.FindObjectsOfType<ShootBoomeran>());
    }

    [Theory]
    [MemberData(nameof(Battles))]
    public void A_loss_offers_the_panel_and_giving_up_plays_the_short_ending_and_counts_it(int scene, int easy, int normal, int hard, int achievement, int epilogue)
    {
        // Giving up leads to scene 3, so a bare scene is registered under that index for the game
        // to load.
        using var run = new TowerRun(scene, difficulty: 0, extraScenes: static r => r.Register(3, "menu stand-in", static _ => new SceneObject("menu")));
        // Battles supplies six values and this test needs only the scene and the achievement; the
        // discard marks the others as deliberately unread.
        _ = (easy, normal, hard, epilogue);

        // Standing still and never firing: the fear wins.
        Assert.Equal(-1, run.Play(300, fireShare: 0f, dodge: false, breathe: false));

        Assert.True(run.World.Find("lose")!.ActiveSelf);
        // Asks the world rather than run.Bodies, which keeps only bosses with vivo set and so
        // could not show the fallen ones.
        Assert.All(run.World.FindObjectsOfType<EnemyJoGio>(), b => Assert.False(b.vivo));
        run.World.Find("give up")!.GetComponent<Button>()!.onClick.Invoke();
        var gaveUp = scene == CriticsBattleScene.Index ? TowerFlags.CriticsGaveUpEnding : TowerFlags.NunGaveUpEnding;
        var lines = scene == CriticsBattleScene.Index ? TowerText.CriticsGaveUp : TowerText.NunGaveUp;
        var last = Game_Manager.instance!.dialogues!.GetDialogues(lines[^1]);
        // One press for each line and two to spare, half a second apart. Checking the scene stops
        // the presses once the ending has left the battle.
        for (var i = 0; i < lines.Length + 2 && run.World.ActiveSceneIndex == scene; i++)
        {
            run.Host.RunSeconds(0.5f);
            run.Host.Press(Key.Space);
        }
        Assert.True(run.Host.RunUntil(() => run.World.ActiveSceneIndex == 3, maxFrames: 300));
        Assert.True(run.Install.Saved()!.eventos[gaveUp]);
        Assert.False(run.Install.Saved()!.eventos[achievement]);
        Assert.False(string.IsNullOrEmpty(last));
    }

    [Theory]
    [InlineData(-1, 150, 260)]
    [InlineData(1, 200, 360)]
    public void The_difficulty_sets_the_hit_points(int difficulty, int twin, int nun)
    {
        // The block disposes the first game before the second starts, because the player and the
        // manager are reached through static instances that two running games would share.
        using (var critics = new TowerRun(CriticsBattleScene.Index, difficulty))
        {
            critics.Host.RunFrames(2);
            Assert.All(critics.Bodies, b => Assert.Equal(twin, b.life));
        }
        using var tower = new TowerRun(NunBattleScene.Index, difficulty);
        tower.Host.RunFrames(2);
        Assert.Equal(difficulty == 1 ? nun : NunBattleScene.NunLife[0], tower.Bodies.Single().life);
    }

    [Fact]
    public void The_nun_moves_through_her_three_phases_as_her_life_falls_each_firing_its_own()
    {
        using var run = new TowerRun(NunBattleScene.Index);
        var nun = run.World.Find("Nun")!;
        // The phases are children of the Nun, named in NunPhases and counted from 0, so Active(0)
        // is the first phase.
        bool Active(int i) => nun.Transform.Find(TowerTimeline.NunPhases[i])!.SceneObject.ActiveSelf;
        var banner = run.World.Find("banner text")!.GetComponent<Engine.UI.Text>()!;
        var body = run.Bodies.Single();
        var life = body.life;

        run.Host.RunSeconds(0.5f);
        Assert.Equal("The First Bell", banner.text);
        run.Host.RunSeconds(TowerTimeline.IntroSeconds + 1.5f);
        Assert.True(Active(0));
        Assert.Contains(run.World.AllObjects(), o => o.Name == "orbit" && !o.IsDestroyed);

        // Both drops are taken from the starting life, not from what is left: 300 points would go
        // to 180 here and to 90 below, not to 54. Each time the banner is checked first, and the
        // phase's object only after the banner's time has passed.
        body.life = (int)(life * 0.6f);
        run.Host.RunSeconds(0.5f);
        Assert.Equal("Rows of Silence", banner.text);
        run.Host.RunSeconds(TowerTimeline.BannerSeconds + 1f);
        Assert.True(Active(1));
        Assert.False(Active(0));
        Assert.Contains(run.World.AllObjects(), o => o.Name == "row bell" && !o.IsDestroyed);

        body.life = (int)(life * 0.3f);
        run.Host.RunSeconds(0.5f);
        Assert.Equal("The Spiral Stair", banner.text);
        run.Host.RunSeconds(TowerTimeline.BannerSeconds + 1f);
        Assert.True(Active(2));
        Assert.Contains(run.World.AllObjects(), o => o.Name == "spiral" && !o.IsDestroyed);
    }
}
