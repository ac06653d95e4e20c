/*
 * Ties each registered collider to a Jitter body. Attach picks the nearest Rigidbody at or above
 * the collider, or else gives the collider a body of its own; Detach undoes all of that. Whatever
 * changes a shape or the set of bodies goes through a Detach and Attach pair, so owner fields, the
 * shape lookup, triggers and contacts change together. Bodies with a Rigidbody then have their
 * mass, inertia and shape placement worked out again by UpdateMassProperties.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Platform.Physics;

/// <summary>Registration: which Jitter body each collider belongs to, and the bodies' mass properties.</summary>
public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Attach adds the entry and Detach removes it, so a rebuilt collider is found only under its
    /// current shape's id.
    /// </summary>
    private readonly Dictionary<ulong, Collider> collidersByShape = [];
    /// <summary>
    /// Shared by AddRigidbody and RemoveRigidbody, which loop over it while calling Attach and
    /// Detach, so those two must not refill it.
    /// </summary>
    private readonly List<Collider> colliderScratch = [];
    /// <summary>
    /// Counts registrations, not shapes: a rebuild leaves it unchanged.
    /// </summary>
    private int colliderCount;

    public int ColliderCount => colliderCount;

    public int RigidbodyCount => rigidbodies.Count;

    internal Collider? ColliderByShape(ulong shapeId) => collidersByShape.GetValueOrDefault(shapeId);

    internal void AddCollider(Collider c)
    {
        // The Registered check also keeps the Moved handler from being subscribed twice.
        if (disposed || c.Registered) return;
        c.Registered = true;
        c.Transform.Moved += c.OnTransformMoved;
        colliderCount++;
        Attach(c);
    }

    internal void RemoveCollider(Collider c)
    {
        if (!c.Registered) return;
        c.Registered = false;
        c.Transform.Moved -= c.OnTransformMoved;
        colliderCount--;
        // After disposal only the reference is dropped, because Detach would still work on the
        // Jitter world.
        if (disposed) c.Shape = null;
        else if (c.Shape is not null) Detach(c);
    }

    /// <summary>A dimension or the trigger flag changed: build the shape afresh.</summary>
    internal void RebuildCollider(Collider c)
    {
        // With no shape there is nothing to replace; a later Attach reads the current dimensions
        // anyway.
        if (disposed || c.Shape is null) return;
        Detach(c);
        Attach(c);
    }

    internal void AddRigidbody(Rigidbody rb)
    {
        if (disposed || rb.Body is not null) return;
        var body = jitter.CreateRigidBody();
        body.Position = rb.Transform.Position.ToJitter();
        body.Orientation = rb.Transform.Rotation.ToJitter();
        // The constructor stores itself in body.Tag and hooks the contact events, so the result
        // needs no variable here.
        _ = new PhysicsBody(body, rb, contacts);
        rb.ConfigureBody(body);
        rb.Transform.Moved += rb.OnTransformMoved;
        rb.Depth = DepthOf(rb.Transform);
        rigidbodies.Add(rb);
        rigidbodyOrderDirty = true;

        // Colliders already on the object and its children now move with the new body.
        colliderScratch.Clear();
        // The new body must already be in rb.Body, since FindRigidbody passes over a Rigidbody
        // without one.
        CollectColliders(rb.SceneObject, rb, colliderScratch);
        foreach (var c in colliderScratch)
        {
            if (c.Shape is null) continue;
            Detach(c);
            Attach(c);
        }

        // Attach did this for each collider, but a body without colliders still needs its mass and
        // pose.
        UpdateMassProperties(rb);
    }

    internal void RemoveRigidbody(Rigidbody rb)
    {
        if (rb.Body is not { } body) return;
        rb.Transform.Moved -= rb.OnTransformMoved;
        rigidbodies.Remove(rb);
        // Cleared before the colliders move: FindRigidbody then skips this Rigidbody, and
        // UpdateMassProperties returns at once during the detaches.
        rb.Body = null;
        if (disposed) return;
        var pb = (PhysicsBody)body.Tag!;
        colliderScratch.Clear();
        // Copied first, because Detach removes entries from pb.Shapes.
        foreach (var s in pb.Shapes) colliderScratch.Add(s.Owner);
        foreach (var c in colliderScratch) Detach(c);
        jitter.Remove(body);

        // Left behind, the colliders join a body further up or become static again.
        foreach (var c in colliderScratch)
        {
            // A collider on an inactive object stays registered without a shape, which
            // RemoveCollider accepts.
            if (c.Registered && c.SceneObject.ActiveInHierarchy) Attach(c);
        }
    }

    private void Attach(Collider c)
    {
        var rb = FindRigidbody(c);
        c.AttachedRigidbody = rb;
        c.Mover = FindMover(c);
        // A body takes precedence over a mover; with neither, this is null and the collider is
        // static.
        c.MotionOwner = rb ?? (object?)c.Mover;
        var scale = c.BuiltScale = c.Transform.LossyScale;
        if (rb is null)
        {
            var body = jitter.CreateRigidBody();
            body.Position = c.Transform.Position.ToJitter();
            body.Orientation = c.Transform.Rotation.ToJitter();
            _ = new PhysicsBody(body, null, contacts);
            // A bare shape carries no offset or rotation, so it fits only when the shape's frame
            // equals the object's.
            bool plain = c.Center == Vector3.Zero && c.InnerRotation == Quaternion.Identity;
            RigidBodyShape shape;
            if (plain) shape = c.CreateInnerShape(scale, owned: true);
            else
            {
                var wrapped = new ColliderShape(c.CreateInnerShape(scale), c);
                // Jitter bodies have no scale, so the offset is scaled here: a centre of (0, 1, 0)
                // at scale 2 sits 2 units up.
                wrapped.Place(c.Center * scale, c.InnerRotation);
                shape = wrapped;
            }

            c.Shape = shape;
            collidersByShape[shape.ShapeId] = c;
            body.AddShape(shape, MassInertiaUpdateMode.Preserve);
            // Colliders moved by a character or agent ride a kinematic body: they wake and push bodies they walk
            // into, where a moved static body would pass through sleeping ones.
            body.MotionType = c.MotionOwner is null ? MotionType.Static : MotionType.Kinematic;
        }
        else
        {
            var body = rb.Body!;
            var shape = new ColliderShape(c.CreateInnerShape(scale), c);
            c.Shape = shape;
            collidersByShape[shape.ShapeId] = c;
            MeasureInBody(c, rb, out var pos, out var rot);
            shape.PivotPosition = pos;
            shape.PivotRotation = rot;
            // Provisional, as the new shape may shift the centre of mass; UpdateMassProperties
            // below places every shape again.
            shape.Place(pos - rb.CenterOfMass, rot);
            ((PhysicsBody)body.Tag!).Shapes.Add(shape);
            body.AddShape(shape, MassInertiaUpdateMode.Preserve);
            UpdateMassProperties(rb);
        }

        triggers.ColliderAttached(c);
    }

    /// <summary>
    /// Needs a non-null Shape. Triggers and contacts are told first, while the collider still has
    /// its shape and owners.
    /// </summary>
    private void Detach(Collider c)
    {
        var shape = c.Shape!;
        triggers.ColliderDetached(c);
        contacts.ShapeRemoved(shape.ShapeId);
        collidersByShape.Remove(shape.ShapeId);
        if (shape.RigidBody is { Tag: PhysicsBody pb } body)
        {
            // A body without a Rigidbody holds only this shape, so it goes as a whole.
            if (pb.Rigidbody is null) jitter.Remove(body);
            else
            {
                pb.Shapes.Remove((ColliderShape)shape);
                body.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
                UpdateMassProperties(pb.Rigidbody);
            }
        }

        c.Shape = null;
        c.AttachedRigidbody = null;
        c.MotionOwner = null;
        c.Mover = null;
    }

    /// <summary>Centre of mass, inertia and pose of a body after its colliders, mass or COM changed.</summary>
    internal void UpdateMassProperties(Rigidbody rb)
    {
        if (rb.Body is not { Tag: PhysicsBody pb } body) return;
        var sum = Vector3.Zero;
        float volume = 0f;
        foreach (var s in pb.Shapes)
        {
            if (s.Owner.IsTrigger) continue;
            // Jitter computes mass at unit density, so m serves as the volume. Volumes 1 at x = 0
            // and 3 at x = 4 put the centre at 12 / 4 = 3.
            s.OriginalShape.CalculateMassInertia(out _, out _, out float m);
            sum += s.PivotPosition * m;
            volume += m;
        }

        rb.ComputedCenterOfMass = volume > 0f ? sum / volume : Vector3.Zero;
        var com = rb.CenterOfMass;
        var inertia = JSymmetricMatrix.Zero;
        foreach (var s in pb.Shapes)
        {
            // A Jitter body's origin is its centre of mass, so shapes shift by -com. Triggers need
            // this too, hence the placement before the skip, and the inertia below depends on it.
            s.Place(s.PivotPosition - com, s.PivotRotation);
            if (s.Owner.IsTrigger) continue;
            s.CalculateMassInertia(out var si, out _, out _);
            inertia += si;
        }

        // Scales unit-density inertia to the real mass: mass 10 over volume 4 gives a factor of
        // 2.5. Without solid volume, a mass-sized identity avoids dividing by zero.
        inertia = volume > 0f ? inertia * (rb.Mass / volume) : JSymmetricMatrix.Identity * rb.Mass;
        body.SetMassInertia(in inertia, rb.Mass);
        var rot = rb.Transform.Rotation;
        body.Orientation = rot.ToJitter();
        // The body sits at the centre of mass, not the object's origin: an unrotated object at (5,
        // 0, 0) with com (0, 1, 0) puts it at (5, 1, 0).
        body.Position = (rb.Transform.Position + Vector3.Transform(com, rot)).ToJitter();
    }

    /// <summary>A collider's shape centre and rotation in its body object's frame (unscaled axes).</summary>
    private static void MeasureInBody(Collider c, Rigidbody rb, out Vector3 position, out Quaternion rotation)
    {
        var inv = Quaternion.Inverse(rb.Transform.Rotation);
        var ct = c.Transform;
        var rotC = ct.Rotation;
        var centre = ct.Position + Vector3.Transform(c.Center * ct.LossyScale, rotC);
        position = Vector3.Transform(centre - rb.Transform.Position, inv);
        // Applied right to left: the shape's own rotation, the collider's world rotation, then the
        // turn into the body's frame.
        rotation = Quaternion.Normalize(inv * rotC * c.InnerRotation);
    }

    /// <summary>The body a collider moves with: the nearest registered Rigidbody on it or an ancestor.</summary>
    private static Rigidbody? FindRigidbody(Collider c)
    {
        for (var t = c.Transform; t is not null; t = t.Parent)
        {
            var list = t.SceneObject.Components;
            for (int i = 0; i < list.Count; i++)
            {
                if (list[i] is Rigidbody { Body: not null, IsDestroyed: false } rb) return rb;
            }
        }

        return null;
    }

    /// <summary>
    /// Climbs past any Rigidbody, so a collider with a body of its own still finds the character
    /// above it.
    /// </summary>
    private static Component? FindMover(Collider c)
    {
        for (var t = c.Transform; t is not null; t = t.Parent)
        {
            var list = t.SceneObject.Components;
            for (int i = 0; i < list.Count; i++)
            {
                if (list[i] is IMovingObject && !list[i].IsDestroyed) return list[i];
            }
        }

        return null;
    }

    private static void CollectColliders(SceneObject obj, Rigidbody rb, List<Collider> into)
    {
        foreach (var comp in obj.Components)
        {
            // Another live body owns its whole subtree, so the walk stops before adding anything
            // from it.
            if (comp is Rigidbody { Body: not null } other && other != rb) return;
        }

        foreach (var comp in obj.Components)
        {
            if (comp is Collider { Shape: not null } c) into.Add(c);
        }

        foreach (var child in obj.Transform.Children) CollectColliders(child.SceneObject, rb, into);
    }

    /// <summary>
    /// Number of ancestors: 0 for a root, 2 for a grandchild.
    /// </summary>
    private static int DepthOf(Transform t)
    {
        int d = 0;
        for (var p = t.Parent; p is not null; p = p.Parent) d++;
        return d;
    }
}
