using System.Numerics;

namespace ZephMissions.Platform.Rendering;

public sealed partial class Camera
{
    /// <summary>World to camera space: x right, y up, z forward (row vectors, scale ignored).</summary>
    public Matrix4x4 WorldToCameraMatrix =>
        Matrix4x4.CreateTranslation(-Transform.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Transform.Rotation));

    /// <summary>Camera space to clip space, depth −1 (near) … 1 (far) after the divide (row vectors).</summary>
    public Matrix4x4 ProjectionMatrix => Perspective(FieldOfView, Aspect, NearClipPlane, FarClipPlane);

    /// <summary>A perspective projection for a camera space whose z axis points into the screen.</summary>
    public static Matrix4x4 Perspective(float fovDegrees, float aspect, float near, float far)
    {
        float f = 1f / MathF.Tan(fovDegrees * MathF.PI / 360f);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (far - near), 1,
            0, 0, -2f * far * near / (far - near), 0);
    }

    /// <summary>World point to viewport (0…1 from the top-left); z is the distance in front of the camera.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var local = Vector3.Transform(world, WorldToCameraMatrix);
        float t = MathF.Tan(FieldOfView * MathF.PI / 360f);
        float z = MathF.Abs(local.Z) < 1e-6f ? 1e-6f : local.Z;
        float ndcX = local.X / (z * t * Aspect);
        float ndcY = local.Y / (z * t);
        return new Vector3((ndcX + 1f) * 0.5f, (1f - ndcY) * 0.5f, local.Z);
    }

    /// <summary>World point to window pixels (top-left origin); z is the distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        var r = PixelRect;
        return new Vector3(r.X + v.X * r.Z, r.Y + v.Y * r.W, v.Z);
    }

    /// <summary>The ray from the near plane through a viewport point (0…1 from the top-left).</summary>
    public Ray ViewportPointToRay(Vector2 viewport)
    {
        float t = MathF.Tan(FieldOfView * MathF.PI / 360f);
        var local = new Vector3((viewport.X * 2f - 1f) * t * Aspect, (1f - viewport.Y * 2f) * t, 1f);
        var rot = Transform.Rotation;
        var dir = Vector3.Normalize(Vector3.Transform(local, rot));
        // local.Z is 1, so the near plane is NearClipPlane along the unnormalised direction.
        var origin = Transform.Position + Vector3.Transform(local, rot) * NearClipPlane;
        return new Ray(origin, dir);
    }

    /// <summary>The ray from the near plane through a window pixel.</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var r = PixelRect;
        return ViewportPointToRay(new Vector2((screen.X - r.X) / r.Z, (screen.Y - r.Y) / r.W));
    }

    /// <summary>The world point at window pixel (x, y) and distance z in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var r = PixelRect;
        float t = MathF.Tan(FieldOfView * MathF.PI / 360f);
        float vx = (screen.X - r.X) / r.Z, vy = (screen.Y - r.Y) / r.W;
        var local = new Vector3((vx * 2f - 1f) * t * Aspect * screen.Z, (1f - vy * 2f) * t * screen.Z, screen.Z);
        return Transform.Position + Vector3.Transform(local, Transform.Rotation);
    }
}
