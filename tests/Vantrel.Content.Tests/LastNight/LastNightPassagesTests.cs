using Vantrel.Content.Scenes.LastNight;
using Vantrel.Content.Tests.Chapter1;
using Vantrel.Content.Tests.Scenes;
using Vantrel.Content.Tests.Text;
using Vantrel.Game.Core;
using Vantrel.Game.Story;
using static Vantrel.Content.Scenes.LastNight.LastNight;

namespace Vantrel.Content.Tests.LastNight;

/// <summary>What the last night remembers of the route: each stop's lines follow the flag its chapter left.</summary>
public class LastNightPassagesTests
{
    private static readonly Dictionary<string, LastNightPassage> ByName = new()
    {
        [nameof(HostessRematch)] = HostessRematch,
        [nameof(Ghost)] = Ghost,
        [nameof(Mirror)] = Mirror,
        [nameof(Love)] = Love,
        [nameof(Post)] = Post,
        [nameof(Lantern)] = Lantern,
        [nameof(Reply)] = Reply,
        [nameof(Speech)] = Speech,
        [nameof(Rehearsal)] = Rehearsal,
    };

    /// <summary>The flag each earlier chapter leaves for the night to read.</summary>
    private static readonly int[] ChapterFlags =
    [
        Content.Scenes.Chapter14.ChapterFourteen.RematchBeatenNormal, GaveGhostItsLetters, Content.Scenes.Chapter12.ChapterTwelve.FittingFinished,
        GaveLoveTheFlower, AnsweredLetter, LitLantern, Content.Scenes.Chapter15.ChapterFifteen.KeptSpeech, ReadSpeechAloud,
    ];

    /// <summary>
    /// Each stop, the chapter's flag it must read, the answers that walk past it to the next question (the table,
    /// then the letter and the bed), and whether that flag is set. Every other chapter's flag is given the other
    /// value, so a stop that read a neighbour's flag would show the wrong lines.
    /// </summary>
    public static TheoryData<string, int, int[], bool> Stops()
    {
        (string Name, int Flag, int[] Answers)[] roads =
        [
            (nameof(HostessRematch), Content.Scenes.Chapter14.ChapterFourteen.RematchBeatenNormal, [1]),
            (nameof(Ghost), GaveGhostItsLetters, [2]),
            (nameof(Mirror), Content.Scenes.Chapter12.ChapterTwelve.FittingFinished, [2]),
            (nameof(Love), GaveLoveTheFlower, [2]),
            (nameof(Post), AnsweredLetter, [2]),
            (nameof(Lantern), LitLantern, [2]),
            (nameof(Reply), AnsweredLetter, [2]),
            (nameof(Speech), Content.Scenes.Chapter15.ChapterFifteen.KeptSpeech, [2, 1, 2]),
            (nameof(Rehearsal), ReadSpeechAloud, [1, 2, 1, 2]),
        ];
        var data = new TheoryData<string, int, int[], bool>();
        foreach (var (name, flag, answers) in roads)
        {
            data.Add(name, flag, answers, true);
            data.Add(name, flag, answers, false);
        }
        return data;
    }

    [Fact]
    public void Every_stop_is_in_the_table_and_the_night_walks_them_all()
    {
        Assert.Equal(Passages.Count, ByName.Count);
        Assert.All(Passages, p => Assert.Contains(p, ByName.Values));
        // No line is shown for both sides of a choice, and no two stops share a line.
        var lines = Passages.SelectMany(p => p.IfSet.Concat(p.IfClear)).ToList();
        Assert.Equal(lines.Count, lines.Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(Stops))]
    public void Each_stop_shows_the_lines_of_the_choice_made_in_its_chapter(string stop, int flag, int[] answers, bool set)
    {
        var passage = ByName[stop];
        var install = new Install();
        install.PlayAndSave(gm =>
        {
            gm.eventos[FlagIndex.FirstRunDone].done = true;
            foreach (var f in ChapterFlags)
                gm.eventos[f].done = !set;
            gm.eventos[flag].done = set;
        });
        using var host = install.Start();
        var d = new StoryDriver(host);
        host.RunFrames(5);
        host.World.LoadScene(Night);
        d.WaitForScene(Night);
        foreach (var a in answers)
        {
            d.ReadUntilQuestionOrLeave(Night);
            Assert.True(d.QuestionShowing);
            d.Answer(a);
        }
        d.ReadUntilQuestionOrLeave(Night);
        Assert.True(d.QuestionShowing, "the road should stop at the next question");

        Assert.All(passage.Lines(set), l => Assert.True(d.InBacklog(l, EpisodeText.E3), $"line {l} not shown"));
        Assert.All(passage.Lines(!set), l => Assert.False(d.InBacklog(l, EpisodeText.E3), $"line {l} shown for the other choice"));
        // The night only reads the earlier chapters' flags.
        Assert.Equal(set, install.Saved()!.eventos![flag]);
    }

    [Fact]
    public void The_whole_last_night_is_written_in_every_language_column()
    {
        var night = ShippedText.Lines("D3", 1600, 1799);
        Assert.True(night.Count >= 150, $"the last night has {night.Count} lines");
        ShippedText.AssertWrittenAndNamed(night);
    }
}
