/*
 * Pins down when a coroutine resumes after each kind of yield: scaled and real-time seconds, a
 * fixed step, the end of the frame, a predicate, a nested enumerator and another coroutine. Setup
 * supplies a host at 50 frames per second and a Runner to own the routines. Most tests start Mark
 * with some wait, advance the host, and read from the log how far the routine has come.
 */
using System.Collections;
using Vantrel.Engine.Hosting;

namespace Vantrel.Engine.Tests.Core;

public class CoroutineTests
{
    public sealed class Runner : Behaviour
    {
    }

    /// <summary>
    /// The step taken here uses up the runner's first frame, so the frames a test counts begin
    /// after it. The caller owns the returned host and disposes it.
    /// </summary>
    private static (HeadlessHost Host, Runner Runner) Setup()
    {
        var host = new HeadlessHost { DefaultFrameRate = 50 };
        var runner = new SceneObject("runner").AddComponent<Runner>();
        host.Step();
        return (host, runner);
    }

    /// <summary>
    /// The start entry is written during StartCoroutine, since a routine runs at once up to its
    /// first yield; the end entry appears only when the wait is over.
    /// </summary>
    private static IEnumerator Mark(List<string> log, string name, object? wait)
    {
        log.Add(name + ":start");
        yield return wait;
        log.Add(name + ":end");
    }

    [Fact]
    public void At_time_scale_zero_scaled_waits_stop_and_real_time_waits_go_on()
    {
        var (host, runner) = Setup();
        using var _ = host;
        var log = new List<string>();
        host.World.Clock.TimeScale = 0;
        runner.StartCoroutine(Mark(log, "scaled", new WaitForSeconds(0.5f)));
        runner.StartCoroutine(Mark(log, "real", new WaitForSecondsRealtime(0.5f)));
        runner.StartCoroutine(Mark(log, "fixed", WaitForFixedUpdate.Instance));
        host.RunSeconds(1f);
        Assert.Contains("real:end", log);
        Assert.DoesNotContain("scaled:end", log);
        Assert.DoesNotContain("fixed:end", log);
        host.World.Clock.TimeScale = 1;
        // No scaled time passed while the scale was zero, so the scaled wait still has its full
        // 0.5 s to go, which 0.6 s covers.
        host.RunSeconds(0.6f);
        Assert.Contains("scaled:end", log);
        Assert.Contains("fixed:end", log);
    }

    /// <summary>
    /// A frame lasts 1/50 = 0.02 s, so 0.5 s takes 25 frames and 0.02 s takes one. A wait of zero
    /// still costs one frame.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 25)]
    [InlineData(0.02f, 1)]
    [InlineData(0f, 1)]
    public void Scaled_wait_resumes_on_the_first_frame_its_time_has_passed(float seconds, int frames)
    {
        var (host, runner) = Setup();
        using var _ = host;
        var log = new List<string>();
        runner.StartCoroutine(Mark(log, "w", new WaitForSeconds(seconds)));
        // With frames = 1 this runs nothing, and the check below then shows that the wait did not
        // finish inside StartCoroutine.
        host.RunFrames(frames - 1);
        Assert.DoesNotContain("w:end", log);
        host.Step();
        Assert.Contains("w:end", log);
    }

    [Fact]
    public void A_routine_resumed_after_a_fixed_step_sees_the_fixed_step_as_its_delta()
    {
        var (host, runner) = Setup();
        using var _ = host;
        host.DefaultFrameRate = 20; // frames of 0.05 s, so the frame delta and the fixed step differ
        var deltas = new List<float>();
        IEnumerator Routine()
        {
            for (var i = 0; i < 3; i++)
            {
                yield return WaitForFixedUpdate.Instance;
                deltas.Add(Time.DeltaTime);
            }
        }
        runner.StartCoroutine(Routine());
        // Three frames cover 0.15 s, room for seven fixed steps of 0.02 s, so the three waits can
        // all finish.
        host.RunFrames(3);
        Assert.Equal([0.02f, 0.02f, 0.02f], deltas);
    }

    [Fact]
    public void Nested_routines_run_inside_and_a_coroutine_can_wait_for_another()
    {
        var (host, runner) = Setup();
        using var _ = host;
        var log = new List<string>();
        IEnumerator Inner()
        {
            log.Add("inner");
            yield return null;
            log.Add("inner2");
        }
        IEnumerator Outer()
        {
            yield return Inner();
            log.Add("outer");
            var other = runner.StartCoroutine(Mark(log, "other", new WaitForSeconds(0.1f)));
            yield return other;
            log.Add("after-other");
        }
        runner.StartCoroutine(Outer());
        // Starting Outer also enters Inner at once, up to Inner's own first yield.
        Assert.Equal(["inner"], log);
        host.RunFrames(10);
        Assert.Equal(["inner", "inner2", "outer", "other:start", "other:end", "after-other"], log);
    }

    [Fact]
    public void Wait_until_and_end_of_frame_and_stopping_with_the_owner()
    {
        var (host, runner) = Setup();
        using var _ = host;
        var log = new List<string>();
        var flag = false;
        runner.StartCoroutine(Mark(log, "until", new WaitUntil(() => flag)));
        runner.StartCoroutine(Mark(log, "eof", WaitForEndOfFrame.Instance));
        var stopped = runner.StartCoroutine(Mark(log, "stopped", new WaitForSeconds(0.05f)));
        host.Step();
        Assert.Contains("eof:end", log);
        Assert.DoesNotContain("until:end", log);
        // Disabling the owner ends its routines and enabling it again does not revive them. The
        // flag is raised only afterwards, so a surviving WaitUntil would show up in the log.
        runner.Enabled = false;
        runner.Enabled = true;
        flag = true;
        host.RunFrames(5);
        Assert.DoesNotContain("until:end", log);
        Assert.DoesNotContain("stopped:end", log);
        // IsDone also covers a routine that was stopped before reaching its end.
        Assert.True(stopped.IsDone);
    }
}
