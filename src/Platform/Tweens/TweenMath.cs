using System.Numerics;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Platform.Tweens;

/// <summary>How a tweened value type blends and adds (the latter for tweens given "by" an amount).</summary>
public abstract class TweenMath<T>
{
    /// <summary>
    /// Blends as <c>a·(1−t) + b·t</c>, which is exactly <paramref name="a"/> at 0 and <paramref name="b"/> at 1.
    /// </summary>
    public abstract T Lerp(T a, T b, float t);

    public abstract T Add(T value, T by);
}

/// <summary>The value types the tween facility animates out of the box.</summary>
public static class TweenMaths
{
    public static readonly TweenMath<float> Float = new FloatMath();
    public static readonly TweenMath<Vector2> Vector2 = new Vector2Math();
    public static readonly TweenMath<Vector3> Vector3 = new Vector3Math();
    public static readonly TweenMath<ColorF> Color = new ColorMath();

    /// <summary>Shortest-arc blend; "by" composes the extra turn after the start rotation.</summary>
    public static readonly TweenMath<Quaternion> Rotation = new RotationMath();

    internal static float Mix(float a, float b, float t) => a * (1f - t) + b * t;

    private sealed class FloatMath : TweenMath<float>
    {
        public override float Lerp(float a, float b, float t) => Mix(a, b, t);

        public override float Add(float value, float by) => value + by;
    }

    private sealed class Vector2Math : TweenMath<Vector2>
    {
        public override Vector2 Lerp(Vector2 a, Vector2 b, float t) => a * (1f - t) + b * t;

        public override Vector2 Add(Vector2 value, Vector2 by) => value + by;
    }

    private sealed class Vector3Math : TweenMath<Vector3>
    {
        public override Vector3 Lerp(Vector3 a, Vector3 b, float t) => a * (1f - t) + b * t;

        public override Vector3 Add(Vector3 value, Vector3 by) => value + by;
    }

    private sealed class ColorMath : TweenMath<ColorF>
    {
        public override ColorF Lerp(ColorF a, ColorF b, float t) =>
            new(Mix(a.R, b.R, t), Mix(a.G, b.G, t), Mix(a.B, b.B, t), Mix(a.A, b.A, t));

        public override ColorF Add(ColorF value, ColorF by) =>
            new(value.R + by.R, value.G + by.G, value.B + by.B, value.A + by.A);
    }

    private sealed class RotationMath : TweenMath<Quaternion>
    {
        public override Quaternion Lerp(Quaternion a, Quaternion b, float t)
        {
            if (t == 0f) return a;
            if (t == 1f) return b;
            return Quaternion.Slerp(a, b, t);
        }

        public override Quaternion Add(Quaternion value, Quaternion by) => Quaternion.Normalize(value * by);
    }
}
