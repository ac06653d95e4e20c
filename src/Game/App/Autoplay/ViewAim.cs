using System.Numerics;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.App.Autoplay;

/// <summary>
/// The view that puts a point under the crosshair. The camera sits behind and beside the pivot it turns about,
/// so the shot's line runs beside the pivot, not through it: the yaw and tilt that aim at a point are those that
/// carry that offset line through it, and where the camera then stands is where a shot would start.
/// </summary>
public readonly record struct ViewAim(float Yaw, float Tilt, Vector3 Eye)
{
    /// <summary>
    /// Aims from a rig at <paramref name="origin"/> whose pivot sits at <paramref name="pivotLocal"/> in its
    /// yaw frame, with the camera at <paramref name="cameraLocal"/> in the pivot's frame.
    /// </summary>
    public static ViewAim Toward(Vector3 point, Vector3 origin, Vector3 pivotLocal, Vector3 cameraLocal)
    {
        var d = point - origin;
        float flat = MathF.Sqrt(d.X * d.X + d.Z * d.Z);
        float side = pivotLocal.X + cameraLocal.X;
        float yaw = AimControl.YawOf(d) - Degrees(MathF.Asin(Math.Clamp(side / MathF.Max(flat, 1e-3f), -1f, 1f)));

        // In the yaw frame: how far ahead of the pivot and how high above it the point is.
        float rad = yaw * (MathF.PI / 180f);
        float ahead = d.X * MathF.Sin(rad) + d.Z * MathF.Cos(rad) - pivotLocal.Z;
        float up = d.Y - pivotLocal.Y;
        float reach = MathF.Max(MathF.Sqrt(ahead * ahead + up * up), 1e-3f);
        float tilt = Degrees(MathF.Asin(Math.Clamp(cameraLocal.Y / reach, -1f, 1f)) - MathF.Atan2(up, ahead));

        var turn = EulerMath.FromEuler(0f, yaw, 0f);
        var look = EulerMath.FromEuler(tilt, yaw, 0f);
        var eye = origin + Vector3.Transform(pivotLocal, turn) + Vector3.Transform(cameraLocal, look);
        return new ViewAim(yaw, tilt, eye);
    }

    private static float Degrees(float radians) => radians * (180f / MathF.PI);
}
