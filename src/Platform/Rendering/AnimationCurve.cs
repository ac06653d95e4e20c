namespace ZephMissions.Platform.Rendering;

/// <summary>A point of a curve: its value at a time and the slopes coming in and going out.</summary>
public readonly record struct Keyframe(float Time, float Value, float InTangent = 0f, float OutTangent = 0f);

/// <summary>What a curve reads before its first key or after its last.</summary>
public enum CurveWrap
{
    /// <summary>The end key's value.</summary>
    Clamp,

    /// <summary>The curve again from its start.</summary>
    Loop,

    /// <summary>The curve backwards, then forwards again.</summary>
    PingPong,
}

/// <summary>
/// A designer's curve: keys joined by cubic Hermite segments shaped by their tangents (an infinite tangent makes
/// a step). Reads at any time, wrapping outside its keys as <see cref="PreWrap"/> and <see cref="PostWrap"/> say.
/// </summary>
public sealed class AnimationCurve
{
    private readonly Keyframe[] keys;

    public AnimationCurve(params Keyframe[] keys) => this.keys = [.. keys.OrderBy(k => k.Time)];

    public IReadOnlyList<Keyframe> Keys => keys;

    public CurveWrap PreWrap { get; set; } = CurveWrap.Clamp;

    public CurveWrap PostWrap { get; set; } = CurveWrap.Clamp;

    /// <summary>A straight line from (t0, v0) to (t1, v1).</summary>
    public static AnimationCurve Linear(float t0, float v0, float t1, float v1)
    {
        float slope = t1 > t0 ? (v1 - v0) / (t1 - t0) : 0f;
        return new AnimationCurve(new Keyframe(t0, v0, slope, slope), new Keyframe(t1, v1, slope, slope));
    }

    /// <summary>From (t0, v0) to (t1, v1), leaving and arriving flat.</summary>
    public static AnimationCurve EaseInOut(float t0, float v0, float t1, float v1) =>
        new(new Keyframe(t0, v0), new Keyframe(t1, v1));

    public static AnimationCurve Constant(float value) => new(new Keyframe(0f, value));

    public float Evaluate(float time)
    {
        if (keys.Length == 0) return 0f;
        if (keys.Length == 1) return keys[0].Value;
        float start = keys[0].Time, end = keys[^1].Time, span = end - start;
        if (time < start) time = Wrap(time, start, span, PreWrap);
        else if (time > end) time = Wrap(time, start, span, PostWrap);
        int i = 0;
        while (i < keys.Length - 2 && time > keys[i + 1].Time) i++;
        return Segment(keys[i], keys[i + 1], time);
    }

    private static float Wrap(float time, float start, float span, CurveWrap wrap)
    {
        if (span <= 0f || wrap == CurveWrap.Clamp) return Math.Clamp(time, start, start + span);
        float local = (time - start) % (span * 2f);
        if (local < 0f) local += span * 2f;
        if (wrap == CurveWrap.Loop) return start + local % span;
        return start + (local <= span ? local : span * 2f - local);
    }

    private static float Segment(Keyframe a, Keyframe b, float time)
    {
        float dt = b.Time - a.Time;
        if (dt <= 0f) return b.Value;
        if (float.IsInfinity(a.OutTangent) || float.IsInfinity(b.InTangent)) return time < b.Time ? a.Value : b.Value;
        float s = Math.Clamp((time - a.Time) / dt, 0f, 1f);
        float s2 = s * s, s3 = s2 * s;
        return (2f * s3 - 3f * s2 + 1f) * a.Value + (s3 - 2f * s2 + s) * dt * a.OutTangent +
               (-2f * s3 + 3f * s2) * b.Value + (s3 - s2) * dt * b.InTangent;
    }
}
