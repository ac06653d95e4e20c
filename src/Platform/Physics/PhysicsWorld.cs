using System.Numerics;
using ZephMissions.Platform.Scene;
using JitterWorld = Jitter2.World;

namespace ZephMissions.Platform.Physics;

/// <summary>
/// The scene's physics: a single-threaded Jitter2 world stepped in the fixed step, the colliders and bodies
/// registered by their components, queries (rays, lines, sweeps, overlaps), query-driven triggers and contact
/// callbacks. One step: sync moved transforms → gathered forces → Jitter step → dynamic bodies back to their
/// transforms → trigger events → contact events.
/// </summary>
public sealed partial class PhysicsWorld : IWorldSystem, IDisposable
{
    private static Lookup? lastLookup;

    private readonly JitterWorld jitter;
    private readonly ContactTracker contacts;
    private readonly TriggerTracker triggers;
    private readonly List<Rigidbody> rigidbodies = [];
    private readonly int[] ignoredLayerPairs = new int[32];
    private World? world;
    private bool rigidbodyOrderDirty;
    private bool disposed;

    public PhysicsWorld()
    {
        jitter = new JitterWorld();
        jitter.BroadPhaseFilter = new ContactFilter(this);
        contacts = new ContactTracker(this);
        triggers = new TriggerTracker(this);
        InitQueries();
    }

    /// <summary>The physics of <paramref name="world"/>, added on first use.</summary>
    public static PhysicsWorld Of(World world)
    {
        var cached = lastLookup;
        if (cached is not null && cached.World == world) return cached.Physics;
        PhysicsWorld? found = null;
        foreach (var s in world.Systems)
        {
            if (s is PhysicsWorld p) { found = p; break; }
        }

        found ??= world.AddSystem(new PhysicsWorld());
        lastLookup = new Lookup(world, found);
        return found;
    }

    public Vector3 Gravity
    {
        get => jitter.Gravity.ToNumerics();
        set => jitter.Gravity = value.ToJitter();
    }

    /// <summary>Whether queries see trigger colliders when they do not say (the engine default: they do).</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    /// <summary>The fixed step length drag is tuned for.</summary>
    public float FixedDeltaTime => world?.Clock.FixedDeltaTime ?? 0.02f;

    /// <summary>A hook run after each physics step and its callbacks (navigation agents step there).</summary>
    public event Action<float>? Stepped;

    public int StepCount { get; private set; }

    internal JitterWorld Jitter => jitter;

    internal ContactTracker Contacts => contacts;

    internal TriggerTracker Triggers => triggers;

    public void Attach(World world) => this.world = world;

    public void FixedStep(float dt) => Simulate(dt);

    /// <summary>Runs one physics step of <paramref name="dt"/> seconds with its trigger and contact callbacks.</summary>
    public void Simulate(float dt)
    {
        if (disposed) return;
        SyncTransforms();
        foreach (var rb in rigidbodies) rb.ApplyPendingForces(dt);
        jitter.Step(dt, multiThread: false);
        StepCount++;
        WriteBackBodies();
        triggers.Run();
        triggers.Dispatch();
        contacts.Dispatch();
        Stepped?.Invoke(dt);
    }

    /// <summary>Stops contacts (not triggers or queries) between two layers, or lets them collide again.</summary>
    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true)
    {
        if (layerA is < 0 or > 31 || layerB is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(layerA));
        if (ignore)
        {
            ignoredLayerPairs[layerA] |= 1 << layerB;
            ignoredLayerPairs[layerB] |= 1 << layerA;
        }
        else
        {
            ignoredLayerPairs[layerA] &= ~(1 << layerB);
            ignoredLayerPairs[layerB] &= ~(1 << layerA);
        }
    }

    public bool GetIgnoreLayerCollision(int layerA, int layerB) =>
        (ignoredLayerPairs[layerA & 31] & (1 << (layerB & 31))) != 0;

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        if (lastLookup?.Physics == this) lastLookup = null;
        jitter.Dispose();
    }

    private sealed record Lookup(World World, PhysicsWorld Physics);

    /// <summary>Keeps triggers out of the solver and honours the layer collision matrix.</summary>
    private sealed class ContactFilter(PhysicsWorld owner) : Jitter2.Collision.IBroadPhaseFilter
    {
        public bool Filter(Jitter2.Collision.IDynamicTreeProxy proxyA, Jitter2.Collision.IDynamicTreeProxy proxyB)
        {
            if (ColliderShapes.OwnerOf(proxyA) is not { } a || ColliderShapes.OwnerOf(proxyB) is not { } b) return true;
            if (a.IsTrigger || b.IsTrigger) return false;
            return !owner.GetIgnoreLayerCollision(a.SceneObject.Layer, b.SceneObject.Layer);
        }
    }
}
