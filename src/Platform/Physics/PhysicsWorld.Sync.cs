using System.Numerics;

namespace ZephMissions.Platform.Physics;

/// <summary>Keeping Jitter bodies and scene transforms in step, in both directions.</summary>
public sealed partial class PhysicsWorld
{
    private readonly List<Collider> colliderSyncQueue = [];
    private readonly List<Rigidbody> bodySyncQueue = [];
    private readonly List<Rigidbody> massUpdates = [];
    private bool writingBack;

    internal void QueueColliderSync(Collider c)
    {
        if (c.SyncQueued || !c.Registered) return;
        // Writing a dynamic body back moves its colliders with it: nothing changes inside the body.
        if (writingBack && c.AttachedRigidbody is { IsKinematic: false }) return;
        c.SyncQueued = true;
        colliderSyncQueue.Add(c);
    }

    internal void QueueRigidbodySync(Rigidbody rb)
    {
        if (rb.SyncQueued || rb.Body is null) return;
        if (writingBack && !rb.IsKinematic) return;
        rb.SyncQueued = true;
        bodySyncQueue.Add(rb);
    }

    /// <summary>
    /// Moves bodies to the transforms game code changed since the last sync. Runs before every step and every
    /// query, so a teleported object is found at its new place at once.
    /// </summary>
    public void SyncTransforms()
    {
        if (disposed || (colliderSyncQueue.Count == 0 && bodySyncQueue.Count == 0)) return;
        for (int i = 0; i < bodySyncQueue.Count; i++)
        {
            var rb = bodySyncQueue[i];
            rb.SyncQueued = false;
            if (rb.Body is not null) TeleportBody(rb);
        }

        bodySyncQueue.Clear();
        for (int i = 0; i < colliderSyncQueue.Count; i++)
        {
            var c = colliderSyncQueue[i];
            c.SyncQueued = false;
            if (c.Registered) SyncCollider(c);
        }

        colliderSyncQueue.Clear();
        foreach (var rb in massUpdates) UpdateMassProperties(rb);
        massUpdates.Clear();
    }

    private void TeleportBody(Rigidbody rb)
    {
        var body = rb.Body!;
        var rot = rb.Transform.Rotation;
        var pos = (rb.Transform.Position + Vector3.Transform(rb.CenterOfMass, rot)).ToJitter();
        var jrot = rot.ToJitter();
        if (body.Position != pos) body.Position = pos;
        if (body.Orientation != jrot) body.Orientation = jrot;
        int depth = DepthOf(rb.Transform);
        if (depth != rb.Depth)
        {
            rb.Depth = depth;
            rigidbodyOrderDirty = true;
        }
    }

    private void SyncCollider(Collider c)
    {
        var rb = FindRigidbody(c);
        var mover = FindMover(c);
        if (c.Shape is null || rb != c.AttachedRigidbody || mover != c.Mover || c.Transform.LossyScale != c.BuiltScale)
        {
            // Re-parented under or away from a body, or rescaled.
            if (c.Shape is not null) Detach(c);
            if (c.SceneObject.ActiveInHierarchy) Attach(c);
            return;
        }

        var shape = c.Shape;
        if (rb is null)
        {
            var body = shape.RigidBody!;
            var pos = c.Transform.Position.ToJitter();
            var rot = c.Transform.Rotation.ToJitter();
            if (body.Position != pos) body.Position = pos;
            if (body.Orientation != rot) body.Orientation = rot;
            return;
        }

        var inBody = (ColliderShape)shape;
        MeasureInBody(c, rb, out var p, out var q);
        if (Vector3.DistanceSquared(p, inBody.PivotPosition) < 1e-10f &&
            MathF.Abs(Quaternion.Dot(q, inBody.PivotRotation)) > 1f - 1e-7f) return;
        inBody.PivotPosition = p;
        inBody.PivotRotation = q;
        if (!massUpdates.Contains(rb)) massUpdates.Add(rb);
    }

    /// <summary>A character mover came or went: the colliders under it change owner.</summary>
    internal void MoverChanged(Scene.SceneObject root)
    {
        if (disposed) return;
        foreach (var comp in root.Components)
        {
            if (comp is Collider c) QueueColliderSync(c);
        }

        foreach (var child in root.Transform.Children) MoverChanged(child.SceneObject);
    }

    /// <summary>Dynamic bodies that moved in the step carry their objects with them (parents first).</summary>
    private void WriteBackBodies()
    {
        if (rigidbodyOrderDirty)
        {
            rigidbodies.Sort(static (a, b) => a.Depth.CompareTo(b.Depth));
            rigidbodyOrderDirty = false;
        }

        writingBack = true;
        try
        {
            foreach (var rb in rigidbodies)
            {
                if (rb.IsKinematic || rb.Body is not { IsActive: true } body) continue;
                var rot = body.Orientation.ToNumerics();
                var pos = body.Position.ToNumerics() - Vector3.Transform(rb.CenterOfMass, rot);
                rb.Transform.SetPositionAndRotation(pos, rot);
            }
        }
        finally
        {
            writingBack = false;
        }
    }
}
