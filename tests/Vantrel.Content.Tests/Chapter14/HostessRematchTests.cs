/*
 * Plays the hostess rematch on a headless run and checks its cost against the first party, its
 * phase order and its losing end. TeaPartyRun starts the fight, with the scene argument choosing
 * the rematch, and gives access to the host, the world and the install. The tests either let it
 * play with a set reaction time, set the boss's life by hand, or leave the controls alone until
 * the fight is lost. Results are then read from the saved flags and the scene reached.
 */
using Vantrel.Content.Battle.Rematch;
using Vantrel.Content.Battle.Tea;
using Vantrel.Content.Scenes.Chapter14;
using Vantrel.Content.Tests.Battle.Tea;
using Vantrel.Engine;
using Vantrel.Engine.Inputs;
using Vantrel.Engine.UI;
using Vantrel.Game.Battle.Bosses.Tea;
using Vantrel.Game.Core;
using Vantrel.Game.Story;
using Xunit.Abstractions;

namespace Vantrel.Content.Tests.Chapter14;

public class HostessRematchTests
{
    private readonly ITestOutputHelper output;

    public HostessRematchTests(ITestOutputHelper output) => this.output = output;

    /// <summary>
    /// Gives scene 3 a bare object, so that giving up has a menu scene to load.
    /// </summary>
    private static void Menu(SceneRegistry r) => r.Register(3, "menu stand-in", static _ => new SceneObject("menu"));

    [Fact]
    public void A_player_with_a_fifth_of_a_second_to_react_wins_the_rematch_on_normal_but_it_costs_more_than_the_first_party()
    {
        using var first = new TeaPartyRun(difficulty: 0, seed: 4);
        Assert.Equal(1, first.Play(300, reaction: 0.2f));
        // Difficulty, seed and reaction match the first run, which leaves the scene as the
        // difference being measured.
        using var again = new TeaPartyRun(difficulty: 0, seed: 4, scene: HostessRematchScene.Index);
        Assert.Equal(1, again.Play(300, reaction: 0.2f));
        output.WriteLine($"first {first.Seconds:0}s {first.Hits} hits; rematch {again.Seconds:0}s {again.Hits} hits");

        // The rematch must last over a tenth longer: after a first party of 100 seconds, 110 would
        // still fail.
        Assert.True(again.Seconds > first.Seconds * 1.1f, $"rematch {again.Seconds:0}s, first party {first.Seconds:0}s");
        Assert.True(again.Hits > first.Hits, $"rematch {again.Hits} hits, first party {first.Hits}");
        var saved = again.Install.Saved()!;
        Assert.True(saved.eventos[ChapterFourteen.RematchBeatenNormal]);
        Assert.False(saved.eventos[ChapterFourteen.RematchBeatenHard]);
        // The first party's medals are its own: winning the rematch does not award them.
        Assert.False(saved.eventos[TeaPartyFlags.BeatenNormal]);
        Assert.True(again.Host.RunUntil(() => again.World.ActiveSceneIndex == ChapterFourteen.AfterCup, maxFrames: 60 * 8));
    }

    [Fact]
    public void Her_phases_come_in_the_rematch_order_with_their_banners()
    {
        using var run = new TeaPartyRun(difficulty: 0, scene: HostessRematchScene.Index);
        var shown = new List<string>();
        foreach (var stretch in new[] { 0.8f, 0.6f, 0.35f, 0.1f })
        {
            // Life is set straight to a share of the first Life entry, so a phase is reached
            // without fighting down to it.
            run.Body!.life = (int)(HostessRematchScene.Rules.Life[0] * stretch);
            run.Host.RunSeconds(TeaPartyTimeline.IntroSeconds + TeaPartyTimeline.BannerSeconds + 0.5f);
            // Single throws unless exactly one phase object is in the world, so a leftover from
            // the phase before also fails.
            shown.Add(TeaPartyTimeline.PhaseObjects.Single(n => run.World.Find(n) is not null));
        }
        // PhaseOrder counts from 1 and PhaseObjects from 0, so phase 1 is read from slot 0.
        Assert.Equal([.. HostessRematchScene.Rules.PhaseOrder.Select(p => TeaPartyTimeline.PhaseObjects[p - 1])], shown);
    }

    [Fact]
    public void Losing_the_rematch_and_giving_up_is_its_own_ending_saved_before_the_menu()
    {
        using var run = new TeaPartyRun(extraScenes: Menu, scene: HostessRematchScene.Index);
        // A player who lets go of the pad: no dodging, no breathing.
        Assert.True(run.Host.RunUntil(() => run.Ending.Outcome != 0, maxFrames: 60 * 120));
        Assert.Equal(-1, run.Ending.Outcome);
        Assert.True(run.Ending.lose_panel!.ActiveSelf);

        run.World.Find("give up")!.GetComponent<Button>()!.onClick.Invoke();
        var badEnding = run.World.FindObjectOfType<TeaBadEnding>()!;
        var title = Game_Manager.instance!.dialogues!.GetDialogues3(ChapterFourteen.GaveUpLines[^1]);
        // Every line but the last, one per press; the last, the ending's title, goes on its card.
        while (!badEnding.Finished)
        {
            run.Host.RunSeconds(0.5f);
            Assert.NotEqual("", badEnding.line!.text);
            run.Host.Press(Key.Space);
        }
        // Shown is a zero-based index: with five lines the title is at 4, and the last line shown
        // is 3.
        Assert.Equal(ChapterFourteen.GaveUpLines.Length - 2, badEnding.Shown);
        var card = run.World.FindObjectOfType<EndingCard>()!;
        Assert.Equal(title, card.title!.text);
        // The press is sent only after guard_seconds has run out.
        run.Host.RunSeconds(card.guard_seconds + 0.1f);
        run.Host.Press(Key.Space);
        Assert.True(badEnding.Finished);
        // The save is read before the wait for scene 3, which shows that the ending was written
        // before the menu opened.
        var saved = run.Install.Saved()!;
        Assert.True(saved.eventos[ChapterFourteen.EndingGaveUpRematch]);
        Assert.False(saved.eventos[TeaPartyFlags.GaveUpEnding]);
        Assert.Contains(ChapterFourteen.EndingGaveUpRematch, FlagIndex.Endings);
        Assert.True(run.Host.RunUntil(() => run.World.ActiveSceneIndex == 3, maxFrames: 60 * 3));
    }
}
