/*
 * Builds the physics box from Size times the world scale, and rebuilds through ShapeChanged when
 * Size is set.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace ZephMissions.Platform.Physics;

/// <summary>An oriented box collider of <see cref="Size"/> (full edge lengths, local axes).</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 size = Vector3.One;

    public Vector3 Size
    {
        get => size;
        set { size = value; ShapeChanged(); }
    }

    internal override float MinHalfExtent
    {
        get
        {
            var s = Size * BuiltScale;
            return MathF.Min(Abs(s.X), MathF.Min(Abs(s.Y), Abs(s.Z))) * 0.5f;
        }
    }

    internal override RigidBodyShape CreateInnerShape(Vector3 scale, bool owned = false)
    {
        var s = Size * scale;
        return owned
            ? new OwnedBoxShape(this, Positive(s.X), Positive(s.Y), Positive(s.Z))
            : new BoxShape(Positive(s.X), Positive(s.Y), Positive(s.Z));
    }

    /// <summary>
    /// Drops the sign of a mirrored scale and lifts a zero edge to 0.0001, so a shape never gets a
    /// flat or negative dimension; CapsuleCollider uses it for its radius too.
    /// </summary>
    internal static float Positive(float v) => MathF.Max(Abs(v), 1e-4f);
}
