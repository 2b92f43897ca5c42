/*
 * Checks two promises that are easy to lose with many objects. Timed destruction is compared with
 * the clock for every object after every frame, and update order is compared with a list the test
 * maintains itself while Probes leave and join.
 */
using Vantrel.Engine.Hosting;

namespace Vantrel.Engine.Tests.Core;

/// <summary>Objects by the thousand coming and going, as bullets do: timed destruction and update order.</summary>
public class CrowdTests
{
    [Fact]
    public void A_thousand_timed_destructions_each_happen_in_the_first_frame_their_time_has_passed()
    {
        using var host = new HeadlessHost { DefaultFrameRate = 50 };
        var w = host.World;
        var objects = Enumerable.Range(0, 1000).Select(i => new SceneObject("o" + i)).ToList();
        // Gives 100 different delays, ten objects each, from 0.01 s to 1.99 s. The half-frame
        // offset keeps deadlines between the 0.02 s frames, where rounding cannot decide the
        // outcome.
        for (var i = 0; i < objects.Count; i++)
            w.Destroy(objects[i], 0.01f + (i % 100) * 0.02f);

        for (var frame = 1; frame <= 101; frame++)
        {
            host.Step();
            var now = w.Clock.TimeAsDouble;
            for (var i = 0; i < objects.Count; i++)
                Assert.Equal(0.01f + (i % 100) * 0.02f <= now + 1e-6, objects[i].IsDestroyed);
        }
        Assert.All(objects, o => Assert.True(o.IsDestroyed));
    }

    [Fact]
    public void Behaviours_keep_their_update_order_while_others_leave_and_join_in_between()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var probes = Enumerable.Range(0, 40)
            .Select(i => new SceneObject("p" + i).AddComponent<Probe>(p =>
            {
                p.journal = journal;
                p.label = "p" + i;
            }))
            .ToList();
        host.Step();

        var alive = new List<Probe>(probes);
        for (var round = 0; round < 10; round++)
        {
            // One leaves from the front and one from the middle, one joins at the end, each frame.
            foreach (var gone in new[] { alive[0], alive[alive.Count / 2] })
            {
                Objects.Destroy(gone.SceneObject);
                alive.Remove(gone);
            }
            var joined = new SceneObject("n" + round).AddComponent<Probe>(p =>
            {
                p.journal = journal;
                p.label = "n" + round;
            });
            host.Step();
            alive.Add(joined);
            // The step before this completes the removals and starts the newcomer; its entries are
            // dropped so that the next frame alone shows the settled order.
            journal.Clear();
            host.Step();

            // The leading dot excludes FixedUpdate and LateUpdate, and cutting seven characters
            // turns "p3.Update" into "p3".
            var updates = journal.Where(j => j.EndsWith(".Update", StringComparison.Ordinal)).Select(j => j[..^7]).ToList();
            Assert.Equal(alive.Select(p => p.label), updates);
        }
    }
}
