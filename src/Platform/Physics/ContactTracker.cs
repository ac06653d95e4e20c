/*
 * Queues the begin and end of collider contacts during the physics step, then sends them as
 * collision messages. PhysicsBody passes arbiter events to Began and Ended, while ShapeRemoved
 * closes the pairs of a shape that goes away. All three share the table of active pairs, so an
 * exit is queued only for a recorded enter. PhysicsWorld.Simulate calls Dispatch after the trigger
 * callbacks.
 */
using System.Numerics;
using Jitter2.Dynamics;

namespace ZephMissions.Platform.Physics;

/// <summary>
/// Turns Jitter's contact arbiters into collision enter and exit callbacks. Arbiters begin and end during the
/// step; their data is copied at once (it lives only as long as the arbiter) and delivered after the step.
/// A collider removed while touching ends its contacts (Jitter itself stays silent then).
/// </summary>
internal sealed class ContactTracker(PhysicsWorld physics)
{
    private readonly Dictionary<ArbiterKey, (Collider A, Collider B)> active = [];
    private readonly List<ArbiterKey> keyScratch = [];
    private List<ContactEvent> events = [];
    private List<ContactEvent> dispatching = [];

    public int ActiveCount => active.Count;

    public void Began(Arbiter arbiter)
    {
        ref var data = ref arbiter.Handle.Data;
        var key = data.Key;
        // A shape without a registered collider stores nothing, so its later Ended raises no exit.
        if (physics.ColliderByShape(key.Key1) is not { } s1 || physics.ColliderByShape(key.Key2) is not { } s2) return;
        var b1 = arbiter.Body1;
        var b2 = arbiter.Body2;
        // Shape key order need not match body order; after this swap s1 belongs to Body1, as the
        // points and velocities below require.
        if (s1.Shape?.RigidBody != b1) (s1, s2) = (s2, s1);
        var p1 = b1.Position.ToNumerics();
        var p2 = b2.Position.ToNumerics();
        var onA = new List<Vector3>(4);
        var onB = new List<Vector3>(4);
        var normal = Vector3.UnitY;
        for (int i = 0; i < 4; i++)
        {
            // Each low bit marks a contact slot in use: a mask of 5 (binary 101) reads slots 0 and
            // 2.
            if ((data.UsageMask & (1u << i)) == 0) continue;
            ref var c = ref ContactAt(ref data, i);
            if (onA.Count == 0) normal = c.Normal.ToNumerics();
            onA.Add(p1 + c.RelativePosition1.ToNumerics());
            onB.Add(p2 + c.RelativePosition2.ToNumerics());
        }

        // With no slot in use, the body positions serve as points and the normal stays +Y, so an
        // enter carries at least one contact.
        if (onA.Count == 0)
        {
            onA.Add(p1);
            onB.Add(p2);
        }

        active[key] = (s1, s2);
        events.Add(new ContactEvent(true, s1, s2, onA, onB, normal, b1.Velocity.ToNumerics(),
            b2.Velocity.ToNumerics()));
    }

    public void Ended(Arbiter arbiter)
    {
        // Finds nothing if ShapeRemoved already closed the pair, so no second exit is queued.
        if (active.Remove(arbiter.Handle.Data.Key, out var pair)) events.Add(ContactEvent.Exit(pair.A, pair.B));
    }

    public void ShapeRemoved(ulong id)
    {
        if (active.Count == 0) return;
        // Keys are gathered first so the table does not change while it is enumerated.
        keyScratch.Clear();
        foreach (var k in active.Keys)
        {
            if (k.Key1 == id || k.Key2 == id) keyScratch.Add(k);
        }

        foreach (var k in keyScratch)
        {
            if (active.Remove(k, out var pair)) events.Add(ContactEvent.Exit(pair.A, pair.B));
        }
    }

    public void Dispatch()
    {
        if (events.Count == 0) return;
        (events, dispatching) = (dispatching, events);
        // A callback that removes a touching collider queues exits into the other list, so this
        // loop is undisturbed and they wait for the next Dispatch.
        foreach (var e in dispatching)
        {
            if (e.Began)
            {
                PhysicsMessages.Send(e.A, PhysicsMessage.CollisionEnter, e.B, e.SeenFrom(first: true));
                PhysicsMessages.Send(e.B, PhysicsMessage.CollisionEnter, e.A, e.SeenFrom(first: false));
            }
            else
            {
                PhysicsMessages.Send(e.A, PhysicsMessage.CollisionExit, e.B, e.SeenFrom(first: true));
                PhysicsMessages.Send(e.B, PhysicsMessage.CollisionExit, e.A, e.SeenFrom(first: false));
            }
        }

        dispatching.Clear();
    }

    private static ref ContactData.Contact ContactAt(ref ContactData data, int i)
    {
        switch (i)
        {
            case 0: return ref data.Contact0;
            case 1: return ref data.Contact1;
            case 2: return ref data.Contact2;
            default: return ref data.Contact3;
        }
    }

    /// <summary>A begun or ended pair; the normal points from A to B, the points lie on A's and B's surfaces.</summary>
    private sealed record ContactEvent(bool Began, Collider A, Collider B, List<Vector3> OnA, List<Vector3> OnB,
        Vector3 Normal, Vector3 VelocityA, Vector3 VelocityB)
    {
        public static ContactEvent Exit(Collider a, Collider b) => new(false, a, b, [], [], Vector3.Zero, Vector3.Zero, Vector3.Zero);

        /// <summary>
        /// A gets B's points and the reversed normal; B gets A's points and the normal as stored.
        /// If A hits a resting B at (0, -5, 0), A sees that relative velocity and B sees (0, 5, 0).
        /// An exit has no points, so its contacts are empty and its vectors zero.
        /// </summary>
        public Collision SeenFrom(bool first)
        {
            var self = first ? A : B;
            var other = first ? B : A;
            var points = first ? OnB : OnA;
            var normal = first ? -Normal : Normal;
            var contacts = new ContactPoint[points.Count];
            for (int i = 0; i < contacts.Length; i++) contacts[i] = new ContactPoint(points[i], normal, self, other);
            var rel = first ? VelocityA - VelocityB : VelocityB - VelocityA;
            return new Collision(other, other.SceneObject, points.Count > 0 ? points[0] : Vector3.Zero,
                points.Count > 0 ? normal : Vector3.Zero, rel) { ThisCollider = self, Contacts = contacts };
        }
    }
}
