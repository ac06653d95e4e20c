using ZephMissions.Platform.Physics;

namespace ZephMissions.Platform.Scene;

public abstract partial class Component
{
    /// <summary>Another collider entered a trigger on this object (or this object entered a trigger).</summary>
    protected internal virtual void OnTriggerEnter(Collider other) { }

    protected internal virtual void OnTriggerStay(Collider other) { }

    protected internal virtual void OnTriggerExit(Collider other) { }

    /// <summary>A solid on this object first touched another solid.</summary>
    protected internal virtual void OnCollisionEnter(Collision collision) { }

    protected internal virtual void OnCollisionExit(Collision collision) { }

    /// <summary>The <see cref="CharacterMover"/> on this object ran into a collider while moving.</summary>
    protected internal virtual void OnControllerColliderHit(ControllerColliderHit hit) { }
}
