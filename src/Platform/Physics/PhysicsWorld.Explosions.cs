using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Platform.Physics;

/// <summary>Blasts: one push for every body with a collider in the sphere.</summary>
public sealed partial class PhysicsWorld
{
    private readonly List<Collider> blastScratch = [];
    private readonly List<Rigidbody> blastBodies = [];

    /// <summary>Pushes each dynamic body touching the sphere once; returns how many were pushed.</summary>
    public int AddExplosionForce(float force, Vector3 center, float radius, float upwardsModifier = 0f,
        ForceMode mode = ForceMode.Force, int layerMask = Layers.AllMask)
    {
        OverlapSphere(center, radius, blastScratch, layerMask, QueryTriggerInteraction.Ignore);
        blastBodies.Clear();
        foreach (var c in blastScratch)
        {
            if (c.AttachedRigidbody is { IsKinematic: false } rb && !blastBodies.Contains(rb)) blastBodies.Add(rb);
        }

        foreach (var rb in blastBodies) rb.AddExplosionForce(force, center, radius, upwardsModifier, mode);
        int n = blastBodies.Count;
        blastBodies.Clear();
        blastScratch.Clear();
        return n;
    }

    /// <summary>Distance from a point to the nearest solid surface of a body (0 inside); the centre of mass
    /// when it has no solid collider.</summary>
    internal float DistanceToBody(Rigidbody rb, Vector3 point)
    {
        if (rb.Body is not { Tag: PhysicsBody pb } body) return Vector3.Distance(point, rb.WorldCenterOfMass);
        var p = point.ToJitter();
        var dot = SupportPrimitives.CreatePoint();
        var identity = JQuaternion.Identity;
        var ori = body.Orientation;
        var pos = body.Position;
        float best = float.MaxValue;
        foreach (var s in pb.Shapes)
        {
            if (s.Owner.IsTrigger) continue;
            if (!NarrowPhase.Distance(in dot, s, in identity, in ori, in p, in pos, out _, out _, out _, out float d))
                return 0f;
            best = MathF.Min(best, d);
        }

        return best == float.MaxValue ? Vector3.Distance(point, rb.WorldCenterOfMass) : best;
    }
}
