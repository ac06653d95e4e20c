using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using ZephMissions.Platform.Scene;
using JBody = Jitter2.Dynamics.RigidBody;

namespace ZephMissions.Platform.Physics;

/// <summary>
/// Puts its object under physics: colliders on it and on its children (down to another body) move with it.
/// Can be added and removed at run time; the colliders then turn into static geometry again.
/// </summary>
public sealed partial class Rigidbody : Component
{
    private float mass = 1f;
    private bool useGravity = true;
    private bool isKinematic;
    private Vector3? centerOfMass;
    private RigidbodyConstraints constraints;
    private float drag;
    private float angularDrag = 0.05f;
    private bool continuousCollision;
    private Vector3 velocity;
    private Vector3 angularVelocity;

    /// <summary>Mass in kilograms, spread over the solid colliders by volume.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            if (!(value > 0f)) throw new ArgumentOutOfRangeException(nameof(value), "Mass must be above 0.");
            mass = value;
            Physics?.UpdateMassProperties(this);
        }
    }

    public bool UseGravity
    {
        get => useGravity;
        set
        {
            useGravity = value;
            if (Body is not null) Body.AffectedByGravity = value;
        }
    }

    /// <summary>A kinematic body is moved only by its transform; it pushes dynamic bodies and ignores forces.</summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value) return;
            isKinematic = value;
            if (Body is null) return;
            Body.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
            Body.Velocity = JVector.Zero;
            Body.AngularVelocity = JVector.Zero;
            Physics?.UpdateMassProperties(this);
        }
    }

    /// <summary>Centre of mass in the object's local axes (metres, unscaled). Computed from the solid colliders
    /// until set; <see cref="ResetCenterOfMass"/> goes back to the computed one.</summary>
    public Vector3 CenterOfMass
    {
        get => centerOfMass ?? ComputedCenterOfMass;
        set
        {
            centerOfMass = value;
            Physics?.UpdateMassProperties(this);
        }
    }

    public void ResetCenterOfMass()
    {
        centerOfMass = null;
        Physics?.UpdateMassProperties(this);
    }

    public Vector3 WorldCenterOfMass =>
        Body?.Position.ToNumerics() ?? Transform.Position + Vector3.Transform(CenterOfMass, Transform.Rotation);

    public RigidbodyConstraints Constraints
    {
        get => constraints;
        set
        {
            constraints = value;
            if (Body is not null) Body.AllowedMotion = ToMotionAxes(value);
        }
    }

    /// <summary>Linear drag per second (0 = none).</summary>
    public float Drag
    {
        get => drag;
        set { drag = MathF.Max(0f, value); ApplyDamping(); }
    }

    /// <summary>Angular drag per second.</summary>
    public float AngularDrag
    {
        get => angularDrag;
        set { angularDrag = MathF.Max(0f, value); ApplyDamping(); }
    }

    /// <summary>Sweeps fast bodies so they do not pass through thin walls (contacts may then begin a step early).</summary>
    public bool ContinuousCollision
    {
        get => continuousCollision;
        set
        {
            continuousCollision = value;
            if (Body is not null) Body.EnableCcd = value;
        }
    }

    /// <summary>World velocity in m/s. Setting it on a kinematic body does nothing.</summary>
    public Vector3 Velocity
    {
        get => Body?.Velocity.ToNumerics() ?? velocity;
        set
        {
            if (isKinematic) return;
            velocity = value;
            if (Body is not null) Body.Velocity = value.ToJitter();
        }
    }

    /// <summary>World angular velocity in radians per second.</summary>
    public Vector3 AngularVelocity
    {
        get => Body?.AngularVelocity.ToNumerics() ?? angularVelocity;
        set
        {
            if (isKinematic) return;
            angularVelocity = value;
            if (Body is not null) Body.AngularVelocity = value.ToJitter();
        }
    }

    public bool IsSleeping => Body is not null && !Body.IsActive;

    public void WakeUp() => Body?.SetActivationState(true);

    public void Sleep() => Body?.SetActivationState(false);

    internal JBody? Body { get; set; }

    internal PhysicsWorld? Physics { get; private set; }

    /// <summary>Centre of mass found from the attached solid colliders (kept by the physics world).</summary>
    internal Vector3 ComputedCenterOfMass { get; set; }

    internal bool HasExplicitCenterOfMass => centerOfMass.HasValue;

    internal bool SyncQueued { get; set; }

    /// <summary>Depth in the hierarchy: parents are written back before their children.</summary>
    internal int Depth { get; set; }

    protected override void OnEnable()
    {
        Physics = PhysicsWorld.Of(World);
        Physics.AddRigidbody(this);
    }

    protected override void OnDisable()
    {
        Physics?.RemoveRigidbody(this);
        Physics = null;
        pendingForce = pendingAcceleration = pendingTorque = pendingAngularAcceleration = Vector3.Zero;
    }

    internal void OnTransformMoved(Scene.Transform _) => Physics?.QueueRigidbodySync(this);

    /// <summary>Copies the settings made before the body existed onto the new Jitter body.</summary>
    internal void ConfigureBody(JBody body)
    {
        body.MotionType = isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        body.AffectedByGravity = useGravity;
        body.AllowedMotion = ToMotionAxes(constraints);
        body.EnableCcd = continuousCollision;
        if (!isKinematic)
        {
            body.Velocity = velocity.ToJitter();
            body.AngularVelocity = angularVelocity.ToJitter();
        }

        Body = body;
        ApplyDamping();
    }

    private void ApplyDamping()
    {
        if (Body is null) return;
        float dt = Physics?.FixedDeltaTime ?? 0.02f;
        Body.Damping = (drag * dt / (1f + drag * dt), angularDrag * dt / (1f + angularDrag * dt));
    }

    private static MotionAxes ToMotionAxes(RigidbodyConstraints c)
    {
        var axes = MotionAxes.All;
        if ((c & RigidbodyConstraints.FreezePositionX) != 0) axes &= ~MotionAxes.LinearX;
        if ((c & RigidbodyConstraints.FreezePositionY) != 0) axes &= ~MotionAxes.LinearY;
        if ((c & RigidbodyConstraints.FreezePositionZ) != 0) axes &= ~MotionAxes.LinearZ;
        if ((c & RigidbodyConstraints.FreezeRotationX) != 0) axes &= ~MotionAxes.AngularX;
        if ((c & RigidbodyConstraints.FreezeRotationY) != 0) axes &= ~MotionAxes.AngularY;
        if ((c & RigidbodyConstraints.FreezeRotationZ) != 0) axes &= ~MotionAxes.AngularZ;
        return axes;
    }
}
