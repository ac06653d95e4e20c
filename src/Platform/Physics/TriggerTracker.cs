/*
 * Turns collider overlaps into TriggerEnter, TriggerStay and TriggerExit messages. Run advances
 * the step number, has Mark stamp it on the pairs found first by the tree query and then by the
 * sweeps, and ends in DiffPairs, which compares stamps to queue events. Dispatch sends that queue
 * afterwards, so handlers do not run while the pairs are being walked. ColliderAttached and
 * ColliderDetached keep the lists Run works from, and pairs and pairIndex must hold the same pairs
 * between steps.
 */
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace ZephMissions.Platform.Physics;

/// <summary>
/// Query-driven triggers. After each step every trigger tests what overlaps it; moving colliders that jumped
/// further than their own size since the last step are swept along the jump, so a teleport through a trigger
/// still enters (and leaves) it. The overlapping pairs are diffed with the last step's into enter, stay and
/// exit; a pair whose collider was disabled, deactivated or destroyed exits. Pairs need at least one moving
/// side (a body or a character) and never join two colliders of the same owner.
/// </summary>
internal sealed class TriggerTracker
{
    private readonly PhysicsWorld physics;
    private readonly List<Collider> triggers = [];
    private readonly List<Collider> movers = [];
    private readonly Dictionary<PairKey, Pair> pairIndex = [];
    private readonly List<IDynamicTreeProxy> candidates = [];
    private readonly List<Collider> swept = [];
    private readonly DynamicTree.SweepCastFilterPre sweepPre;
    private readonly DynamicTree.SweepCastFilterPost sweepPost;
    private List<Pair> pairs = [];
    private List<Pair> keptPairs = [];
    private List<TriggerEvent> events = [];
    private List<TriggerEvent> dispatching = [];
    /// <summary>
    /// Set only while a SweepCast runs, because the filter callback has no other way to know which
    /// collider is moving.
    /// </summary>
    private Collider? sweeping;
    private int step;

    public TriggerTracker(PhysicsWorld physics)
    {
        this.physics = physics;
        sweepPre = SweepAccepts;
        sweepPost = RecordSweepHit;
    }

    public int PairCount => pairs.Count;

    public void ColliderAttached(Collider c)
    {
        if (c.IsTrigger)
        {
            // Walks back from the end to keep triggers in ascending Order; a trigger with an equal
            // Order goes after those already there.
            int i = triggers.Count;
            while (i > 0 && triggers[i - 1].Order > c.Order) i--;
            triggers.Insert(i, c);
        }

        if (c.MotionOwner is not null)
        {
            // Forgets the old centre, so a collider attached again elsewhere is not swept across
            // the gap.
            c.HasLastTriggerCenter = false;
            movers.Add(c);
        }
    }

    /// <summary>
    /// IsTrigger and MotionOwner must still read as they did on attach, or the collider stays in a
    /// list. Its pairs are left alone: the next Run no longer marks them, so DiffPairs queues their
    /// exit.
    /// </summary>
    public void ColliderDetached(Collider c)
    {
        if (c.IsTrigger) triggers.Remove(c);
        if (c.MotionOwner is not null) movers.Remove(c);
    }

    /// <summary>Finds this step's pairs and queues their events.</summary>
    public void Run()
    {
        step++;
        var tree = physics.Jitter.DynamicTree;
        foreach (var t in triggers)
        {
            if (t.Shape is not { RigidBody: { } tb } ts) continue;
            candidates.Clear();
            tree.Query(candidates, ts.WorldBoundingBox);
            foreach (var p in candidates)
            {
                if (p is not RigidBodyShape { RigidBody: { } ob } os || ColliderShapes.OwnerOf(os) is not { } o || o == t) continue;
                if (o.IsTrigger && o.Order < t.Order) continue; // that trigger's own pass tests this pair
                // The tree query compares bounding boxes only, so Overlaps must confirm the
                // contact on the real shapes; the cheaper CanPair goes first.
                if (!CanPair(t, o) || !Overlaps(ts, tb, os, ob)) continue;
                Mark(t, o, touching: true);
            }
        }

        SweepMovers(tree);
        DiffPairs();
    }

    public void Dispatch()
    {
        if (events.Count == 0) return;
        (events, dispatching) = (dispatching, events);
        // Emit adds to the other list after the swap, so events queued by a handler cannot disturb
        // this loop.
        foreach (var e in dispatching)
        {
            PhysicsMessages.Send(e.A, e.Kind, e.B, null);
            PhysicsMessages.Send(e.B, e.Kind, e.A, null);
        }

        dispatching.Clear();
    }

    private void SweepMovers(DynamicTree tree)
    {
        foreach (var m in movers)
        {
            if (m.Shape is not { RigidBody: { } mb } ms) continue;
            var centre = Centre(m, mb);
            if (m.HasLastTriggerCenter)
            {
                var delta = centre - m.LastTriggerCenter;
                float dist = delta.Length();
                // A sphere with a half extent of 0.5 that moved 0.4 is left to the overlap test,
                // while one that moved 0.6 is swept.
                if (dist > m.MinHalfExtent) Sweep(tree, m, ms, mb, delta, dist);
            }

            m.LastTriggerCenter = centre;
            m.HasLastTriggerCenter = true;
        }
    }

    private void Sweep(DynamicTree tree, Collider m, RigidBodyShape ms, JBody mb, System.Numerics.Vector3 delta, float dist)
    {
        var ori = mb.Orientation;
        // Steps the body back by the collider's own displacement, so the cast ends at the present
        // pose. The present orientation is used for the whole path.
        var start = mb.Position - delta.ToJitter();
        var dir = (delta / dist).ToJitter();
        sweeping = m;
        swept.Clear();
        tree.SweepCast(in ms, in ori, in start, in dir, dist, sweepPre, sweepPost, out _, out _, out _, out _, out _);
        sweeping = null;
        // A sweep shows contact along the path, not at its end, so it must not claim touching.
        foreach (var o in swept) Mark(m, o, touching: false);
    }

    private bool SweepAccepts(IDynamicTreeProxy proxy) =>
        ColliderShapes.OwnerOf(proxy) is { } o && o != sweeping && (sweeping!.IsTrigger || o.IsTrigger) &&
        CanPair(sweeping, o);

    private bool RecordSweepHit(DynamicTree.SweepCastResult r)
    {
        if (ColliderShapes.OwnerOf(r.Entity) is { } o) swept.Add(o);
        // Rejecting each hit after recording it makes the cast go on, so it gathers every collider
        // on the path and not just the nearest.
        return false;
    }

    private bool CanPair(Collider a, Collider b)
    {
        if ((a.MotionOwner is null && b.MotionOwner is null) || a.SharesOwnerWith(b)) return false;
        return !physics.GetIgnoreLayerCollision(a.SceneObject.Layer, b.SceneObject.Layer);
    }

    private static bool Overlaps(RigidBodyShape a, JBody ab, RigidBodyShape b, JBody bb)
    {
        var oa = ab.Orientation;
        var ob = bb.Orientation;
        var pa = ab.Position;
        var pb = bb.Position;
        return NarrowPhase.Overlap(a, b, in oa, in ob, in pa, in pb);
    }

    private static System.Numerics.Vector3 Centre(Collider c, JBody body)
    {
        var ori = body.Orientation;
        var t = c.ShapeOffset;
        return (body.Position + JVector.Transform(in t, in ori)).ToNumerics();
    }

    private void Mark(Collider a, Collider b, bool touching)
    {
        // Ordering the two sides gives one key whichever collider found the other.
        var key = a.Order < b.Order ? new PairKey(a, b) : new PairKey(b, a);
        if (!pairIndex.TryGetValue(key, out var pair))
        {
            pair = new Pair(key.A, key.B);
            pairIndex[key] = pair;
            pairs.Add(pair);
        }

        // The first mark in a step overwrites last step's Touching; later ones can only raise it,
        // so a sweep does not undo an overlap found earlier in the same Run.
        if (pair.Seen != step)
        {
            pair.Seen = step;
            pair.Touching = touching;
        }
        else
        {
            pair.Touching |= touching;
        }
    }

    /// <summary>
    /// A pair first marked as touching in step 7 enters, marked again in step 8 it stays, and
    /// unmarked in step 9 its stamp is still 8, so it exits. A known pair that was only swept also
    /// exits, as it no longer touches.
    /// </summary>
    private void DiffPairs()
    {
        keptPairs.Clear();
        foreach (var pair in pairs)
        {
            bool keep;
            if (pair.Seen != step)
            {
                Emit(PhysicsMessage.TriggerExit, pair);
                keep = false;
            }
            else if (pair.IsNew)
            {
                pair.IsNew = false;
                Emit(PhysicsMessage.TriggerEnter, pair);
                keep = pair.Touching;
                if (!keep) Emit(PhysicsMessage.TriggerExit, pair); // passed through within the step
            }
            else
            {
                keep = pair.Touching;
                Emit(keep ? PhysicsMessage.TriggerStay : PhysicsMessage.TriggerExit, pair);
            }

            if (keep) keptPairs.Add(pair);
            else pairIndex.Remove(new PairKey(pair.A, pair.B));
        }

        (pairs, keptPairs) = (keptPairs, pairs);
    }

    private void Emit(PhysicsMessage kind, Pair pair) => events.Add(new TriggerEvent(kind, pair.A, pair.B));

    private readonly record struct PairKey(Collider A, Collider B);

    private readonly record struct TriggerEvent(PhysicsMessage Kind, Collider A, Collider B);

    private sealed class Pair(Collider a, Collider b)
    {
        public Collider A { get; } = a;

        public Collider B { get; } = b;

        /// <summary>
        /// Run raises step to 1 before its first mark, so -1 makes a new pair's first Mark set
        /// Touching afresh.
        /// </summary>
        public int Seen { get; set; } = -1;

        public bool Touching { get; set; }

        public bool IsNew { get; set; } = true;
    }
}
