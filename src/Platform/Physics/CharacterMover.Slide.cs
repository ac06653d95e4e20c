using System.Numerics;

namespace ZephMissions.Platform.Physics;

/// <summary>Collide and slide, stepping up ledges and snapping to the ground.</summary>
public sealed partial class CharacterMover
{
    private const int MaxSlides = 4;

    /// <summary>Horizontal motion: a plain slide, or a step up the ledge in the way when that gets further.</summary>
    private Vector3 MoveAcross(PhysicsWorld physics, Vector3 centre, Vector3 motion, ref CollisionFlags flags)
    {
        var plainFlags = CollisionFlags.None;
        var plain = Slide(physics, centre, motion, ref plainFlags);
        if ((plainFlags & CollisionFlags.Sides) == 0 || StepOffset <= 0f || !IsGrounded)
        {
            flags |= plainFlags;
            return plain;
        }

        // Up by the step height (as far as the ceiling lets), across, then back down onto the ledge.
        var stepFlags = CollisionFlags.None;
        float up = StepOffset;
        if (Sweep(physics, centre, Vector3.UnitY, up + SkinWidth, out var ceiling)) up = MathF.Max(ceiling.Distance - SkinWidth, 0f);
        var raised = centre + new Vector3(0f, up, 0f);
        var across = Slide(physics, raised, motion, ref stepFlags);
        if (!Sweep(physics, across, -Vector3.UnitY, up + SkinWidth * 2f, out var floor) || !IsWalkable(physics, across, floor))
        {
            flags |= plainFlags;
            return plain;
        }

        var landed = across - new Vector3(0f, MathF.Max(floor.Distance - SkinWidth, 0f), 0f);
        if (Horizontal(landed - centre) <= Horizontal(plain - centre) + 1e-4f)
        {
            flags |= plainFlags;
            return plain;
        }

        flags |= (stepFlags & ~CollisionFlags.Sides) | CollisionFlags.Below;
        return landed;
    }

    private Vector3 Slide(PhysicsWorld physics, Vector3 centre, Vector3 motion, ref CollisionFlags flags)
    {
        var remaining = motion;
        bool across = motion.Y == 0f;
        for (int i = 0; i < MaxSlides; i++)
        {
            float dist = remaining.Length();
            if (dist < 1e-5f) break;
            var dir = remaining / dist;
            if (!Sweep(physics, centre, dir, dist + SkinWidth, out var hit))
            {
                centre += remaining;
                break;
            }

            float travel = MathF.Max(hit.Distance - SkinWidth, 0f);
            centre += dir * travel;
            var n = hit.Normal;
            bool ground = IsWalkable(physics, centre, hit);
            flags |= ground ? CollisionFlags.Below : n.Y < -0.7f ? CollisionFlags.Above : CollisionFlags.Sides;
            Report(hit, dir, dist);
            remaining -= dir * travel;
            // Walking into a steep wall slides along it without climbing it.
            if (across && !ground)
            {
                n = new Vector3(n.X, 0f, n.Z);
                if (n.LengthSquared() < 1e-8f) break;
                n = Vector3.Normalize(n);
            }

            remaining -= n * Vector3.Dot(remaining, n);
        }

        return centre;
    }

    private Vector3 SnapToGround(PhysicsWorld physics, Vector3 centre, ref CollisionFlags flags)
    {
        if (!Sweep(physics, centre, -Vector3.UnitY, GroundSnapDistance + SkinWidth, out var hit) ||
            !IsWalkable(physics, centre, hit)) return centre;
        flags |= CollisionFlags.Below;
        return centre - new Vector3(0f, MathF.Max(hit.Distance - SkinWidth, 0f), 0f);
    }

    private bool TouchesGround(PhysicsWorld physics, Vector3 centre) =>
        Sweep(physics, centre, -Vector3.UnitY, SkinWidth * 2f + 0.01f, out var hit) && IsWalkable(physics, centre, hit);

    /// <summary>
    /// Whether a touch is ground to stand on. Over a ledge's edge the capsule's round bottom meets the corner at a
    /// steep angle; a short ray either side of the contact then finds the flat top the edge belongs to.
    /// </summary>
    private bool IsWalkable(PhysicsWorld physics, Vector3 centre, RaycastHit hit)
    {
        if (hit.Normal.Y >= GroundNormalY) return true;
        if (hit.Point.Y > centre.Y - HalfLength) return false;
        var across = new Vector3(centre.X - hit.Point.X, 0f, centre.Z - hit.Point.Z);
        if (across.LengthSquared() < 1e-8f) return false;
        across = Vector3.Normalize(across) * 0.02f;
        return FlatBelow(physics, hit.Point + across) || FlatBelow(physics, hit.Point - across);
    }

    private bool FlatBelow(PhysicsWorld physics, Vector3 point) =>
        physics.Raycast(point + new Vector3(0f, 0.05f, 0f), -Vector3.UnitY, out var hit, 0.1f, CollisionMask,
            QueryTriggerInteraction.Ignore, this) && hit.Normal.Y >= GroundNormalY;

    private bool Sweep(PhysicsWorld physics, Vector3 centre, Vector3 dir, float distance, out RaycastHit hit) =>
        physics.SweepCapsule(centre, System.Numerics.Quaternion.Identity, Radius, HalfLength, dir, distance,
            CollisionMask, QueryTriggerInteraction.Ignore, this, out hit);

    private void Report(RaycastHit hit, Vector3 dir, float length) =>
        PhysicsMessages.SendControllerHit(this, new ControllerColliderHit(this, hit.Collider, hit.Point, hit.Normal, dir, length));

    private static float Horizontal(Vector3 v) => new Vector2(v.X, v.Z).Length();
}
