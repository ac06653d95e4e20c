using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Platform.Physics;

/// <summary>
/// A shape on a scene object that rays, overlaps, triggers and contacts can find. It follows its object's
/// transform; <see cref="IsTrigger"/> makes it a trigger volume instead of a solid. On an object (or under one)
/// with a <see cref="Rigidbody"/> it moves with that body; otherwise it is static level geometry.
/// </summary>
public abstract class Collider : Component
{
    private Vector3 center;
    private bool isTrigger;

    /// <summary>Offset of the shape's centre in the object's local space.</summary>
    public Vector3 Center
    {
        get => center;
        set { center = value; ShapeChanged(); }
    }

    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value) return;
            isTrigger = value;
            ShapeChanged();
        }
    }

    /// <summary>The body this collider moves with, or null for static geometry.</summary>
    public Rigidbody? AttachedRigidbody { get; internal set; }

    /// <summary>World-space bounds of the shape (zero-size at the object while not in the physics world).</summary>
    public (Vector3 Min, Vector3 Max) Bounds
    {
        get
        {
            if (Shape is null) return (Transform.Position, Transform.Position);
            var box = Shape.WorldBoundingBox;
            return (box.Min.ToNumerics(), box.Max.ToNumerics());
        }
    }

    /// <summary>The Jitter shape while registered: a <see cref="ColliderShape"/> on a body or when offset, a bare
    /// owned shape for plain static geometry.</summary>
    internal RigidBodyShape? Shape { get; set; }

    /// <summary>The shape's offset inside its Jitter body.</summary>
    internal JVector ShapeOffset => Shape is TransformedShape t ? t.Translation : JVector.Zero;

    internal PhysicsWorld? Physics { get; private set; }

    /// <summary>Enabled in the physics world (it has a shape unless its body is being rebuilt).</summary>
    internal bool Registered { get; set; }

    /// <summary>The body or character that moves this collider; null for static geometry. Pairs that share
    /// an owner never trigger each other, and two unowned colliders never raise trigger events.</summary>
    internal object? MotionOwner { get; set; }

    /// <summary>The nearest character or agent moving this collider's object (even under a body of its own).</summary>
    internal Component? Mover { get; set; }

    /// <summary>Both colliders move with the same body or the same character.</summary>
    internal bool SharesOwnerWith(Collider other) =>
        (MotionOwner is not null && MotionOwner == other.MotionOwner) || (Mover is not null && Mover == other.Mover);

    /// <summary>Queued for a pose refresh before the next step or query.</summary>
    internal bool SyncQueued { get; set; }

    /// <summary>The lossy scale the current shape was built for.</summary>
    internal Vector3 BuiltScale { get; set; }

    /// <summary>Shape centre at the last trigger pass (for catching teleports through triggers).</summary>
    internal Vector3 LastTriggerCenter { get; set; }

    internal bool HasLastTriggerCenter { get; set; }

    /// <summary>Builds the Jitter shape for a world scale, in the shape's own frame; <paramref name="owned"/> makes
    /// it a bare shape that knows this collider.</summary>
    internal abstract RigidBodyShape CreateInnerShape(Vector3 scale, bool owned = false);

    /// <summary>Extra rotation of the inner shape inside the object (capsules pointing along X or Z).</summary>
    internal virtual Quaternion InnerRotation => Quaternion.Identity;

    /// <summary>Half the smallest extent of the shape at its built scale (how far it may move unswept).</summary>
    internal abstract float MinHalfExtent { get; }

    protected override void OnEnable()
    {
        Physics = PhysicsWorld.Of(World);
        Physics.AddCollider(this);
    }

    protected override void OnDisable()
    {
        Physics?.RemoveCollider(this);
        Physics = null;
    }

    /// <summary>Called by the concrete colliders when a dimension changes.</summary>
    protected void ShapeChanged() => Physics?.RebuildCollider(this);

    internal void OnTransformMoved(Transform _) => Physics?.QueueColliderSync(this);

    internal static float Abs(float v) => MathF.Abs(v);
}
