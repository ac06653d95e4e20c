/*
 * Sweeps and overlap tests for capsules against Jitter's dynamic tree. CapsuleCast turns two cap
 * centres into a centre, rotation and half length and hands over to SweepCapsule, while
 * Depenetration gathers candidates by bounding box and tests each one exactly. Both paths rely on
 * filter state held by the world, so it has to be set before every query.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace ZephMissions.Platform.Physics;

/// <summary>Capsule sweeps and overlaps (what characters move with).</summary>
public sealed partial class PhysicsWorld
{
    /// <summary>Sweeps a capsule with cap centres <paramref name="point1"/> and <paramref name="point2"/>.</summary>
    public bool CapsuleCast(Vector3 point1, Vector3 point2, float radius, Vector3 direction, out RaycastHit hit,
        float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        var axis = point2 - point1;
        float len = axis.Length();
        // Coinciding cap centres give no axis; the capsule is then a sphere and any rotation will
        // do.
        var ori = len > 1e-6f ? FromUp(axis / len) : Quaternion.Identity;
        // The half length runs between cap centres, without the caps: points at y = 0.5 and 1.5
        // give centre 1 and half length 0.5.
        return SweepCapsule((point1 + point2) * 0.5f, ori, radius, len * 0.5f, direction, maxDistance, layerMask,
            triggers, null, out hit);
    }

    /// <summary>Sweeps an upright capsule, skipping colliders moved by <paramref name="ignoreOwner"/>.</summary>
    internal bool SweepCapsule(Vector3 centre, Quaternion orientation, float radius, float halfLength,
        Vector3 direction, float maxDistance, int layerMask, QueryTriggerInteraction triggers, object? ignoreOwner,
        out RaycastHit hit)
    {
        hit = default;
        if (!BeginCast(direction, maxDistance, layerMask, triggers, out var dir)) return false;
        // Set on every cast, null included, so no owner lingers from an earlier one.
        queryIgnoreOwner = ignoreOwner;
        var c = centre.ToJitter();
        var jd = dir.ToJitter();
        var ori = orientation.ToJitter();
        // The lambda filter drops obstacles already met at the start, so a capsule in contact can
        // still move away. Lambda is reported as the distance, which relies on dir having unit
        // length.
        if (!jitter.DynamicTree.SweepCastCapsule(MathF.Max(radius, 1e-4f), MathF.Max(halfLength, 0f), in ori, in c,
                in jd, ClampDistance(maxDistance), sweepPre, static r => r.Lambda > 0f, out var proxy, out _,
                out var pointB, out var normal, out float lambda)) return false;
        // Jitter's sweep normal points from the capsule into the obstacle; ours points back out of the surface.
        hit = new RaycastHit(ColliderShapes.OwnerOf(proxy)!, pointB.ToNumerics(), -normal.ToNumerics(), lambda);
        return true;
    }

    /// <summary>How far an upright capsule must move to get out of everything solid it overlaps (zero if free).</summary>
    internal Vector3 Depenetration(Vector3 centre, float radius, float halfLength, int layerMask, object? ignoreOwner)
    {
        SyncTransforms();
        SetFilter(layerMask, QueryTriggerInteraction.Ignore, ignoreOwner);
        var capsule = SupportPrimitives.CreateCapsule(MathF.Max(radius, 1e-4f), MathF.Max(halfLength, 0f));
        var c = centre.ToJitter();
        // Half height includes the cap: radius 0.5 and half length 0.5 give 1.
        var ext = new JVector(radius, radius + halfLength, radius);
        candidates.Clear();
        jitter.DynamicTree.Query(candidates, new JBoundingBox(c - ext, c + ext));
        var identity = JQuaternion.Identity;
        var push = Vector3.Zero;
        foreach (var p in candidates)
        {
            // The box query applies no filter, so layers, triggers and the ignored owner are
            // checked here.
            if (p is not RigidBodyShape { RigidBody: { } body } s || ColliderShapes.OwnerOf(s) is not { } owner || !Accepts(owner)) continue;
            var bo = body.Orientation;
            var bp = body.Position;
            // Tested where earlier pushes have moved the capsule, so two colliders forming one
            // floor do not push it out twice.
            var at = (centre + push).ToJitter();
            if (!NarrowPhase.MprEpa(in capsule, s, in identity, in bo, in at, in bp, out var pA, out var pB, out _,
                    out float depth, 0.01f) || depth <= 0f) continue;
            // Moves the capsule's deepest point onto the obstacle's surface: 0.1 below a floor
            // gives 0.1 up.
            push += (pB - pA).ToNumerics();
        }

        return push;
    }

    /// <summary>
    /// Shortest rotation from +Y to a unit axis. The unnormalised quaternion (cross, 1 + d) has the
    /// right half angle: for +X it is (0, 0, -1, 1), a quarter turn about -Z.
    /// </summary>
    private static Quaternion FromUp(Vector3 axis)
    {
        float d = Vector3.Dot(Vector3.UnitY, axis);
        if (d > 0.99999f) return Quaternion.Identity;
        // For an opposite axis, cross and 1 + d both vanish and cannot be normalised, so a half
        // turn about X is used.
        if (d < -0.99999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        var cross = Vector3.Cross(Vector3.UnitY, axis);
        return Quaternion.Normalize(new Quaternion(cross, 1f + d));
    }
}
