using System.Numerics;
using ZephMissions.Platform.Physics;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Player;

/// <summary>
/// A camera rig's root: it follows its target. A target moved by physics is chased every fixed step; a target
/// moved by game code carries the rig as its child instead.
/// </summary>
public abstract class FollowTarget : Component
{
    /// <summary>The object followed and turned (the commando).</summary>
    public Transform? target;

    /// <summary>Take the object tagged "Player" when there is no live target.</summary>
    public bool autoTargetPlayer = true;

    /// <summary>Follow speed factor.</summary>
    public float moveSpeed = 5f;

    protected override void FixedUpdate()
    {
        if (autoTargetPlayer && (target is null || !target.SceneObject.ActiveInHierarchy))
            target = World.FindWithTag("Player")?.Transform;
        if (target is null) return;
        var body = target.SceneObject.GetComponent<Rigidbody>();
        if (body is { IsKinematic: false })
        {
            float t = Math.Clamp(Clock.DeltaTime * moveSpeed, 0f, 1f);
            Transform.Position = Vector3.Lerp(Transform.Position, target.Position, t);
        }
    }
}

/// <summary>A rig with a pitch pivot: the camera hangs under the pivot, the pivot under the rig.</summary>
public abstract class Pivot : FollowTarget
{
    /// <summary>The camera's transform, found among the children.</summary>
    public Transform? cam;

    /// <summary>The camera's parent, turned for pitch.</summary>
    public Transform? pivot;

    public Vector3 lastTargetPosition;

    protected override void Awake()
    {
        cam ??= GetComponentInChildren<Platform.Rendering.Camera>(includeInactive: true)?.Transform;
        pivot ??= cam?.Parent;
        if (target is not null) lastTargetPosition = target.Position;
    }
}
