namespace Vantrel.Content.Tests.Battle.Tea;

/// <summary>
/// The difficulty the tea party was tuned to, held by the scripted player of <see cref="TeaPartyRun"/>: its
/// "average" settings react in about a fifth of a second, look about two units around and fire a little over
/// half the time.
/// </summary>
public class TeaPartyTuningTests
{
    private static int PlayAverage(TeaPartyRun run) => run.Play(300, fireShare: 0.55f, reaction: 0.22f, sight: 2.1f);

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void On_normal_an_average_player_wins_in_two_to_four_minutes_through_all_four_phases(int seed)
    {
        using var run = new TeaPartyRun(difficulty: 0, seed);

        Assert.Equal(1, PlayAverage(run));

        Assert.InRange(run.Seconds, 120f, 240f);
        Assert.All(run.PhaseSeconds, s => Assert.True(s > 15f, $"each phase should last a while: {string.Join("/", run.PhaseSeconds)}"));
        Assert.True(run.Hits > 10, "the fight should land hits on an average player");
    }

    [Fact]
    public void On_easy_the_same_player_cannot_lose_and_on_hard_it_does()
    {
        using (var easy = new TeaPartyRun(difficulty: -1))
        {
            Assert.Equal(1, PlayAverage(easy));
            Assert.Equal(0, easy.Hits);
        }
        using var hard = new TeaPartyRun(difficulty: 1);
        Assert.Equal(-1, PlayAverage(hard));
    }
}
