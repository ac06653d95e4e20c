using ZephMissions.Platform.Physics;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Player;

/// <summary>
/// Sits on the commando's collider object ("PlayerCollider") and tells his controller what the collider meets:
/// cover spots and rotary-gun points (triggers) and low obstacles (solids). The collider rides on his spine while
/// he vaults, so it cannot simply be a part of the controller's object.
/// </summary>
public sealed class PlayerColliderLink : Component
{
    public TPS_Controls? Controls { get; set; }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.IsTrigger) Controls?.ObstacleTouched(other.SceneObject);
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (Controls is not { } controls) return;
        if (other.IsTrigger) controls.TriggerStay(other.SceneObject);
        else controls.ObstacleTouched(other.SceneObject);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.IsTrigger) Controls?.TriggerExit(other.SceneObject);
    }

    protected override void OnCollisionEnter(Collision collision) =>
        Controls?.ObstacleTouched(collision.Other);
}
