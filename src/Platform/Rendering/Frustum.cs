using System.Numerics;

namespace ZephMissions.Platform.Rendering;

/// <summary>The six planes of a camera's view volume, for skipping what the camera cannot see.</summary>
public readonly struct Frustum
{
    private readonly Plane[] planes;

    private Frustum(Plane[] planes) => this.planes = planes;

    /// <summary>From a row-vector world → clip matrix (view × projection), OpenGL depth range.</summary>
    public static Frustum FromViewProjection(in Matrix4x4 m)
    {
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        Plane[] p =
        [
            Make(c4 + c1), Make(c4 - c1), Make(c4 + c2), Make(c4 - c2), Make(c4 + c3), Make(c4 - c3),
        ];
        return new Frustum(p);
    }

    public static Frustum Of(Camera camera) =>
        FromViewProjection(camera.WorldToCameraMatrix * camera.ProjectionMatrix);

    /// <summary>False only when the sphere lies wholly outside one plane.</summary>
    public bool Intersects(Vector3 center, float radius)
    {
        foreach (var p in planes)
        {
            if (Vector3.Dot(p.Normal, center) + p.D < -radius) return false;
        }

        return true;
    }

    public bool Intersects(Bounds b) => Intersects(b.Center, b.Radius);

    private static Plane Make(Vector4 v)
    {
        var n = new Vector3(v.X, v.Y, v.Z);
        float len = n.Length();
        return new Plane(n / len, v.W / len);
    }
}
