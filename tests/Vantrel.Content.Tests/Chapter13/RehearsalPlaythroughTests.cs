using Vantrel.Content.Menus;
using Vantrel.Content.Scenes.Chapter12;
using Vantrel.Content.Scenes.Chapter13;
using Vantrel.Content.Scenes.Chapter14;
using Vantrel.Content.Tests.Chapter1;
using Vantrel.Content.Tests.Scenes;
using Vantrel.Engine.Hosting;
using Vantrel.Engine.Inputs;
using Vantrel.Engine.UI;
using Vantrel.Game.Core;
using Vantrel.Game.Minigames;
using Vantrel.Game.Story;

namespace Vantrel.Content.Tests.Chapter13;

/// <summary>
/// The thirteenth chapter played with the keyboard from the stage door to its end, down every road of one table:
/// what earlier chapters left (chapter 6's rose, chapter 12's understudy, chapter 8's letter, chapter 11's
/// flower), whether she reads the speech aloud, and how the rehearsals go (won, lost and tried again, lost and
/// left for tonight).
/// </summary>
public class RehearsalPlaythroughTests
{
    /// <summary>How a rehearsal is played: in a steady rhythm that reaches the footlights, or not at all.</summary>
    private const int SteadyPerSecond = 7;

    /// <summary>
    /// One row per road: the flags the earlier chapters left, the answer to reading aloud (1 aloud, 2 mouthed),
    /// and the rehearsals in order ('W' won; 'L' lost then tried again; 'X' lost then left for tonight).
    /// </summary>
    public static TheoryData<bool, bool, bool, bool, int, string> Roads => new()
    {
        { true, false, false, false, 1, "W" },
        { false, true, true, true, 2, "LW" },
        { true, true, false, true, 1, "X" },
        { false, false, true, false, 2, "LLX" },
    };

    [Theory]
    [MemberData(nameof(Roads))]
    public void Every_road_from_the_stage_door_reaches_the_chapter_end(bool roseHung, bool understudy, bool posted, bool loveGiven, int aloud, string rehearsals)
    {
        var install = new Install();
        install.PlayAndSave(gm =>
        {
            gm.eventos[FlagIndex.FirstRunDone].done = true;
            gm.eventos[ChapterThirteen.RoseHung].done = roseHung;
            gm.eventos[ChapterThirteen.MirrorWoreHerFace].done = understudy;
            gm.eventos[ChapterThirteen.LetterAnswerPosted].done = posted;
            gm.eventos[ChapterThirteen.LoveGivenFlower].done = loveGiven;
            // Stale answers from an earlier night, which the chapter must not read.
            gm.eventos[ChapterThirteen.ReadAloud].done = aloud == 2;
            gm.eventos[ChapterThirteen.RehearsalWon].done = true;
        });
        using var host = install.Start();
        var d = new StoryDriver(host);
        host.RunFrames(3);
        host.World.LoadScene(ChapterThirteen.StageDoor);
        d.WaitForScene(ChapterThirteen.StageDoor);
        d.ReadUntilQuestionOrLeave(ChapterThirteen.StageDoor);
        AssertRead(d, roseHung ? 1010 : 1012, roseHung ? 1012 : 1010);
        Assert.True(d.InBacklog(1024, EpisodeText.E3));

        d.WaitForScene(ChapterThirteen.EmptyTheatre);
        d.ReadUntilQuestionOrLeave(ChapterThirteen.EmptyTheatre);
        AssertRead(d, understudy ? 1032 : 1034, understudy ? 1034 : 1032);
        Assert.True(d.QuestionShowing);
        // The question and its answers come from the chapter's own table, D3.
        string Line(int i) => d.Manager.dialogues!.GetLine(i, EpisodeText.E3);
        Assert.Equal((Line(1043), Line(1044)), (d.Screen!.q1!.question!.text, d.Screen.q2!.question!.text));
        Assert.False(string.IsNullOrEmpty(Line(1043)));
        d.Answer(aloud);
        d.ReadUntilQuestionOrLeave(ChapterThirteen.EmptyTheatre);
        Assert.Equal(aloud == 1, d.Manager.eventos[ChapterThirteen.ReadAloud].done);
        AssertRead(d, aloud == 1 ? 1046 : 1051, aloud == 1 ? 1051 : 1046);
        AssertRead(d, posted ? 1059 : 1060, posted ? 1060 : 1059);

        foreach (var play in rehearsals)
        {
            Assert.True(host.RunUntil(() => d.Scene == ChapterThirteen.Rehearsal, 300));
            var won = Rehearse(host, play == 'W' ? SteadyPerSecond : 0);
            Assert.Equal(play == 'W', won);
            Assert.Equal(won, install.Saved()!.eventos[ChapterThirteen.RehearsalWon]);
            d.WaitForScene(ChapterThirteen.CurtainCall);
            Assert.Equal(won ? CurtainCallScene.OpenWon : CurtainCallScene.OpenLost, d.Screen!.index_event_group);
            d.ReadUntilQuestionOrLeave(ChapterThirteen.CurtainCall);
            if (won)
                break;
            // Lost: again from the top, or leave it there for tonight.
            Assert.True(d.QuestionShowing);
            d.Answer(play == 'X' ? 2 : 1);
            d.ReadUntilQuestionOrLeave(ChapterThirteen.CurtainCall);
        }

        Assert.True(host.RunUntil(() => d.World.FindObjectOfType<EndingCard>() is not null || d.Scene != ChapterThirteen.CurtainCall, 400));
        Assert.True(host.RunUntil(() => d.Scene == ChapterThirteen.NextChapter, 600), $"scene {d.Scene}");
        Assert.Equal(ChapterFourteen.NightTable, d.Scene);
        var saved = install.Saved()!;
        Assert.True(saved.eventos[ChapterThirteen.ChapterDone]);
        Assert.Equal(aloud == 1, saved.eventos[ChapterThirteen.ReadAloud]);
        Assert.Equal(rehearsals.EndsWith('W'), saved.eventos[ChapterThirteen.RehearsalWon]);
        AssertRead(d, aloud == 1 ? 1091 : 1096, aloud == 1 ? 1096 : 1091);
        AssertRead(d, loveGiven ? 1102 : 1103, loveGiven ? 1103 : 1102);
        Assert.Equal(rehearsals.EndsWith('X'), d.InBacklog(1087, EpisodeText.E3));
        Assert.True(d.InBacklog(1107, EpisodeText.E3));
    }

    private static void AssertRead(StoryDriver d, int shown, int notShown)
    {
        Assert.True(d.InBacklog(shown, EpisodeText.E3), $"line {shown} was not read");
        Assert.False(d.InBacklog(notShown, EpisodeText.E3), $"line {notShown} was read");
    }

    private static bool Rehearse(HeadlessHost host, float perSecond, Action<ClavarRosa>? eachFrame = null) =>
        NailingPresses.Play(host, perSecond, eachFrame);

    private static (HeadlessHost Host, StoryDriver Driver) OpenRehearsal()
    {
        var install = new Install();
        install.PlayAndSave(gm => gm.eventos[FlagIndex.FirstRunDone].done = true);
        var host = install.Start();
        host.RunFrames(3);
        host.World.LoadScene(ChapterThirteen.Rehearsal);
        return (host, new StoryDriver(host));
    }

    /// <summary>
    /// The rehearsal against rhythms: a steady five to seven and a half presses a second reach the front; waiting, dawdling and
    /// mashing (whose presses stumble) lose, and the stage keeps the words of the beats reached.
    /// </summary>
    [Theory]
    [InlineData(5f, true)]
    [InlineData(6.7f, true)]
    [InlineData(7.5f, true)]
    [InlineData(0f, false)]
    [InlineData(2.5f, false)]
    [InlineData(20f, false)]
    public void The_rehearsal_is_won_only_in_a_steady_rhythm(float perSecond, bool wins)
    {
        var (host, d) = OpenRehearsal();
        using (host)
        {
            var words = new List<string>();
            var won = Rehearse(host, perSecond, _ =>
            {
                var text = d.World.Find("speech")?.GetComponent<Vantrel.Engine.UI.Text>();
                if (text is { SceneObject.ActiveInHierarchy: true } && (words.Count == 0 || words[^1] != text.text))
                    words.Add(text.text);
            });
            Assert.Equal(wins, won);
            var game = d.World.FindObjectOfType<ClavarRosa>()!;
            Assert.Equal(perSecond >= 10f, game.stumbles > 0);
            // The words of every beat passed, in order, starting with the first.
            var beats = Enumerable.Range(0, game.beats_reached + 1).Select(i => d.Manager.dialogues!.GetLine(ChapterThirteen.SpeechBeats + i, EpisodeText.E3));
            Assert.Equal(beats, words);
            Assert.Equal(wins ? RehearsalScene.BeatMarks.Length : game.beats_reached, game.beats_reached);
            Assert.True(host.RunUntil(() => d.Scene == ChapterThirteen.CurtainCall, 400));
        }
    }

    [Fact]
    public void A_stumble_shows_the_twins_heckle_for_a_moment()
    {
        var (host, d) = OpenRehearsal();
        using (host)
        {
            Assert.True(host.RunUntil(() => d.World.FindObjectOfType<ClavarRosa>() is { is_move: true }, maxFrames: 300));
            var heckle = d.World.FindObjectsOfType<Vantrel.Engine.UI.Text>(includeInactive: true).Single(t => t.SceneObject.Name == "heckle");
            Assert.False(heckle.SceneObject.ActiveSelf);
            // Two presses three frames apart: the second comes far too soon.
            host.Input.Tap(Key.Space);
            host.RunFrames(3);
            Assert.False(heckle.SceneObject.ActiveSelf);
            host.Input.Tap(Key.Space);
            host.Step();
            Assert.True(heckle.SceneObject.ActiveSelf);
            Assert.Equal(d.Manager.dialogues!.GetDialogues2(ChapterThirteen.Heckles), heckle.text);
            host.RunSeconds(RehearsalScene.HeckleSeconds + 0.2f);
            Assert.False(heckle.SceneObject.ActiveSelf);
        }
    }

    [Fact]
    public void The_stage_lights_breathe_and_only_the_roses_reached_turn()
    {
        var (host, d) = OpenRehearsal();
        using (host)
        {
            Assert.True(host.RunUntil(() => d.World.FindObjectOfType<ClavarRosa>() is { is_move: true }, maxFrames: 300));
            var lights = d.World.FindObjectsOfType<ScalerObj>();
            Assert.Equal(2, lights.Count);
            var sizes = new List<float>();
            var game = d.World.FindObjectOfType<ClavarRosa>()!;
            // Steady presses (about six a second) until two beats are passed, the lights watched all the while.
            var every = (int)MathF.Round(1f / (6.5f * host.FrameDelta));
            for (var f = 0; game.beats_reached < 2 && f * host.FrameDelta < 20f; f++)
            {
                if (f % every == 0)
                    host.Input.Tap(Key.Space);
                host.Step();
                sizes.Add(lights[0].Transform.LocalScale.X);
            }
            Assert.Equal(2, game.beats_reached);
            Assert.InRange(sizes.Min(), 0.9f, 0.99f);
            Assert.InRange(sizes.Max(), 1.01f, 1.1f);
            var roses = d.World.FindObjectsOfType<Rotate2D_Obj>().OrderBy(r => r.SceneObject.Name, StringComparer.Ordinal).ToList();
            Assert.Equal(ChapterThirteen.BeatCount, roses.Count);
            // The first rose stands where the speech starts; two beats passed light two more.
            Assert.Equal([true, true, true, false, false], roses.Select(r => r.speed != 0f));
        }
    }

    [Fact]
    public void The_chapter_select_card_opens_after_chapter_twelve_and_chapter_fourteen_after_it()
    {
        var chapters = ChapterCatalogue.Chapters.ToList();
        var card = chapters.Single(c => c.Name == ChapterThirteen.ChapterName);
        Assert.Equal(ChapterThirteen.OpensAfter, card.Episodes[0].UnlockFlag);
        Assert.Equal(ChapterTwelve.ChapterDone, card.Episodes[0].UnlockFlag);
        Assert.Equal(ChapterThirteen.StageDoor, card.Episodes[0].Scene);
        Assert.Equal((ChapterThirteen.Rehearsal, ChapterThirteen.ChapterDone), (card.Episodes[1].Scene, card.Episodes[1].UnlockFlag));
        Assert.Equal(ChapterThirteen.ChapterDone, card.DoneFlag);
        // In story order: after chapter 12, before chapter 14, which it opens.
        var at = chapters.IndexOf(card);
        Assert.Equal(ChapterTwelve.ChapterDone, chapters[at - 1].DoneFlag);
        Assert.Equal(ChapterFourteen.ChapterName, chapters[at + 1].Name);
        Assert.Equal(ChapterThirteen.ChapterDone, ChapterFourteen.OpensAfter);
        Assert.Equal(ChapterThirteen.StageDoor, ChapterTwelve.NextChapter);
    }
}
