using System.Numerics;

namespace ZephMissions.Platform.Animation;

/// <summary>A value keyed over time, eased in and out between keys and held beyond the first and last.</summary>
internal abstract class KeyedTrack<T>
{
    private readonly (float T, T V)[] keys;

    protected KeyedTrack((float T, T V)[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A track needs at least one key.", nameof(keys));
        this.keys = keys;
    }

    public T At(float t)
    {
        if (t <= keys[0].T) return keys[0].V;
        for (int i = 1; i < keys.Length; i++)
        {
            if (t < keys[i].T)
            {
                var (t0, v0) = keys[i - 1];
                var (t1, v1) = keys[i];
                return Lerp(v0, v1, Ease.Smooth((t - t0) / (t1 - t0)));
            }
        }

        return keys[^1].V;
    }

    protected abstract T Lerp(T a, T b, float t);
}

/// <summary>A number keyed over time (an angle, a height).</summary>
internal sealed class Track(params (float T, float V)[] keys) : KeyedTrack<float>(keys)
{
    protected override float Lerp(float a, float b, float t) => a + (b - a) * t;
}

/// <summary>A point keyed over time (a hand or hip position).</summary>
internal sealed class Track3(params (float T, Vector3 V)[] keys) : KeyedTrack<Vector3>(keys)
{
    protected override Vector3 Lerp(Vector3 a, Vector3 b, float t) => Vector3.Lerp(a, b, t);
}

internal static class Ease
{
    public static float Smooth(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    /// <summary>The fractional part, always in [0, 1).</summary>
    public static float Wrap01(float t) => t - MathF.Floor(t);
}
