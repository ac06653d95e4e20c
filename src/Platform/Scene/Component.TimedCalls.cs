namespace ZephMissions.Platform.Scene;

public abstract partial class Component
{
    private List<TimedCall>? timedCalls;

    /// <summary>Calls <paramref name="method"/> (named by its method name) once after <paramref name="delay"/> s of game time.</summary>
    public void Invoke(Action method, float delay) => AddTimedCall(MethodName(method), method, delay, -1f);

    /// <summary>Calls <paramref name="method"/> under <paramref name="name"/>, the name cancelling it takes.</summary>
    public void Invoke(string name, Action method, float delay) => AddTimedCall(name, method, delay, -1f);

    /// <summary>Calls <paramref name="method"/> after <paramref name="delay"/> s, then every <paramref name="period"/> s.</summary>
    public void InvokeRepeating(Action method, float delay, float period) =>
        AddTimedCall(MethodName(method), method, delay, Math.Max(period, 0f));

    /// <summary>Repeats <paramref name="method"/> under <paramref name="name"/>, the name cancelling it takes.</summary>
    public void InvokeRepeating(string name, Action method, float delay, float period) =>
        AddTimedCall(name, method, delay, Math.Max(period, 0f));

    /// <summary>Cancels every pending call of the operation with this name on this component.</summary>
    public void CancelInvoke(string methodName) => timedCalls?.RemoveAll(c => c.Name == methodName);

    /// <summary>Cancels every pending call of this component.</summary>
    public void CancelInvoke() => timedCalls?.Clear();

    public bool IsInvoking(string methodName) => timedCalls?.Exists(c => c.Name == methodName) ?? false;

    public bool IsInvoking() => timedCalls is { Count: > 0 };

    /// <summary>
    /// A timed call is cancelled by its method's name. A lambda or local function only has a name the compiler made
    /// up, which no <see cref="CancelInvoke(string)"/> can reach: those must be given a name.
    /// </summary>
    private static string MethodName(Action method)
    {
        string name = method.Method.Name;
        if (name.Contains('<', StringComparison.Ordinal))
        {
            throw new ArgumentException(
                "A timed call is cancelled by its method's name, and a lambda has none: pass a method, or name the call.",
                nameof(method));
        }

        return name;
    }

    private void AddTimedCall(string name, Action method, float delay, float period)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (IsDestroyed) return;
        timedCalls ??= [];
        timedCalls.Add(new TimedCall(name, method, Clock.Time + Math.Max(delay, 0f), period));
        World.TrackTimedCalls(this);
    }

    /// <summary>Runs calls that are due; returns false once none remain.</summary>
    internal bool RunDueTimedCalls(double now)
    {
        if (timedCalls is null || timedCalls.Count == 0) return false;
        if (!SceneObject.ActiveInHierarchy || !AnyDue(now + Time.GameClock.DeadlineSlack)) return true;
        // Snapshot so calls added or cancelled by a call take effect next frame.
        foreach (var call in timedCalls.ToArray())
        {
            if (IsDestroyed) return false;
            if (call.Due > now + Time.GameClock.DeadlineSlack || !timedCalls.Contains(call)) continue;
            if (call.Period < 0f) timedCalls.Remove(call);
            else
            {
                // At most once per frame, as engines do for periods shorter than a frame.
                call.Due = Math.Max(call.Due + call.Period, now + 1e-9);
                if (call.Period == 0f) call.Due = now + 1e-9;
            }

            call.Method();
        }

        return timedCalls.Count > 0;
    }

    // Most components wait most frames: look before taking the snapshot.
    private bool AnyDue(double deadline)
    {
        foreach (var call in timedCalls!)
        {
            if (call.Due <= deadline) return true;
        }

        return false;
    }

    private sealed class TimedCall(string name, Action method, double due, float period)
    {
        public string Name { get; } = name;

        public Action Method { get; } = method;

        public double Due { get; set; } = due;

        public float Period { get; } = period;
    }
}
