/*
 * Plays the Alice battle from start to result with a simulated player and checks its length, its
 * records and its last phase. `Fight` points the shared `TeaPartyRun` at this battle's scene and
 * target, and `Play` returns 1 for a win and -1 for a loss. The tests then read the saved record,
 * the ending objects or the sprite's look in the same world.
 */
using Vantrel.Content.Battle.Alice;
using Vantrel.Content.Scenes.Chapter5;
using Vantrel.Content.Tests.Battle.Tea;
using Vantrel.Engine;
using Vantrel.Game.Battle;
using Vantrel.Game.Battle.Bosses.Alice;
using Vantrel.Game.Battle.Bosses.Tea;
using Vantrel.Game.Core;

namespace Vantrel.Content.Tests.Battle.Alice;

public class AliceBattleTests
{
    private static TeaPartyRun Fight(int difficulty = 0, int seed = 7) =>
        new(difficulty, seed, scene: AliceBattleScene.Index, target: AliceBattleScene.MaskAt);

    /// <summary>
    /// One set of player settings serves the tests that need a win, so changing a number here
    /// shifts the measured fight length as well as the medal test. The run is given 300 seconds,
    /// more than the 240 allowed for a win, so a slow win fails on its time.
    /// </summary>
    private static int PlayAverage(TeaPartyRun run) => run.Play(300, fireShare: 0.55f, reaction: 0.2f, sight: 2.1f);

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void On_normal_an_average_player_wins_in_two_to_four_minutes_through_all_three_phases(int seed)
    {
        using var run = Fight(0, seed);

        Assert.Equal(1, PlayAverage(run));

        Assert.InRange(run.Seconds, 120f, 240f);
        Assert.All(run.PhaseSeconds.Take(AliceTimeline.Phases), s => Assert.True(s > 15f, $"each phase should last a while: {string.Join("/", run.PhaseSeconds)}"));
        Assert.True(run.Hits > 10, "the fight should land hits on an average player");
    }

    [Fact]
    public void A_win_records_the_medal_and_the_achievement_flag_and_goes_on_to_the_epilogue()
    {
        using var run = Fight(0, 4);

        Assert.Equal(1, PlayAverage(run));

        var saved = run.Install.Saved()!;
        // A win at difficulty 0 also sets the easy medal but must leave the hard one unset.
        Assert.True(saved.eventos[ChapterFive.BeatenEasy]);
        Assert.True(saved.eventos[ChapterFive.BeatenNormal]);
        Assert.False(saved.eventos[ChapterFive.BeatenHard]);
        Assert.True(saved.eventos[ChapterFive.AliceAchievementFlag]);
        Assert.Empty(run.World.FindObjectsOfType<EnemyProyectile>());
        Assert.True(run.Host.RunUntil(() => run.World.ActiveSceneIndex == ChapterFive.Epilogue, maxFrames: 60 * 8));
    }

    [Fact]
    public void Standing_still_loses_and_giving_up_plays_the_short_ending_and_records_it()
    {
        using var run = Fight(0, 5);

        // With no shots and no dodging the player must lose within 120 seconds.
        Assert.Equal(-1, run.Play(120, fireShare: 0f, dodge: false));

        Assert.True(run.World.Find("lose")!.ActiveSelf);
        Assert.Equal(-1, run.Ending.Outcome);
        run.Ending.GiveUp();
        var bad = run.World.FindObjectOfType<TeaBadEnding>()!;
        // The number of lines bounds the loop, with two extra presses to spare, so an ending that
        // does not finish fails the check below instead of hanging the test.
        for (var i = 0; i < AliceText.GaveUpLines.Length + 2 && !bad.Finished; i++)
        {
            run.Host.RunSeconds(0.5f);
            bad.Next();
        }
        Assert.True(bad.Finished);
        Assert.True(run.Install.Saved()!.eventos[ChapterFive.EndingGaveUp]);
        Assert.False(run.Install.Saved()!.eventos[ChapterFive.BeatenNormal]);
    }

    [Fact]
    public void The_last_phase_wears_the_madness_look_on_and_off()
    {
        using var run = Fight(0, 6);
        run.Host.RunSeconds(0.5f);
        var look = run.World.FindObjectOfType<AliceSprite>()!;
        var seenMad = false;
        var seenSane = false;
        var body = run.Body!;
        var timeline = run.Timeline;
        // Straight to the last phase: her hit points below a third.
        body.life = (int)(AliceBattleScene.AliceLife[0] * 0.3f);
        // The loop gives up after 840 frames or once the battle is decided, so the two flags below
        // it may still be false and are checked afterwards.
        for (var f = 0; f < 60 * 14 && run.Ending.Outcome == 0; f++)
        {
            run.Host.Step();
            if (timeline.Phase == AliceTimeline.Phases)
            {
                seenMad |= look.Mad;
                // The sane look counts only once the mad one has been seen. Otherwise the ordinary
                // look at the start of the phase would pass as the change back.
                seenSane |= seenMad && !look.Mad;
            }
        }

        // The banner named the phase as it began.
        var banner = run.World.Find("banner text")!.GetComponent<Vantrel.Engine.UI.Text>()!;
        Assert.Equal(Game_Manager.instance!.dialogues!.GetDialogues2(AliceText.Banners[^1]), banner.text);
        Assert.True(seenMad, "the madness look should come in the last phase");
        Assert.True(seenSane, "and go again for a moment");
        Assert.All(look.parts, p => Assert.NotNull(p.material));
    }
}
