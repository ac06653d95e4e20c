using System.Numerics;

namespace ZephMissions.Platform.Navigation;

/// <summary>The ground footprint of a static obstacle: a box turned about the vertical axis, or a circle.</summary>
public readonly record struct NavObstacle
{
    private NavObstacle(bool isCircle, Vector2 center, Vector2 halfSize, float radius, float yawDegrees)
    {
        IsCircle = isCircle;
        Center = center;
        HalfSize = halfSize;
        Radius = radius;
        YawDegrees = yawDegrees;
    }

    public bool IsCircle { get; }

    /// <summary>Centre on the ground plane: world X and world Z.</summary>
    public Vector2 Center { get; }

    /// <summary>Half the box's width (local X) and depth (local Z); zero for a circle.</summary>
    public Vector2 HalfSize { get; }

    /// <summary>Radius of a circle; zero for a box.</summary>
    public float Radius { get; }

    /// <summary>Turn of the box about world up, in degrees (90 turns its local +Z onto world +X).</summary>
    public float YawDegrees { get; }

    /// <summary>A box of full <paramref name="size"/> (X and Z used) centred at <paramref name="center"/>.</summary>
    public static NavObstacle Box(Vector3 center, Vector3 size, float yawDegrees = 0f) =>
        new(false, new Vector2(center.X, center.Z), new Vector2(MathF.Abs(size.X), MathF.Abs(size.Z)) * 0.5f, 0f,
            yawDegrees);

    public static NavObstacle Circle(Vector3 center, float radius) =>
        new(true, new Vector2(center.X, center.Z), Vector2.Zero, MathF.Abs(radius), 0f);

    /// <summary>Distance from a ground point to the shape's outline; negative inside.</summary>
    public float SignedDistance(Vector2 point)
    {
        var d = point - Center;
        if (IsCircle) return d.Length() - Radius;
        var local = ToLocal(d);
        var q = new Vector2(MathF.Abs(local.X), MathF.Abs(local.Y)) - HalfSize;
        float outside = Vector2.Max(q, Vector2.Zero).Length();
        float inside = MathF.Min(MathF.Max(q.X, q.Y), 0f);
        return outside + inside;
    }

    /// <summary>The ground rectangle (min, max) the shape covers once grown by <paramref name="margin"/>.</summary>
    public (Vector2 Min, Vector2 Max) Bounds(float margin)
    {
        Vector2 extent;
        if (IsCircle)
        {
            extent = new Vector2(Radius);
        }
        else
        {
            float yaw = YawDegrees * (MathF.PI / 180f);
            float c = MathF.Abs(MathF.Cos(yaw)), s = MathF.Abs(MathF.Sin(yaw));
            extent = new Vector2(HalfSize.X * c + HalfSize.Y * s, HalfSize.X * s + HalfSize.Y * c);
        }

        extent += new Vector2(margin);
        return (Center - extent, Center + extent);
    }

    private Vector2 ToLocal(Vector2 d)
    {
        if (YawDegrees == 0f) return d;
        float yaw = YawDegrees * (MathF.PI / 180f);
        float c = MathF.Cos(yaw), s = MathF.Sin(yaw);
        // Local +X lies along (cos, -sin) and local +Z along (sin, cos) in world (x, z).
        return new Vector2(d.X * c - d.Y * s, d.X * s + d.Y * c);
    }
}
