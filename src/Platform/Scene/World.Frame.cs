namespace ZephMissions.Platform.Scene;

public sealed partial class World
{
    /// <summary>Runs one whole frame of <paramref name="realDelta"/> real seconds (without drawing).</summary>
    public void Frame(float realDelta)
    {
        Clock.BeginFrame(realDelta);
        IsInFrame = true;
        try
        {
            StepSystems(Stage.FrameStart);
            RunPendingStarts();
            RunFixedSteps();
            RunUpdates();
            RunTimedCallsAndRoutines();
            StepSystems(Stage.PostUpdate);
            RunLateUpdates();
            StepSystems(Stage.PostLateUpdate);
        }
        finally
        {
            IsInFrame = false;
        }

        EndOfFrame();
        Clock.EndFrame();
    }

    private enum Stage { FrameStart, FixedStep, PostUpdate, PostLateUpdate, SceneUnloading }

    /// <summary>
    /// Steps every system at <paramref name="stage"/> in frame order. A handler may add a system (the first tween
    /// starts the tween system): the walk goes on after the one that ran, so one placed later runs in this stage
    /// too and one placed earlier waits for the next.
    /// </summary>
    private void StepSystems(Stage stage)
    {
        for (int i = 0; i < systems.Count; i++)
        {
            var s = systems[i];
            switch (stage)
            {
                case Stage.FrameStart: s.FrameStart(); break;
                case Stage.FixedStep: s.FixedStep(Clock.FixedDeltaTime); break;
                case Stage.PostUpdate: s.PostUpdate(); break;
                case Stage.PostLateUpdate: s.PostLateUpdate(); break;
                default: s.SceneUnloading(); break;
            }

            if (i < systems.Count && ReferenceEquals(systems[i], s)) continue;
            int at = systems.IndexOf(s);
            if (at >= 0) i = at;
        }
    }

    private void RunPendingStarts()
    {
        // Starts queued by other starts run in the same pass.
        for (int i = 0; i < pendingStarts.Count; i++)
        {
            var c = pendingStarts[i];
            if (c.IsActiveAndEnabled) c.RunStart();
        }

        pendingStarts.RemoveAll(c => c.Started || c.IsDestroyed);
    }

    private void RunFixedSteps()
    {
        int steps = Clock.TakeFixedSteps();
        if (steps == 0) return;
        float frameDelta = Clock.DeltaTime;
        Clock.InFixedStep = true;
        Clock.DeltaTime = Clock.FixedDeltaTime;
        try
        {
            for (int s = 0; s < steps; s++)
            {
                Walk(fixedUpdaters, Phase.Fixed);

                StepSystems(Stage.FixedStep);
            }
        }
        finally
        {
            Clock.InFixedStep = false;
            Clock.DeltaTime = frameDelta;
        }
    }

    private void RunUpdates() => Walk(updaters, Phase.Update);

    private void RunLateUpdates() => Walk(lateUpdaters, Phase.Late);

    private enum Phase { Fixed, Update, Late }

    /// <summary>
    /// Calls every started, enabled component of <paramref name="list"/> in creation order. A callback may switch
    /// components on or off or make new ones: the walk goes on after the last one it called, and leaves out what
    /// was made during the walk (it has not started yet).
    /// </summary>
    private void Walk(PhaseList list, Phase phase)
    {
        long last = long.MinValue;
        long newest = componentOrder;
        int version = list.Version;
        for (int i = 0; i < list.Count; i++)
        {
            if (list.Version != version)
            {
                version = list.Version;
                i = list.FirstAfter(last);
                if (i >= list.Count) break;
            }

            var c = list[i];
            if (c.Order > newest) break;
            last = c.Order;
            if (!c.Started || !c.IsActiveAndEnabled) continue;
            switch (phase)
            {
                case Phase.Fixed: c.FixedUpdate(); break;
                case Phase.Update: c.Update(); break;
                default: c.LateUpdate(); break;
            }
        }
    }

    private readonly List<Component> scratch = [];

    private void RunTimedCallsAndRoutines()
    {
        double now = Clock.Time;
        if (withTimedCalls.Count > 0)
        {
            scratch.Clear();
            scratch.AddRange(withTimedCalls);
            scratch.Sort(static (a, b) => a.Order.CompareTo(b.Order));
            foreach (var c in scratch)
            {
                if (c.IsDestroyed || !c.RunDueTimedCalls(now)) withTimedCalls.Remove(c);
            }
        }

        if (withRoutines.Count > 0)
        {
            scratch.Clear();
            scratch.AddRange(withRoutines);
            scratch.Sort(static (a, b) => a.Order.CompareTo(b.Order));
            foreach (var c in scratch)
            {
                if (c.IsDestroyed || !c.RunRoutines()) withRoutines.Remove(c);
            }
        }
    }

    private void EndOfFrame()
    {
        double now = Clock.Time;
        for (int i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            var (obj, due) = delayedDestroys[i];
            if (obj.IsDestroyed) { delayedDestroys.RemoveAt(i); continue; }
            if (due <= now + Time.GameClock.DeadlineSlack)
            {
                delayedDestroys.RemoveAt(i);
                if (!obj.DestroyRequested) { obj.DestroyRequested = true; destroyQueue.Add(obj); }
            }
        }

        // Destroys requested by OnDestroy callbacks are handled in the same pass.
        for (int i = 0; i < componentDestroyQueue.Count; i++) RemoveComponentNow(componentDestroyQueue[i]);
        componentDestroyQueue.Clear();
        for (int i = 0; i < destroyQueue.Count; i++) destroyQueue[i].DestroyNow();
        destroyQueue.Clear();
        CompactComponentList();

        if (pendingScene is { } scene)
        {
            pendingScene = null;
            LoadSceneNow(scene);
        }
    }

    private void CompactComponentList()
    {
        // Keep creation order; only compact when many slots are empty.
        if (components.Count < 64 || liveComponents > components.Count / 2) return;
        int w = 0;
        for (int r = 0; r < components.Count; r++)
        {
            var c = components[r];
            if (c is null) continue;
            c.ListIndex = w;
            components[w++] = c;
        }

        components.RemoveRange(w, components.Count - w);
    }
}

/// <summary>
/// A frame system (physics, input, tweens, audio) that the world steps at fixed points of each frame, at its place
/// in the world's <see cref="FrameOrder"/>. What only needs to be found per world is a service
/// (<see cref="World.Service{T}"/>), not a system.
/// </summary>
public interface IWorldSystem
{
    void Attach(World world) { }

    /// <summary>Start of the frame, before starts (input is gathered here).</summary>
    void FrameStart() { }

    /// <summary>Once per fixed step, after the components' fixed callbacks (physics steps here).</summary>
    void FixedStep(float dt) { }

    /// <summary>After updates, timed calls and routines (tweens run here).</summary>
    void PostUpdate() { }

    /// <summary>After late updates.</summary>
    void PostLateUpdate() { }

    /// <summary>Before the current scene's objects are destroyed for a scene load.</summary>
    void SceneUnloading() { }
}

/// <summary>A per-world service that wants to know its world when it is added.</summary>
public interface IWorldService
{
    void Attach(World world);
}
