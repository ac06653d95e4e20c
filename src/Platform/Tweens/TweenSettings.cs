namespace ZephMissions.Platform.Tweens;

/// <summary>The fluent settings of every tween; each returns the tween so calls chain.</summary>
public static class TweenSettings
{
    /// <summary>Waits <paramref name="seconds"/> before starting (the start value is read after the wait).</summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        EnsureTimingOpen(tween);
        tween.Delay = Math.Max(seconds, 0f);
        return tween;
    }

    /// <summary>A tween's place in a sequence is fixed when it is added, and its loops when it starts.</summary>
    private static void EnsureTimingOpen(Tween tween)
    {
        if (tween.HasStarted || tween.Parent is not null)
            throw new InvalidOperationException("Set delay and loops before the tween starts or joins a sequence.");
    }

    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.Ease = ease;
        return tween;
    }

    /// <summary>Repeats <paramref name="loops"/> times (-1 forever), restarting or swinging back (yo-yo).</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType type = LoopType.Restart) where T : Tween
    {
        EnsureTimingOpen(tween);
        tween.Loops = loops < 0 ? -1 : Math.Max(loops, 1);
        tween.LoopType = type;
        return tween;
    }

    /// <summary>With <paramref name="unscaled"/> the tween runs on real time and ignores the time scale.</summary>
    public static T SetUpdate<T>(this T tween, bool unscaled) where T : Tween
    {
        tween.IsUnscaled = unscaled;
        return tween;
    }

    /// <summary>
    /// Ties the tween to a transform, object or component: killing by it stops the tween, and so does its destruction.
    /// </summary>
    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        tween.SetTargetCore(target);
        return tween;
    }

    /// <summary>Called after every step, once the new value is set.</summary>
    public static T OnUpdate<T>(this T tween, Action callback) where T : Tween
    {
        tween.UpdateCallback += callback;
        return tween;
    }

    /// <summary>Called once when the tween reaches its end (not when it is killed without completing).</summary>
    public static T OnComplete<T>(this T tween, Action callback) where T : Tween
    {
        tween.CompleteCallback += callback;
        return tween;
    }
}
