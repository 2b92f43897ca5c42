namespace Vantrel.Engine;

/// <summary>
/// The world's time: a fixed step of 0.02 s, the frame's delta, a time scale (0 pauses scaled time and fixed
/// steps; real-time waits go on), unscaled time and the frame count. Read through <see cref="Time"/>.
/// </summary>
public sealed class Clock
{
    /// <summary>Largest scaled delta a single frame may report, so a stall does not fire a burst of fixed steps.</summary>
    public const float MaximumDeltaTime = 1f / 3f;

    public float FixedDeltaTime { get; set; } = 0.02f;

    private float timeScale = 1f;

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0 ? 0 : value;
    }

    /// <summary>Scaled seconds since the last frame; during a fixed step, the fixed step.</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : frameDelta;

    public float UnscaledDeltaTime { get; private set; }

    public double TimeAsDouble { get; private set; }

    public float Time => InFixedStep ? (float)FixedTime : (float)TimeAsDouble;

    public double UnscaledTime { get; private set; }

    /// <summary>Scaled time at the start of the current fixed step.</summary>
    public double FixedTime { get; private set; }

    public double RealtimeSinceStartup => UnscaledTime;

    public long FrameCount { get; private set; }

    public long FixedStepCount { get; private set; }

    public bool InFixedStep { get; internal set; }

    /// <summary>Frames per second the loop aims at; -1 lets the backend choose (vsync).</summary>
    public int TargetFrameRate { get; set; } = -1;

    public bool RunInBackground { get; set; } = true;

    private float frameDelta;
    private double fixedAccumulator;

    /// <summary>Advances the clock by one frame of real time; returns how many fixed steps are due.</summary>
    internal int BeginFrame(float realDelta)
    {
        if (realDelta < 0)
            realDelta = 0;
        FrameCount++;
        UnscaledDeltaTime = realDelta;
        UnscaledTime += realDelta;
        frameDelta = MathF.Min(realDelta, MaximumDeltaTime) * timeScale;
        TimeAsDouble += frameDelta;
        fixedAccumulator += frameDelta;
        var steps = 0;
        // A tiny tolerance keeps 50 Hz frames from drifting into a missed step through rounding.
        while (fixedAccumulator >= FixedDeltaTime - 1e-7 && FixedDeltaTime > 0)
        {
            fixedAccumulator -= FixedDeltaTime;
            steps++;
        }
        return steps;
    }

    internal void BeginFixedStep()
    {
        InFixedStep = true;
        FixedStepCount++;
    }

    internal void EndFixedStep()
    {
        FixedTime += FixedDeltaTime;
        InFixedStep = false;
    }
}
