using System.Buffers;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Platform.Physics;

internal enum PhysicsMessage
{
    TriggerEnter,
    TriggerStay,
    TriggerExit,
    CollisionEnter,
    CollisionExit,
    ControllerHit,
}

/// <summary>
/// Delivers trigger and contact callbacks to every live component on a collider's object, and on its body's
/// object when the collider sits on a child of the body (as engines do for compound bodies).
/// </summary>
internal static class PhysicsMessages
{
    public static void Send(Collider self, PhysicsMessage kind, Collider other, Collision? collision)
    {
        var obj = self.SceneObjectOrNull;
        if (obj is null) return;
        SendTo(obj, kind, other, collision);
        var bodyObj = self.AttachedRigidbody?.SceneObjectOrNull;
        if (bodyObj is not null && bodyObj != obj) SendTo(bodyObj, kind, other, collision);
    }

    /// <summary>Tells the components on a character's object what it ran into.</summary>
    public static void SendControllerHit(CharacterMover mover, ControllerColliderHit hit) =>
        SendTo(mover.SceneObject, PhysicsMessage.ControllerHit, hit.Collider, hit);

    private static void SendTo(SceneObject obj, PhysicsMessage kind, Collider other, object? payload)
    {
        if (!obj.ActiveInHierarchy) return;
        var list = obj.Components;
        int n = list.Count;
        // A snapshot: callbacks may add or remove components.
        var snapshot = ArrayPool<Component>.Shared.Rent(n);
        try
        {
            for (int i = 0; i < n; i++) snapshot[i] = list[i];
            for (int i = 0; i < n; i++)
            {
                var c = snapshot[i];
                if (c.IsDestroyed || !obj.ActiveInHierarchy) continue;
                switch (kind)
                {
                    case PhysicsMessage.TriggerEnter: c.OnTriggerEnter(other); break;
                    case PhysicsMessage.TriggerStay: c.OnTriggerStay(other); break;
                    case PhysicsMessage.TriggerExit: c.OnTriggerExit(other); break;
                    case PhysicsMessage.CollisionEnter: c.OnCollisionEnter((Collision)payload!); break;
                    case PhysicsMessage.CollisionExit: c.OnCollisionExit((Collision)payload!); break;
                    case PhysicsMessage.ControllerHit: c.OnControllerColliderHit((ControllerColliderHit)payload!); break;
                }
            }
        }
        finally
        {
            Array.Clear(snapshot, 0, n);
            ArrayPool<Component>.Shared.Return(snapshot);
        }
    }
}
