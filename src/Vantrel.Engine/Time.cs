/*
 * Forwards to the clock of World.Current and keeps no state itself, so values follow whichever
 * world is current at the call.
 */
namespace Vantrel.Engine;

/// <summary>The running world's clock, for component code.</summary>
public static class Time
{
    private static Clock C => World.Current.Clock;

    public static float DeltaTime => C.DeltaTime;

    public static float UnscaledDeltaTime => C.UnscaledDeltaTime;

    public static float FixedDeltaTime { get => C.FixedDeltaTime; set => C.FixedDeltaTime = value; }

    public static float TimeScale { get => C.TimeScale; set => C.TimeScale = value; }

    public static float Now => C.Time;

    /// <summary>
    /// Narrowing to float coarsens large values: near 100,000 seconds, neighbouring floats are
    /// about 0.008 apart.
    /// </summary>
    public static float UnscaledTime => (float)C.UnscaledTime;

    public static float RealtimeSinceStartup => (float)C.RealtimeSinceStartup;

    public static long FrameCount => C.FrameCount;

    public static int TargetFrameRate { get => C.TargetFrameRate; set => C.TargetFrameRate = value; }

    public static bool RunInBackground { get => C.RunInBackground; set => C.RunInBackground = value; }
}
