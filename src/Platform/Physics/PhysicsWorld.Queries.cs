/*
 * Answers spatial questions against the Jitter dynamic tree: what a ray, segment or swept sphere
 * hits, and what a sphere touches. Casts go through BeginCast, which validates the input, flushes
 * queued transform moves and stores the filter in fields; the tree then calls back into
 * AcceptsProxy, and for multi-hit rays into RecordRayHit, which read those fields. Sphere overlaps
 * sync and set the same filter themselves, take candidates from the tree by bounding box, then
 * test each shape. Because filter and scratch lists are shared by the instance, a query must
 * finish before the next one starts.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Platform.Physics;

/// <summary>
/// Ray, line and sphere casts and sphere overlaps against every enabled collider on an active object, filtered
/// by the colliders' object layers. A cast that starts inside a collider does not report that collider.
/// </summary>
public sealed partial class PhysicsWorld
{
    /// <summary>Every layer but "Ignore Raycast" (layer 2): what a cast sees when no mask is given.</summary>
    public const int DefaultRaycastLayers = ~(1 << 2);

    // Query state read by the cached filter delegates (single-threaded, queries never nest).
    private readonly List<IDynamicTreeProxy> candidates = [];
    /// <summary>
    /// Reused by multi-hit rays and emptied by the next one, so callers get a copy and not this
    /// list.
    /// </summary>
    private readonly List<RaycastHit> hitScratch = [];
    private readonly List<Collider> overlapScratch = [];
    private DynamicTree.RayCastFilterPre rayPre = null!;
    private DynamicTree.RayCastFilterPost rayPostAll = null!;
    private DynamicTree.SweepCastFilterPre sweepPre = null!;
    /// <summary>
    /// SetFilter rewrites these three for each query, and Accepts reads them while the tree is
    /// being walked.
    /// </summary>
    private int queryMask;
    private bool queryTriggers;
    private object? queryIgnoreOwner;
    /// <summary>
    /// Only multi-hit rays set the origin and unit direction, because RecordRayHit receives just a
    /// distance and has to rebuild the hit point from them.
    /// </summary>
    private Vector3 queryOrigin;
    private Vector3 queryDirection;

    /// <summary>
    /// Must run before the first cast, since the delegate fields are null until then; the
    /// constructor calls it. Building the delegates once spares each cast an allocation.
    /// </summary>
    private void InitQueries()
    {
        rayPre = AcceptsProxy;
        sweepPre = AcceptsProxy;
        rayPostAll = RecordRayHit;
    }

    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        Raycast(origin, direction, out hit, maxDistance, layerMask, triggers, null);

    /// <summary>A ray that also skips the colliders moved by <paramref name="ignoreOwner"/> (a character's own).</summary>
    internal bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask,
        QueryTriggerInteraction triggers, object? ignoreOwner)
    {
        hit = default;
        if (!BeginCast(direction, maxDistance, layerMask, triggers, out var dir)) return false;
        // Must follow BeginCast, whose SetFilter call resets the ignored owner to null.
        queryIgnoreOwner = ignoreOwner;
        if (!jitter.DynamicTree.RayCast(origin.ToJitter(), dir.ToJitter(), ClampDistance(maxDistance), rayPre,
                static r => r.Lambda > 0f, out var proxy, out var normal, out float lambda)) return false;
        // The direction has unit length, so lambda is a distance in world units: origin (0,1,0),
        // direction (0,0,2) and lambda 5 give the point (0,1,5). The owner can't be null here
        // because rayPre refuses proxies without one.
        hit = new RaycastHit(ColliderShapes.OwnerOf(proxy)!, origin + dir * lambda, normal.ToNumerics(), lambda);
        return true;
    }

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        Raycast(origin, direction, out _, maxDistance, layerMask, triggers);

    /// <summary>Every collider along the ray, nearest first.</summary>
    public RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        CollectRayHits(origin, direction, maxDistance, layerMask, triggers);
        return [.. hitScratch];
    }

    /// <summary>Fills <paramref name="results"/> with every collider along the ray, nearest first.</summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, List<RaycastHit> results,
        float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        CollectRayHits(origin, direction, maxDistance, layerMask, triggers);
        // The caller's list is cleared even when the cast was refused, so old hits never survive
        // in it.
        results.Clear();
        results.AddRange(hitScratch);
        return results.Count;
    }

    private void CollectRayHits(Vector3 origin, Vector3 direction, float maxDistance, int layerMask,
        QueryTriggerInteraction triggers)
    {
        // Emptied before BeginCast can refuse, so a zero direction or a non-positive distance
        // yields no hits instead of the previous ray's.
        hitScratch.Clear();
        if (!BeginCast(direction, maxDistance, layerMask, triggers, out var dir)) return;
        queryOrigin = origin;
        queryDirection = dir;
        // The post filter records each hit and refuses it, so the traversal goes on to the next one.
        jitter.DynamicTree.RayCast(origin.ToJitter(), dir.ToJitter(), ClampDistance(maxDistance), rayPre, rayPostAll,
            out _, out _, out _);
        // The tree reports hits in traversal order, which says nothing about distance.
        hitScratch.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
    }

    /// <summary>The first collider on the segment from <paramref name="start"/> to <paramref name="end"/>.</summary>
    public bool Linecast(Vector3 start, Vector3 end, out RaycastHit hit, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        var d = end - start;
        float len = d.Length();
        hit = default;
        // The unnormalised difference is passed on because BeginCast normalises it, while its
        // length caps the ray: from (0,0,0) to (0,3,4) the cast reaches 5. Segments of 1e-6 or
        // shorter have no usable direction and report no hit.
        return len > 1e-6f && Raycast(start, d, out hit, len, layerMask, triggers);
    }

    public bool Linecast(Vector3 start, Vector3 end, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        Linecast(start, end, out _, layerMask, triggers);

    /// <summary>Sweeps a sphere along a ray; colliders it overlaps at the start are not reported.</summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit,
        float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        hit = default;
        if (!BeginCast(direction, maxDistance, layerMask, triggers, out var dir)) return false;
        var o = origin.ToJitter();
        var jd = dir.ToJitter();
        // A zero or negative radius is swept as a tiny sphere of 1e-4.
        if (!jitter.DynamicTree.SweepCastSphere(MathF.Max(radius, 1e-4f), in o, in jd, ClampDistance(maxDistance),
                sweepPre, static r => r.Lambda > 0f, out var proxy, out _, out var pointB, out var normal,
                out float lambda)) return false;
        // The sweep's normal is negated before it is reported, unlike a ray's. The distance is how
        // far the sphere's centre travelled, not how far away the contact point lies.
        hit = new RaycastHit(ColliderShapes.OwnerOf(proxy)!, pointB.ToNumerics(), -normal.ToNumerics(), lambda);
        return true;
    }

    /// <summary>Every collider touching the sphere, in creation order (a new array).</summary>
    public Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = Layers.AllMask,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        OverlapSphere(center, radius, overlapScratch, layerMask, triggers);
        return [.. overlapScratch];
    }

    /// <summary>Fills <paramref name="results"/> with every collider touching the sphere, in creation order.</summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = Layers.AllMask,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        results.Clear();
        // Written as a negated comparison so that NaN is refused along with negative radii; zero
        // passes and is tested as 1e-4 below.
        if (disposed || !(radius >= 0f)) return 0;
        SyncTransforms();
        SetFilter(layerMask, triggers);
        var c = center.ToJitter();
        var ext = new JVector(radius);
        candidates.Clear();
        // This finds bounding boxes that meet the cube around the sphere, so it can return shapes
        // near a corner that the sphere misses: at radius 1 a cube corner is about 1.73 from the
        // centre. SphereTouches removes those.
        jitter.DynamicTree.Query(candidates, new JBoundingBox(c - ext, c + ext));
        float sphereRadius = MathF.Max(radius, 1e-4f);
        var sphere = SupportPrimitives.CreateSphere(sphereRadius);
        var identity = JQuaternion.Identity;
        foreach (var p in candidates)
        {
            if (p is not RigidBodyShape { RigidBody: { } body } s || ColliderShapes.OwnerOf(s) is not { } owner || !Accepts(owner)) continue;
            if (SphereTouches(s, body, center, sphereRadius, in sphere, in identity, in c)) results.Add(owner);
        }

        // Sorting by Order makes the result independent of how the tree happens to be arranged.
        results.Sort(static (a, b) => a.Order.CompareTo(b.Order));
        return results.Count;
    }

    /// <summary>Bare boxes and spheres (most level geometry) are tested in closed form, the rest by support points.</summary>
    private static bool SphereTouches(RigidBodyShape s, Jitter2.Dynamics.RigidBody body, Vector3 center, float radius,
        in SupportPrimitives.Sphere sphere, in JQuaternion identity, in JVector c)
    {
        var bo = body.Orientation;
        var bp = body.Position;
        switch (s)
        {
            case OwnedBoxShape box:
                // Moves the sphere's centre into the box's own axes by undoing the body's position
                // and then its rotation, so the box can be tested as axis-aligned around the
                // origin.
                var local = Vector3.Transform(center - bp.ToNumerics(), Quaternion.Conjugate(bo.ToNumerics()));
                return ExactShapeTests.SphereTouchesBox(local, radius, box.HalfSize);
            case OwnedSphereShape ball:
                float reach = radius + ball.Radius;
                // Comparing squares avoids a root, and exact contact counts: radii 1 and 0.5 reach
                // 1.5, so a squared distance of 2.25 still touches.
                return Vector3.DistanceSquared(center, bp.ToNumerics()) <= reach * reach;
            default:
                return NarrowPhase.Overlap(in sphere, s, in identity, in bo, in c, in bp);
        }
    }

    /// <summary>
    /// Shares overlapScratch with the array overload, which is harmless as only the count leaves
    /// this method.
    /// </summary>
    public bool CheckSphere(Vector3 center, float radius, int layerMask = Layers.AllMask,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        OverlapSphere(center, radius, overlapScratch, layerMask, triggers) > 0;

    private bool BeginCast(Vector3 direction, float maxDistance, int layerMask, QueryTriggerInteraction triggers,
        out Vector3 unit)
    {
        unit = default;
        float len = direction.Length();
        // The negated test also refuses a NaN distance. Returning before the sync leaves queued
        // moves waiting for the next query or step.
        if (disposed || len < 1e-12f || !(maxDistance > 0f)) return false;
        unit = direction / len;
        SyncTransforms();
        SetFilter(layerMask, triggers);
        return true;
    }

    /// <summary>
    /// Leaving out ignoreOwner clears it, so one character's exclusion doesn't carry over into
    /// later queries.
    /// </summary>
    private void SetFilter(int layerMask, QueryTriggerInteraction triggers, object? ignoreOwner = null)
    {
        queryMask = layerMask;
        queryTriggers = triggers switch
        {
            QueryTriggerInteraction.Collide => true,
            QueryTriggerInteraction.Ignore => false,
            _ => QueriesHitTriggers,
        };
        queryIgnoreOwner = ignoreOwner;
    }

    /// <summary>
    /// Turns the default infinite range into a finite 1e6 for the tree.
    /// </summary>
    private static float ClampDistance(float d) => MathF.Min(d, 1e6f);

    private bool AcceptsProxy(IDynamicTreeProxy proxy) => ColliderShapes.OwnerOf(proxy) is { } c && Accepts(c);

    /// <summary>
    /// The layer number becomes one bit of the mask: layer 2 gives 4, which DefaultRaycastLayers
    /// lacks, so the collider is refused. An ignored owner matches through either MotionOwner or
    /// Mover.
    /// </summary>
    private bool Accepts(Collider c) =>
        ((1 << c.SceneObject.Layer) & queryMask) != 0 && (queryTriggers || !c.IsTrigger) &&
        (queryIgnoreOwner is null || (c.MotionOwner != queryIgnoreOwner && c.Mover != queryIgnoreOwner));

    private bool RecordRayHit(DynamicTree.RayCastResult r)
    {
        // Hits at distance 0 come from rays starting inside a shape and are dropped here, as the
        // single-hit ray does with its own filter.
        if (r.Lambda > 0f && ColliderShapes.OwnerOf(r.Entity) is { } c)
            hitScratch.Add(new RaycastHit(c, queryOrigin + queryDirection * r.Lambda, r.Normal.ToNumerics(), r.Lambda));
        return false;
    }
}
