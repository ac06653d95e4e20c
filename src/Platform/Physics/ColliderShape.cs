using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace ZephMissions.Platform.Physics;

/// <summary>Reads the collider a tree proxy stands for (exact sealed-type tests: the cheapest check per candidate).</summary>
internal static class ColliderShapes
{
    public static Collider? OwnerOf(object? proxy) => proxy switch
    {
        OwnedBoxShape b => b.Owner,
        ColliderShape c => c.Owner,
        OwnedSphereShape s => s.Owner,
        OwnedCapsuleShape k => k.Owner,
        _ => null,
    };
}

/// <summary>A collider's Jitter shape, placed in its body's frame, that remembers which collider it is.</summary>
internal sealed class ColliderShape(RigidBodyShape inner, Collider owner) : TransformedShape(inner, JVector.Zero)
{
    public Collider Owner { get; } = owner;

    /// <summary>Shape centre in its Rigidbody object's frame, before the centre-of-mass shift.</summary>
    public Vector3 PivotPosition { get; set; }

    public Quaternion PivotRotation { get; set; } = Quaternion.Identity;

    /// <summary>Places the shape at a position and rotation inside its body's frame.</summary>
    public void Place(Vector3 position, Quaternion rotation)
    {
        Translation = position.ToJitter();
        Transformation = JMatrix.CreateFromQuaternion(rotation.ToJitter());
    }

    /// <summary>Boxes and spheres are cast in closed form in the inner shape's frame (a pure rotation).</summary>
    public override bool LocalRayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda)
    {
        var inner = OriginalShape;
        if (inner is not (BoxShape or SphereShape)) return base.LocalRayCast(in origin, in direction, out normal, out lambda);
        var rotation = Transformation;
        var offset = origin - Translation;
        var o = JVector.TransposedTransform(in offset, in rotation);
        var d = JVector.TransposedTransform(in direction, in rotation);
        bool hit = inner is BoxShape box
            ? ExactShapeTests.RayBox(in o, in d, box.Size.ToNumerics() * 0.5f, out var n, out lambda)
            : ExactShapeTests.RaySphere(in o, in d, ((SphereShape)inner).Radius, out n, out lambda);
        normal = JVector.Transform(in n, in rotation);
        return hit;
    }
}

// Plain static level geometry skips the wrapper: a ray against a bare box is about twice as fast.

internal sealed class OwnedBoxShape(Collider owner, float x, float y, float z) : BoxShape(x, y, z)
{
    public Collider Owner { get; } = owner;

    public Vector3 HalfSize { get; } = new Vector3(x, y, z) * 0.5f;

    public override bool LocalRayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda) =>
        ExactShapeTests.RayBox(in origin, in direction, HalfSize, out normal, out lambda);
}

internal sealed class OwnedSphereShape(Collider owner, float radius) : SphereShape(radius)
{
    public Collider Owner { get; } = owner;

    public override bool LocalRayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda) =>
        ExactShapeTests.RaySphere(in origin, in direction, Radius, out normal, out lambda);
}

internal sealed class OwnedCapsuleShape(Collider owner, float radius, float length) : CapsuleShape(radius, length)
{
    public Collider Owner { get; } = owner;
}

/// <summary>Copies between System.Numerics and Jitter's math types (identical layouts).</summary>
internal static class JitterInterop
{
    public static JVector ToJitter(this Vector3 v) => JVector.UnsafeFrom(in v);

    public static Vector3 ToNumerics(this JVector v) => v.UnsafeAs<Vector3>();

    public static JQuaternion ToJitter(this Quaternion q) => JQuaternion.UnsafeFrom(in q);

    public static Quaternion ToNumerics(this JQuaternion q) => q.UnsafeAs<Quaternion>();
}
