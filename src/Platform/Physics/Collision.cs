using System.Numerics;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Platform.Physics;

/// <summary>
/// One contact between two solids, seen from the receiving side: <see cref="Collider"/> is the OTHER collider,
/// <see cref="Point"/> the first contact point (on the other collider's surface), <see cref="Normal"/> the contact
/// normal pointing at this side, <see cref="RelativeVelocity"/> this side's velocity minus the other's at impact.
/// </summary>
public sealed record Collision(Collider Collider, SceneObject Other, Vector3 Point, Vector3 Normal, Vector3 RelativeVelocity)
{
    /// <summary>This side's collider.</summary>
    public Collider? ThisCollider { get; init; }

    /// <summary>Every contact point of the pair when it began (at least one).</summary>
    public IReadOnlyList<ContactPoint> Contacts { get; init; } = [];

    public int ContactCount => Contacts.Count;

    public ContactPoint GetContact(int index) => Contacts[index];

    /// <summary>The other side's body, if it has one.</summary>
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    public Transform Transform => Collider.Transform;
}
