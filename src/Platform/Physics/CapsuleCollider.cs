/*
 * Builds a physics capsule from a radius, a full height and an axis. Dimensions applies the world
 * scale, CreateInnerShape turns the result into a shape that stands along Y, and InnerRotation
 * lays it along the chosen axis. Each setter calls ShapeChanged after storing its value.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace ZephMissions.Platform.Physics;

/// <summary>
/// A capsule collider: <see cref="Height"/> is the full length including both caps, along the local axis
/// <see cref="Direction"/> (0 = X, 1 = Y, 2 = Z).
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private float radius = 0.5f;
    private float height = 2f;
    private int direction = 1;

    public float Radius
    {
        get => radius;
        set { radius = value; ShapeChanged(); }
    }

    public float Height
    {
        get => height;
        set { height = value; ShapeChanged(); }
    }

    public int Direction
    {
        get => direction;
        set
        {
            // Checked before storing, so a bad value leaves the collider as it was.
            if (value is < 0 or > 2) throw new ArgumentOutOfRangeException(nameof(value), "Direction is 0, 1 or 2.");
            direction = value;
            ShapeChanged();
        }
    }

    /// <summary>
    /// Turns +Y onto +X for 0 and onto +Z for 2.
    /// </summary>
    internal override Quaternion InnerRotation => Direction switch
    {
        0 => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f),
        2 => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f),
        _ => Quaternion.Identity,
    };

    internal override float MinHalfExtent => Dimensions(BuiltScale).Radius;

    internal override RigidBodyShape CreateInnerShape(Vector3 scale, bool owned = false)
    {
        var (r, h) = Dimensions(scale);
        r = BoxCollider.Positive(r);
        // The shape wants the length between the caps: height 2 and radius 0.5 give 1. At 0 it is
        // a sphere.
        float length = MathF.Max(h - 2f * r, 0f);
        return owned ? new OwnedCapsuleShape(this, r, length) : new CapsuleShape(r, length);
    }

    /// <summary>Radius and full height at a world scale.</summary>
    internal (float Radius, float Height) Dimensions(Vector3 scale)
    {
        var s = new Vector3(Abs(scale.X), Abs(scale.Y), Abs(scale.Z));
        float axis = Direction switch { 0 => s.X, 2 => s.Z, _ => s.Y };
        float across = Direction switch { 0 => MathF.Max(s.Y, s.Z), 2 => MathF.Max(s.X, s.Y), _ => MathF.Max(s.X, s.Z) };
        float r = Abs(Radius) * across;
        // The height never falls below both caps. Radius 0.5 and height 2 along Y at scale (2, 1,
        // 3) give radius 1.5 and height 3.
        return (r, MathF.Max(Abs(Height) * axis, 2f * r));
    }
}
