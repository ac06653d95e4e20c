namespace ZephMissions.Platform.Tweens;

/// <summary>
/// Tweens and callbacks placed on one timeline: <see cref="Append"/> after what is there, <see cref="Join"/> at the
/// time of the last thing added, <see cref="Insert"/> at a given time. The sequence has its own delay, loops, easing
/// (linear by default) and clock; the tweens inside follow it. A nested tween's delay shifts it along the timeline.
/// Callbacks fire when playback passes them forwards.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Entry> entries = [];
    private float lastAddedAt;
    private float position = BeforeStart;

    private const float BeforeStart = -1f;

    internal Sequence() => Ease = Ease.Linear;

    public Sequence Append(Tween tween) => Place(Duration, tween);

    /// <summary>Starts <paramref name="tween"/> together with the tween, interval or callback added last.</summary>
    public Sequence Join(Tween tween) => Place(lastAddedAt, tween);

    public Sequence Insert(float atSeconds, Tween tween) => Place(Math.Max(atSeconds, 0f), tween);

    /// <summary>Leaves a pause of <paramref name="seconds"/> at the end of the timeline.</summary>
    public Sequence AppendInterval(float seconds)
    {
        EnsureEditable();
        lastAddedAt = Duration;
        Duration += Math.Max(seconds, 0f);
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    public Sequence InsertCallback(float atSeconds, Action callback)
    {
        EnsureEditable();
        float at = Math.Max(atSeconds, 0f);
        lastAddedAt = at;
        entries.Add(new Entry(at, null, callback));
        Duration = Math.Max(Duration, at);
        return this;
    }

    private Sequence Place(float at, Tween tween)
    {
        EnsureEditable();
        if (tween.Parent is not null || tween.HasStarted || !tween.IsActive || ReferenceEquals(tween, this))
            throw new InvalidOperationException("Only a fresh tween that is in no other sequence can be added.");
        tween.Parent = this;
        lastAddedAt = at;
        entries.Add(new Entry(at, tween, null));
        Duration = Math.Max(Duration, at + tween.Delay + tween.TotalDuration);
        return this;
    }

    private void EnsureEditable()
    {
        if (HasStarted) throw new InvalidOperationException("A sequence cannot change once it has started.");
    }

    private protected override void CaptureStart() { }

    private protected override void Render(int loop, float local)
    {
        // A sequence that ends in an endless tween has no end to ease towards: it just runs on.
        if (float.IsPositiveInfinity(Duration)) Sweep(local, fireCallbacks: true);
        else base.Render(loop, local);
    }

    private protected override void Apply(float eased) =>
        Sweep(Math.Clamp(eased, 0f, 1f) * Duration, fireCallbacks: true);

    private protected override void OnLoopChanged(bool forward)
    {
        if (LoopType == LoopType.Restart)
        {
            // Rewind everything to its start state (or run it to its end when playing backwards) before the new loop.
            Sweep(forward ? 0f : Duration, fireCallbacks: false);
            position = forward ? BeforeStart : float.PositiveInfinity;
        }

        ResetRunFlags();
    }

    internal override void ResetRunFlags()
    {
        base.ResetRunFlags();
        foreach (var e in entries) e.Tween?.ResetRunFlags();
    }

    private void Sweep(float to, bool fireCallbacks)
    {
        float from = position;
        position = to;
        if (to >= from) SweepForward(from, to, fireCallbacks);
        else SweepBackward(from, to);
    }

    private void SweepForward(float from, float to, bool fireCallbacks)
    {
        for (int i = 0; i < entries.Count && !Halted; i++)
        {
            var e = entries[i];
            if (e.At > to) continue;
            if (e.Callback is not null)
            {
                if (fireCallbacks && e.At > from) e.Callback();
                continue;
            }

            var tween = e.Tween!;
            float begin = e.At + tween.Delay;
            if (begin > to || e.At + tween.Delay + tween.TotalDuration <= from || tween.TargetIsDead) continue;
            tween.Seek(to - begin);
        }
    }

    private void SweepBackward(float from, float to)
    {
        for (int i = entries.Count - 1; i >= 0 && !Halted; i--)
        {
            var tween = entries[i].Tween;
            if (tween is null || !tween.HasStarted || tween.TargetIsDead) continue;
            float begin = entries[i].At + tween.Delay;
            if (begin >= from || begin + tween.TotalDuration < to) continue;
            tween.Seek(Math.Max(to - begin, 0f));
        }
    }

    private readonly record struct Entry(float At, Tween? Tween, Action? Callback);
}
