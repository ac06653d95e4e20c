using System.Numerics;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Platform.Physics;

/// <summary>Which sides of a character touched something during its last move.</summary>
[Flags]
public enum CollisionFlags
{
    None = 0,
    Sides = 1,
    Above = 2,
    Below = 4,
}

/// <summary>What a character ran into while moving (sent to its components through OnControllerColliderHit).</summary>
public sealed record ControllerColliderHit(CharacterMover Mover, Collider Collider, Vector3 Point, Vector3 Normal,
    Vector3 MoveDirection, float MoveLength)
{
    public SceneObject SceneObject => Collider.SceneObject;
}

/// <summary>
/// Moves a character by game code as an upright capsule that collides and slides on sweeps: walls stop it and
/// it slides along them, it steps up ledges up to <see cref="StepOffset"/>, it stays on the ground going down
/// small steps and slopes, and it ignores its own colliders and every trigger. It does not apply gravity itself.
/// </summary>
public sealed partial class CharacterMover : Component, IMovingObject
{
    /// <summary>Capsule radius in metres.</summary>
    public float Radius { get; set; } = 0.3f;

    /// <summary>Full capsule height including both caps.</summary>
    public float Height { get; set; } = 1.8f;

    /// <summary>Capsule centre in the object's local space (the object's origin is usually at the feet).</summary>
    public Vector3 Center { get; set; } = new(0f, 0.9f, 0f);

    /// <summary>Highest ledge the character walks up.</summary>
    public float StepOffset { get; set; } = 0.3f;

    /// <summary>Steepest slope in degrees that still counts as ground.</summary>
    public float SlopeLimit { get; set; } = 45f;

    /// <summary>Gap kept between the capsule and what it touches, so the next sweep does not start inside.</summary>
    public float SkinWidth { get; set; } = 0.02f;

    /// <summary>How far a grounded character is pulled down to keep its feet on steps and slopes.</summary>
    public float GroundSnapDistance { get; set; } = 0.3f;

    /// <summary>The layers it collides with.</summary>
    public int CollisionMask { get; set; } = PhysicsWorld.DefaultRaycastLayers;

    /// <summary>False makes <see cref="Move"/> a plain translation.</summary>
    public bool DetectCollisions { get; set; } = true;

    public bool IsGrounded { get; private set; }

    public CollisionFlags CollisionFlags { get; private set; }

    /// <summary>The distance actually moved by the last call, per second of the current delta time.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Moves by <paramref name="motion"/> (world space, metres) as far as the level lets it.</summary>
    public CollisionFlags Move(Vector3 motion)
    {
        var start = Transform.Position;
        if (!DetectCollisions)
        {
            Transform.Position = start + motion;
            CollisionFlags = CollisionFlags.None;
            return CollisionFlags;
        }

        var physics = PhysicsWorld.Of(World);
        var offset = Vector3.Transform(Center, Transform.Rotation);
        var centre = start + offset;
        // Out to half the skin from everything, so no sweep below starts touching (a touching sweep sees nothing).
        centre += physics.Depenetration(centre, Radius + SkinWidth * 0.5f, HalfLength, CollisionMask, this);

        var flags = CollisionFlags.None;
        var horizontal = new Vector3(motion.X, 0f, motion.Z);
        if (horizontal.LengthSquared() > 1e-12f) centre = MoveAcross(physics, centre, horizontal, ref flags);
        if (MathF.Abs(motion.Y) > 1e-6f) centre = Slide(physics, centre, new Vector3(0f, motion.Y, 0f), ref flags);
        if (IsGrounded && motion.Y <= 0f && (flags & CollisionFlags.Below) == 0)
            centre = SnapToGround(physics, centre, ref flags);

        IsGrounded = (flags & CollisionFlags.Below) != 0 || TouchesGround(physics, centre);
        CollisionFlags = flags;
        Transform.Position = centre - offset;
        float dt = Clock.DeltaTime;
        Velocity = dt > 0f ? (Transform.Position - start) / dt : Vector3.Zero;
        return flags;
    }

    /// <summary>Moves along the ground at <paramref name="speed"/> (m/s) for this frame's delta time.</summary>
    public CollisionFlags SimpleMove(Vector3 speed) => Move(speed * Clock.DeltaTime);

    private float HalfLength => MathF.Max(Height * 0.5f - Radius, 0f);

    private float GroundNormalY => MathF.Cos(SlopeLimit * MathF.PI / 180f);

    protected override void OnEnable() => PhysicsWorld.Of(World).MoverChanged(SceneObject);

    protected override void OnDisable() => PhysicsWorld.Of(World).MoverChanged(SceneObject);
}
