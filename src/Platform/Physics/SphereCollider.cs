/*
 * Supplies a ball-shaped collider's physics shape: setting Radius calls ShapeChanged, and
 * CreateInnerShape builds a Jitter sphere from the scaled radius, tied to this collider when
 * owned.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace ZephMissions.Platform.Physics;

/// <summary>A sphere collider; a non-uniform scale uses its largest axis.</summary>
public sealed class SphereCollider : Collider
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set { radius = value; ShapeChanged(); }
    }

    internal override float MinHalfExtent => ScaledRadius(BuiltScale);

    internal override RigidBodyShape CreateInnerShape(Vector3 scale, bool owned = false)
    {
        float r = BoxCollider.Positive(ScaledRadius(scale));
        return owned ? new OwnedSphereShape(this, r) : new SphereShape(r);
    }

    /// <summary>
    /// Signs are dropped, so radius 0.5 at scale (1, -3, 2) gives 1.5.
    /// </summary>
    private float ScaledRadius(Vector3 scale) =>
        Abs(Radius) * MathF.Max(Abs(scale.X), MathF.Max(Abs(scale.Y), Abs(scale.Z)));
}
