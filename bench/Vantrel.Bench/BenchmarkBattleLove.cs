using Vantrel.Content;
using Vantrel.Content.Battle.Love;
using Vantrel.Engine.Hosting;
using Vantrel.Engine.Platform;
using Vantrel.Game.Battle;
using Vantrel.Game.Battle.Bosses.Tea;
using Vantrel.Game.Core;

namespace Vantrel.Bench;

/// <summary>
/// The Love battle (scene 21 of the real build, reached through scene 0) as it is played, each of its four
/// phases held in turn for 20 s of its own loops (Love cannot fall: its hit points are topped up to the
/// phase's share), on easy so the fear meter cannot end the run. For each phase: the physics step with its
/// frame (median and 99th percentile, measured as in <c>battle</c>: a frame of two steps minus a frame of
/// one) and the most bullets alive at once. The busiest phase is reported first.
/// </summary>
public sealed class BenchmarkBattleLove : IBenchmark
{
    private const float Step = 0.02f;
    private const int WarmupSteps = 400;
    private const int MeasuredSteps = 500;

    public string Name => "battle-love";

    public IReadOnlyList<KeyValuePair<string, object>> Run()
    {
        var services = PlatformServices.InMemory();
        services.Audio = new QuietAudio();
        using var host = new HeadlessHost(GameScenes.CreateRegistry(), services) { Record = false };
        var world = host.World;
        host.Start(0);
        Game_Manager.instance!.eventos_int[IntIndex.Difficulty].value = -1;
        world.LoadScene(LoveBattleScene.Index);
        host.Step();
        BattleRandom.Seed(world, 21);
        BenchmarkBattle.Frame(host, Step);

        var body = world.FindObjectOfType<EnemyJoGio>()!;
        var full = LoveBattleScene.LoveLife[0];
        var timeline = world.FindObjectOfType<HostessTimeline>()!;
        var results = new List<(int Phase, double Median, double P99, int Most)>();
        for (var phase = 1; phase <= 4; phase++)
        {
            var share = phase == 1 ? full : (int)(full * (1.25f - 0.25f * phase)) - 1;
            var most = 0;
            for (var i = 0; i < WarmupSteps; i++)
            {
                body.life = share;
                BenchmarkBattle.Frame(host, Step);
            }
            var steps = new double[MeasuredSteps];
            for (var i = 0; i < MeasuredSteps; i++)
            {
                body.life = share;
                var one = BenchmarkBattle.Timed(host, Step);
                var two = BenchmarkBattle.Timed(host, 2 * Step);
                steps[i] = two - one;
                most = Math.Max(most, world.FindObjectsOfType<EnemyProyectile>().Count);
            }
            results.Add((timeline.Phase, Measure.Percentile(steps, 50), Measure.Percentile(steps, 99), most));
        }
        var busiest = results.MaxBy(r => r.Most);
        var list = new List<KeyValuePair<string, object>>
        {
            new("busiest_phase", busiest.Phase),
            new("ms_per_step_median", busiest.Median),
            new("ms_per_step_p99", busiest.P99),
            new("bullets_alive_most", busiest.Most),
        };
        foreach (var r in results)
        {
            list.Add(new($"phase{r.Phase}_ms_per_step_median", r.Median));
            list.Add(new($"phase{r.Phase}_ms_per_step_p99", r.P99));
            list.Add(new($"phase{r.Phase}_bullets_alive_most", r.Most));
        }
        return list;
    }
}
