using System.Collections;
using Vantrel.Engine;

namespace Vantrel.Game.Story;

/// <summary>
/// Runs its hook once, <see cref="timer"/> seconds of real time after it is started: a pause or slowed game
/// time does not hold it back. Each start begins a new wait and keeps only the newest, which
/// <see cref="Stop"/> cancels; leaving the scene cancels it too.
/// </summary>
public sealed class EventsonTimer : Behaviour
{
    public float timer = 45f;
    public EventHook onCallEvent = new();
    public bool active_on_awake = true;

    [NonSerialized] private Coroutine? routine;

    protected override void Awake()
    {
        if (active_on_awake)
            StartTimer();
    }

    public void StartTimer() => routine = StartCoroutine(Wait());

    /// <summary>Cancels the wait begun by the latest <see cref="StartTimer"/>.</summary>
    public void Stop()
    {
        StopCoroutine(routine);
        routine = null;
    }

    private IEnumerator Wait()
    {
        yield return new WaitForSecondsRealtime(timer);
        onCallEvent.Invoke();
    }
}
