using System.Numerics;
using Jitter2.LinearMath;

namespace ZephMissions.Platform.Physics;

/// <summary>
/// Closed-form ray and sphere tests for boxes and spheres, in the shape's own frame. They give the same answers
/// as the general support-point iteration, at a fraction of its cost per candidate.
/// </summary>
internal static class ExactShapeTests
{
    /// <summary>
    /// Ray against a box of half extents <paramref name="half"/> centred at the origin. An origin inside the
    /// box hits at lambda zero with a zero normal.
    /// </summary>
    public static bool RayBox(in JVector origin, in JVector direction, Vector3 half, out JVector normal, out float lambda)
    {
        var o = origin.ToNumerics();
        var d = direction.ToNumerics();
        normal = JVector.Zero;
        lambda = 0f;
        float enter = float.NegativeInfinity;
        float exit = float.PositiveInfinity;
        int axis = -1;
        for (int i = 0; i < 3; i++)
        {
            float oi = o[i], di = d[i], hi = half[i];
            if (MathF.Abs(di) < 1e-12f)
            {
                if (oi < -hi || oi > hi) return false;
                continue;
            }

            float inv = 1f / di;
            float t1 = (-hi - oi) * inv;
            float t2 = (hi - oi) * inv;
            if (t1 > t2) (t1, t2) = (t2, t1);
            if (t1 > enter)
            {
                enter = t1;
                axis = i;
            }

            if (t2 < exit) exit = t2;
            if (enter > exit || exit < 0f) return false;
        }

        if (enter <= 0f) return true; // starts inside
        lambda = enter;
        var n = Vector3.Zero;
        n[axis] = d[axis] > 0f ? -1f : 1f;
        normal = n.ToJitter();
        return true;
    }

    /// <summary>Ray against a sphere centred at the origin; an origin inside hits at lambda zero with a zero normal.</summary>
    public static bool RaySphere(in JVector origin, in JVector direction, float radius, out JVector normal, out float lambda)
    {
        var o = origin.ToNumerics();
        var d = direction.ToNumerics();
        normal = JVector.Zero;
        lambda = 0f;
        float c = o.LengthSquared() - radius * radius;
        if (c <= 0f) return true;
        float a = d.LengthSquared();
        float b = Vector3.Dot(o, d);
        if (b >= 0f || a < 1e-24f) return false;
        float disc = b * b - a * c;
        if (disc < 0f) return false;
        lambda = (-b - MathF.Sqrt(disc)) / a;
        normal = Vector3.Normalize(o + d * lambda).ToJitter();
        return true;
    }

    /// <summary>Whether a sphere at <paramref name="centre"/> (the box's frame) touches a box of half extents <paramref name="half"/>.</summary>
    public static bool SphereTouchesBox(Vector3 centre, float radius, Vector3 half)
    {
        var closest = Vector3.Clamp(centre, -half, half);
        return Vector3.DistanceSquared(centre, closest) <= radius * radius;
    }
}
