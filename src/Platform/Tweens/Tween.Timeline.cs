using ZephMissions.Platform.Time;

namespace ZephMissions.Platform.Tweens;

public abstract partial class Tween
{
    /// <summary>Reads the start values (when the tween first starts, after its delay).</summary>
    private protected abstract void CaptureStart();

    /// <summary>
    /// Shows the tween at eased progress <paramref name="eased"/>: 0 start, 1 end, beyond for overshoots.
    /// </summary>
    private protected abstract void Apply(float eased);

    /// <summary>
    /// Called when playback passes into the next loop (or, inside a reversing parent, the previous one).
    /// </summary>
    private protected virtual void OnLoopChanged(bool forward) { }

    /// <summary>Lets a sequence's children report completion again in the sequence's next loop.</summary>
    internal virtual void ResetRunFlags() => completedRun = false;

    /// <summary>
    /// Puts the tween at <paramref name="time"/> seconds after its delay, running loops, callbacks and completion.
    /// Returns true when that time is at or past its end.
    /// </summary>
    internal bool Seek(double time)
    {
        seeking = true;
        try
        {
            return SeekCore(time);
        }
        finally
        {
            seeking = false;
        }
    }

    private bool SeekCore(double time)
    {
        EnsureStarted();
        if (Halted) return false;
        double total = Loops < 0 ? double.PositiveInfinity : (double)Duration * Loops;
        // Frame times do not add up exactly; the same slack as timed calls keeps both ending in the same frame.
        bool done = time + GameClock.DeadlineSlack >= total || Duration <= 0f;
        int loop;
        float local;
        if (done)
        {
            loop = Math.Max(Loops, 1) - 1;
            local = Duration;
        }
        else
        {
            loop = float.IsPositiveInfinity(Duration) ? 0 : (int)Math.Floor(time / Duration);
            local = loop == 0 ? (float)time : (float)(time - loop * (double)Duration);
        }

        if (currentLoop >= 0 && loop != currentLoop)
        {
            // Close the loop being left at its edge so nothing in it is skipped, then enter the new one.
            bool forward = loop > currentLoop;
            Render(currentLoop, forward ? Duration : 0f);
            if (Halted) return false;
            OnLoopChanged(forward);
            if (Halted) return false;
        }

        currentLoop = loop;
        Render(loop, local);
        if (Halted) return false;
        UpdateCallback?.Invoke();
        if (Halted) return false;
        if (done) FireComplete();
        return done;
    }

    private protected virtual void Render(int loop, float local)
    {
        float progress = Duration > 0f ? Math.Clamp(local / Duration, 0f, 1f) : 1f;
        if (LoopType == LoopType.Yoyo && (loop & 1) == 1) progress = 1f - progress;
        Apply(Easing.Evaluate(Ease, progress));
    }

    private protected void EnsureStarted()
    {
        if (started) return;
        started = true;
        CaptureStart();
    }

    private void FireComplete()
    {
        if (completedRun) return;
        completedRun = true;
        CompleteCallback?.Invoke();
    }

    /// <summary>Whether the tween has read its start values (it has reached its start at least once).</summary>
    internal bool HasStarted => started;
}
