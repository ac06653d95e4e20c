namespace ZephMissions.Platform.Time;

/// <summary>The game clock: scaled and unscaled frame time, time scale and the fixed step.</summary>
public sealed class GameClock
{
    /// <summary>Length of one fixed step in scaled seconds.</summary>
    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>Longest frame the loop accepts; a longer hitch is cut to this so physics stays sane.</summary>
    public float MaximumDeltaTime { get; set; } = 0.1f;

    /// <summary>0 stops game time, timed calls, game-time routines and fixed steps.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0f ? 0f : value;
    }

    /// <summary>Scaled seconds since the last frame (or the fixed step while fixed callbacks run).</summary>
    public float DeltaTime { get; internal set; }

    /// <summary>Real seconds since the last frame, capped by <see cref="MaximumDeltaTime"/>.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since start.</summary>
    public double Time { get; private set; }

    /// <summary>Unscaled seconds since start.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Real seconds since start, uncapped.</summary>
    public double RealTime { get; private set; }

    /// <summary>The real seconds this frame was given, before the cap (what a replay must give it again).</summary>
    public float RealDeltaTime { get; private set; }

    /// <summary>Frames completed since start.</summary>
    public long FrameCount { get; private set; }

    /// <summary>True while fixed-step callbacks run.</summary>
    public bool InFixedStep { get; internal set; }

    /// <summary>
    /// How close a clock must come to a deadline to count as having reached it. Frame times such as 0.02 s are not
    /// exact in binary and their sums fall a hair short, which would push a 1 s timer on 0.02 s frames to 1.02 s.
    /// </summary>
    internal const double DeadlineSlack = 1e-5;

    /// <summary>Whether game time has reached <paramref name="deadline"/>.</summary>
    internal bool Reached(double deadline) => Time + DeadlineSlack >= deadline;

    /// <summary>Whether unscaled time has reached <paramref name="deadline"/>.</summary>
    internal bool ReachedUnscaled(double deadline) => UnscaledTime + DeadlineSlack >= deadline;

    private float timeScale = 1f;
    private double fixedAccumulator;

    internal void BeginFrame(float realDelta)
    {
        if (realDelta < 0f) realDelta = 0f;
        RealDeltaTime = realDelta;
        RealTime += realDelta;
        UnscaledDeltaTime = Math.Min(realDelta, MaximumDeltaTime);
        UnscaledTime += UnscaledDeltaTime;
        DeltaTime = UnscaledDeltaTime * timeScale;
        Time += DeltaTime;
        fixedAccumulator += DeltaTime;
    }

    /// <summary>Number of fixed steps due this frame; consumes them from the accumulator.</summary>
    internal int TakeFixedSteps()
    {
        if (FixedDeltaTime <= 0f) return 0;
        int n = 0;
        // A small epsilon keeps 0.02 s frames from drifting into an extra or missing step.
        while (fixedAccumulator + 1e-7 >= FixedDeltaTime)
        {
            fixedAccumulator -= FixedDeltaTime;
            n++;
        }
        return n;
    }

    internal void EndFrame() => FrameCount++;
}
