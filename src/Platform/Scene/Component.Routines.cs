using System.Collections;

namespace ZephMissions.Platform.Scene;

public abstract partial class Component
{
    private List<Routine>? routines;

    /// <summary>
    /// Starts a routine: it runs at once up to its first yield, then resumes each frame after timed calls.
    /// Yield null (next frame), <see cref="Wait.Seconds"/>, <see cref="Wait.RealSeconds"/>, <see cref="Wait.Until"/>
    /// or another enumerator (runs it to the end first). It stops when the object is deactivated or destroyed.
    /// </summary>
    public Routine StartRoutine(IEnumerator body)
    {
        var routine = new Routine(body);
        if (IsDestroyed || !SceneObject.ActiveInHierarchy) { routine.Stop(); return routine; }
        routines ??= [];
        routines.Add(routine);
        World.TrackRoutines(this);
        // A routine started during a frame has had that frame's step; it goes on in the next one.
        if (World.IsInFrame) routine.SteppedInFrame = World.Clock.FrameCount;
        routine.Step(World.Clock);
        if (routine.Finished) routines.Remove(routine);
        return routine;
    }

    public void StopRoutine(Routine? routine)
    {
        if (routine is null) return;
        routine.Stop();
        routines?.Remove(routine);
    }

    public void StopAllRoutines()
    {
        if (routines is null) return;
        foreach (var r in routines) r.Stop();
        routines.Clear();
    }

    internal bool RunRoutines()
    {
        if (routines is null || routines.Count == 0) return false;
        foreach (var r in routines.ToArray())
        {
            if (IsDestroyed) return false;
            if (r.Finished) { routines.Remove(r); continue; }
            if (r.SteppedInFrame == World.Clock.FrameCount) continue;
            r.Step(World.Clock);
            if (r.Finished) routines.Remove(r);
        }

        return routines.Count > 0;
    }
}

/// <summary>What a routine can wait on.</summary>
public abstract class Wait
{
    public static Wait Seconds(float seconds) => new GameSeconds(seconds);

    public static Wait RealSeconds(float seconds) => new RealSecondsWait(seconds);

    public static Wait Until(Func<bool> condition) => new UntilWait(condition);

    public static Wait While(Func<bool> condition) => new UntilWait(() => !condition());

    internal abstract void Begin(Time.GameClock clock);

    internal abstract bool Done(Time.GameClock clock);

    private sealed class GameSeconds(float seconds) : Wait
    {
        private double until;

        internal override void Begin(Time.GameClock clock) => until = clock.Time + seconds;

        internal override bool Done(Time.GameClock clock) => clock.Reached(until);
    }

    private sealed class RealSecondsWait(float seconds) : Wait
    {
        private double until;

        internal override void Begin(Time.GameClock clock) => until = clock.UnscaledTime + seconds;

        internal override bool Done(Time.GameClock clock) => clock.ReachedUnscaled(until);
    }

    private sealed class UntilWait(Func<bool> condition) : Wait
    {
        internal override void Begin(Time.GameClock clock) { }

        internal override bool Done(Time.GameClock clock) => condition();
    }
}

/// <summary>A running routine; stop it through its component.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> stack = new();
    private Wait? waiting;
    private bool firstStep = true;

    internal Routine(IEnumerator body) => stack.Push(body);

    public bool Finished { get; private set; }

    /// <summary>The frame in which the routine was started, if it was started during one.</summary>
    internal long SteppedInFrame { get; set; } = -1;

    internal void Stop()
    {
        Finished = true;
        stack.Clear();
    }

    internal void Step(Time.GameClock clock)
    {
        if (Finished) return;
        if (waiting is not null)
        {
            if (!waiting.Done(clock)) return;
            waiting = null;
        }
        else if (!firstStep && stack.Count == 0)
        {
            Finished = true;
            return;
        }

        firstStep = false;
        while (stack.Count > 0)
        {
            var top = stack.Peek();
            bool more = top.MoveNext();
            // The body may have stopped its own routine (directly or by disabling its component).
            if (Finished) return;
            if (!more)
            {
                stack.Pop();
                continue;
            }

            switch (top.Current)
            {
                case null:
                    return;
                case Wait w:
                    // Every wait lasts at least until the next frame, as engines do.
                    w.Begin(clock);
                    waiting = w;
                    return;
                case IEnumerator nested:
                    stack.Push(nested);
                    continue;
                default:
                    return;
            }
        }

        Finished = true;
    }
}
