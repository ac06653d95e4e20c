using System.Numerics;
using ZephMissions.Platform.Rendering;
using ZephMissions.Platform.Ui.Drawing;
using static Raylib_cs.Raylib;

namespace ZephMissions.Platform.Raylib.Rendering;

/// <summary>Paints the sky behind a camera's view: a gradient down to the horizon, ground colour below it.</summary>
internal static class SkyPainter
{
    public static void Paint(Camera cam, RenderSettings s, Vector4 rect)
    {
        float top = rect.Y, bottom = rect.Y + rect.W;
        float horizon = HorizonY(cam, rect);
        float skyHeight = rect.W * 1.1f;
        // Sky from the zenith colour high above down to the horizon colour at the horizon line.
        Band(rect, top, bottom, horizon - skyHeight, horizon, s.SkyTopColor, s.SkyHorizonColor);
        // A short haze below the horizon, then the ground colour.
        float haze = rect.W * 0.12f;
        Band(rect, top, bottom, horizon, horizon + haze, s.SkyHorizonColor, s.SkyGroundColor);
        Band(rect, top, bottom, horizon + haze, float.MaxValue, s.SkyGroundColor, s.SkyGroundColor);
        Band(rect, top, bottom, float.MinValue, horizon - skyHeight, s.SkyTopColor, s.SkyTopColor);
    }

    private static float HorizonY(Camera cam, Vector4 rect)
    {
        var f = cam.Transform.Forward;
        var flat = new Vector3(f.X, 0f, f.Z);
        if (flat.LengthSquared() < 1e-6f) return f.Y < 0f ? rect.Y - rect.W * 3f : rect.Y + rect.W * 3f;
        var far = cam.Transform.Position + Vector3.Normalize(flat) * 10000f;
        return cam.WorldToScreenPoint(far).Y;
    }

    /// <summary>A vertical gradient from y0 (colour c0) to y1 (colour c1), clipped to the view's rows.</summary>
    private static void Band(Vector4 rect, float top, float bottom, float y0, float y1, ColorF c0, ColorF c1)
    {
        float a = MathF.Max(y0, top), b = MathF.Min(y1, bottom);
        if (b <= a) return;
        float span = y1 - y0;
        var ca = span > 0f && !float.IsInfinity(span) ? ColorF.Lerp(c0, c1, (a - y0) / span) : c0;
        var cb = span > 0f && !float.IsInfinity(span) ? ColorF.Lerp(c0, c1, (b - y0) / span) : c1;
        int ia = (int)MathF.Floor(a), ib = (int)MathF.Ceiling(b);
        DrawRectangleGradientV((int)rect.X, ia, (int)MathF.Ceiling(rect.Z), ib - ia, ca.ToRl(), cb.ToRl());
    }
}
