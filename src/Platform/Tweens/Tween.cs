using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Time;

namespace ZephMissions.Platform.Tweens;

/// <summary>How a looping tween starts each new loop.</summary>
public enum LoopType
{
    /// <summary>Every loop runs from the start again.</summary>
    Restart,

    /// <summary>Every other loop runs backwards, so the tween swings back and forth.</summary>
    Yoyo,
}

/// <summary>
/// A running animation over time: a value tween (<see cref="Tweener{T}"/>), a turn or a <see cref="Sequence"/>.
/// Configure it with the fluent settings (<see cref="TweenSettings"/>); the <see cref="TweenSystem"/> steps it.
/// </summary>
public abstract partial class Tween
{
    private object? target;
    private SceneObject? targetObject;
    private Component? targetComponent;
    private int currentLoop = -1;
    private bool started;
    private bool completedRun;
    private bool seeking;

    internal Sequence? Parent { get; set; }

    /// <summary>Seconds since the tween was created, its delay included (top-level tweens only).</summary>
    internal double Elapsed { get; set; }

    /// <summary>Set for tweens made in a frame before its tween pass: they start at that pass with no time.</summary>
    internal bool SkipNextDelta { get; set; }

    /// <summary>Length of one loop in seconds.</summary>
    public float Duration { get; private protected set; }

    public float Delay { get; internal set; }

    public Ease Ease { get; internal set; } = Ease.OutQuad;

    /// <summary>Number of loops; -1 loops forever.</summary>
    public int Loops { get; internal set; } = 1;

    public LoopType LoopType { get; internal set; }

    /// <summary>Runs on real time, so it keeps going while the game clock is stopped.</summary>
    public bool IsUnscaled { get; internal set; }

    /// <summary>What the tween animates (a transform, an object, a component); killing by target looks at it.</summary>
    public object? Target => target;

    public bool IsKilled { get; private set; }

    public bool IsComplete { get; private set; }

    public bool IsActive => !IsKilled && !IsComplete;

    /// <summary>All loops together; infinite when the tween loops forever.</summary>
    public float TotalDuration => Loops < 0 ? float.PositiveInfinity : Duration * Loops;

    internal Action? UpdateCallback { get; set; }

    internal Action? CompleteCallback { get; set; }

    /// <summary>True once the tween or the sequence holding it was killed.</summary>
    internal bool Halted => IsKilled || (Parent?.Halted ?? false);

    /// <summary>True when the scene object it animates is gone; such a tween stops without a word.</summary>
    internal bool TargetIsDead =>
        (targetComponent is not null && targetComponent.IsDestroyed) ||
        (targetObject is not null && targetObject.IsDestroyed);

    /// <summary>
    /// Stops the tween (or the sequence it belongs to); with <paramref name="complete"/> it jumps to its end first.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (Parent is not null)
        {
            Parent.Kill(complete);
            return;
        }

        if (!IsActive) return;
        if (complete && !seeking && !TargetIsDead) Finish();
        IsKilled = true;
    }

    internal void SetTargetCore(object? value)
    {
        target = value;
        targetComponent = value as Component;
        targetObject = value switch
        {
            SceneObject o => o,
            Transform t => t.SceneObject,
            _ => null,
        };
    }

    /// <summary>
    /// Whether killing by <paramref name="what"/> stops this tween: its target, or the object it lives on.
    /// </summary>
    internal bool Targets(object what)
    {
        if (target is null) return false;
        if (ReferenceEquals(target, what)) return true;
        var owner = what switch
        {
            SceneObject o => o,
            Transform t => t.SceneObject,
            _ => null,
        };
        return owner is not null && (targetObject ?? targetComponent?.SceneObjectOrNull) == owner;
    }

    /// <summary>Advances a top-level tween; false once it is finished or stopped.</summary>
    internal bool Step(float dt)
    {
        if (!IsActive) return false;
        if (TargetIsDead)
        {
            IsKilled = true;
            return false;
        }

        if (SkipNextDelta)
        {
            SkipNextDelta = false;
            dt = 0f;
        }

        Elapsed += dt;
        double time = Elapsed - Delay;
        if (time + GameClock.DeadlineSlack < 0) return true;
        bool done = Seek(Math.Max(time, 0));
        if (Halted) return false;
        if (done) IsComplete = true;
        return !done;
    }

    private void Finish()
    {
        if (Loops >= 0)
        {
            Seek(TotalDuration);
            IsComplete = true;
            return;
        }

        // An endless tween completes by ending the loop it is in.
        EnsureStarted();
        Render(Math.Max(currentLoop, 0), Duration);
        UpdateCallback?.Invoke();
        FireComplete();
        IsComplete = true;
    }
}
