using Vantrel.Content.Battle.Tower;

namespace Vantrel.Content.Tests.Battle.Tower;

/// <summary>
/// The difficulty the twins' and the Nun's battles were tuned to, held by the scripted player of
/// <see cref="TowerRun"/>: it reacts in about a fifth of a second, looks about two units around and fires a
/// little over half the time.
/// </summary>
public class TowerTuningTests
{
    [Theory]
    [InlineData(23, 1)]
    [InlineData(23, 2)]
    [InlineData(24, 1)]
    [InlineData(24, 2)]
    public void On_normal_an_average_player_wins_in_two_to_four_minutes(int scene, int seed)
    {
        using var run = new TowerRun(scene, difficulty: 0, seed);

        Assert.Equal(1, run.Play(300));

        Assert.InRange(run.Seconds, 120f, 240f);
        if (scene == NunBattleScene.Index)
            Assert.All(run.PhaseSeconds, s => Assert.True(s > 20f, $"each phase should last a while: {string.Join("/", run.PhaseSeconds)}"));
    }

    [Theory]
    [InlineData(23)]
    [InlineData(24)]
    public void On_easy_the_same_player_takes_no_fear(int scene)
    {
        using var run = new TowerRun(scene, difficulty: -1);
        Assert.Equal(1, run.Play(300));
        Assert.Equal(0, run.Hits);
    }
}
