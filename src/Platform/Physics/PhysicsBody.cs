using Jitter2.Dynamics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace ZephMissions.Platform.Physics;

/// <summary>
/// One Jitter body of ours: the body of a <see cref="Rigidbody"/>, or the static body of one collider without
/// one. Forwards the contact events whose arbiter lists it first (Jitter raises them on both bodies).
/// </summary>
internal sealed class PhysicsBody
{
    private readonly ContactTracker contacts;

    public PhysicsBody(JBody body, Rigidbody? owner, ContactTracker contacts)
    {
        Body = body;
        Rigidbody = owner;
        this.contacts = contacts;
        body.Tag = this;
        body.BeginCollide += Began;
        body.EndCollide += Ended;
    }

    public JBody Body { get; }

    /// <summary>Null for the static body of a lone collider.</summary>
    public Rigidbody? Rigidbody { get; }

    /// <summary>The shapes of a Rigidbody's body (a lone static collider's body holds just its own).</summary>
    public List<ColliderShape> Shapes { get; } = [];

    private void Began(Arbiter arbiter)
    {
        if (arbiter.Body1 == Body) contacts.Began(arbiter);
    }

    private void Ended(Arbiter arbiter)
    {
        if (arbiter.Body1 == Body) contacts.Ended(arbiter);
    }
}
