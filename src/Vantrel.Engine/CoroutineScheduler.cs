using System.Collections;

namespace Vantrel.Engine;

/// <summary>
/// Runs the world's timed routines. A routine runs to its first yield when started, then resumes in the
/// phase its yield asks for: after Update (next frame, seconds, conditions), after a fixed step, or at the
/// end of the frame. Routines of a behaviour stop when it is disabled or destroyed.
/// </summary>
public sealed class CoroutineScheduler
{
    private readonly World world;

    // Frame deltas are floats: 25 frames of 0.02 s add up to a hair under 0.5 s, which must still count.
    private const double WaitTolerance = 1e-5;
    private readonly List<Coroutine> running = [];
    private readonly List<Coroutine> snapshot = [];

    internal CoroutineScheduler(World world) => this.world = world;

    public int Count => running.Count;

    internal Coroutine Start(Behaviour owner, IEnumerator routine)
    {
        var co = new Coroutine(owner, routine);
        if (!owner.IsActiveAndEnabled)
        {
            // As in a component engine: a routine cannot start on an inactive behaviour.
            Debug.Log($"Coroutine couldn't be started because the behaviour {owner} is inactive");
            co.IsDone = true;
            return co;
        }
        running.Add(co);
        Advance(co);
        return co;
    }

    internal void Stop(Coroutine co)
    {
        co.IsDone = true;
        co.stack.Clear();
    }

    internal void StopAll(Behaviour owner)
    {
        foreach (var co in running)
            if (co.Owner == owner)
                Stop(co);
    }

    private enum Phase { Update, Fixed, EndOfFrame }

    internal void RunAfterUpdate() => Run(Phase.Update);

    internal void RunAfterFixedStep() => Run(Phase.Fixed);

    internal void RunEndOfFrame() => Run(Phase.EndOfFrame);

    private void Run(Phase phase)
    {
        snapshot.Clear();
        snapshot.AddRange(running);
        foreach (var co in snapshot)
        {
            if (co.IsDone || !Due(co, phase))
                continue;
            co.wait = null;
            Advance(co);
        }
        running.RemoveAll(static c => c.IsDone);
    }

    private bool Due(Coroutine co, Phase phase)
    {
        var clock = world.Clock;
        return co.wait switch
        {
            null => phase == Phase.Update,
            WaitForFixedUpdate => phase == Phase.Fixed,
            WaitForEndOfFrame => phase == Phase.EndOfFrame,
            WaitForSeconds => phase == Phase.Update && clock.TimeAsDouble >= co.resumeAt - WaitTolerance,
            WaitForSecondsRealtime => phase == Phase.Update && clock.UnscaledTime >= co.resumeAt - WaitTolerance,
            WaitUntil u => phase == Phase.Update && u.Condition(),
            WaitWhile w => phase == Phase.Update && !w.Condition(),
            Coroutine other => other.IsDone && phase == Phase.Update,
            _ => phase == Phase.Update,
        };
    }

    private void Advance(Coroutine co)
    {
        while (!co.IsDone)
        {
            if (!co.Owner.IsActiveAndEnabled)
            {
                Stop(co);
                return;
            }
            if (co.stack.Count == 0)
            {
                co.IsDone = true;
                return;
            }
            var top = co.stack.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e)
            {
                // One broken routine must not take the frame down with it; the log says what happened.
                Debug.Log($"Coroutine of {co.Owner} failed: {e}");
                Stop(co);
                return;
            }
            if (!more)
            {
                co.stack.Pop();
                continue;
            }
            var y = top.Current;
            switch (y)
            {
                case IEnumerator nested:
                    co.stack.Push(nested);
                    continue;
                case WaitForSeconds s:
                    co.resumeAt = world.Clock.TimeAsDouble + s.Seconds;
                    break;
                case WaitForSecondsRealtime r:
                    co.resumeAt = world.Clock.UnscaledTime + r.Seconds;
                    break;
            }
            co.wait = y;
            return;
        }
    }
}
