using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace ZephMissions.Platform.Physics;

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
}

/// <summary>Copies between System.Numerics and Jitter's math types (identical layouts).</summary>
internal static class JitterInterop
{
    public static JVector ToJitter(this Vector3 v) => JVector.UnsafeFrom(in v);

    public static Vector3 ToNumerics(this JVector v) => v.UnsafeAs<Vector3>();

    public static JQuaternion ToJitter(this Quaternion q) => JQuaternion.UnsafeFrom(in q);

    public static Quaternion ToNumerics(this JQuaternion q) => q.UnsafeAs<Quaternion>();
}
