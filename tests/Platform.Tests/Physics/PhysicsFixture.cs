/*
 * Sets up a World with a PhysicsWorld in it and offers builders for box, sphere and ground
 * objects, along with a component that records callbacks. A test creates the fixture, adds shapes
 * and bodies, calls Step and then reads transforms or a Recorder's lists. Disposing the fixture
 * disposes the world, so tests hold it in a using declaration.
 */
using System.Numerics;
using ZephMissions.Platform.Physics;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Platform.Tests.Physics;

/// <summary>A world with physics and helpers that build simple shapes; steps are 0.02 s frames.</summary>
internal sealed class PhysicsFixture : IDisposable
{
    public PhysicsFixture()
    {
        // Property initialisers run before the constructor body, so World already exists here.
        Physics = World.AddSystem(new PhysicsWorld());
    }

    public World World { get; } = new();

    public PhysicsWorld Physics { get; }

    /// <summary>
    /// The position and rotation are in world space even when a parent is given. Without a
    /// Rigidbody on the object or its parent, the box serves as fixed scenery.
    /// </summary>
    public SceneObject Box(string name, Vector3 position, Vector3 size, Quaternion? rotation = null, int layer = 0,
        bool trigger = false, Transform? parent = null)
    {
        var obj = World.CreateObject(name, parent);
        obj.Layer = layer;
        obj.Transform.Position = position;
        if (rotation is { } r) obj.Transform.Rotation = r;
        // Added after the layer and transform are set, so the collider starts out in its final
        // place.
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return obj;
    }

    /// <summary>
    /// Follows the same order as Box: object, layer, position, then collider.
    /// </summary>
    public SceneObject Sphere(string name, Vector3 position, float radius, int layer = 0, bool trigger = false,
        Transform? parent = null)
    {
        var obj = World.CreateObject(name, parent);
        obj.Layer = layer;
        obj.Transform.Position = position;
        var s = obj.AddComponent<SphereCollider>();
        s.Radius = radius;
        s.IsTrigger = trigger;
        return obj;
    }

    /// <summary>A 200 m ground slab whose top face is y = 0.</summary>
    public SceneObject Ground() => Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(200f, 1f, 200f));

    /// <summary>
    /// Fifty frames make one second of game time at a time scale of 1.
    /// </summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) World.Frame(0.02f);
    }

    public void Dispose() => World.Dispose();
}

/// <summary>Writes every physics callback it gets as "enter Other", "stay Other", "hit Other" …</summary>
internal sealed class Recorder : Component
{
    public List<string> Log { get; } = [];

    /// <summary>
    /// Keeps the collision itself for checks on point, normal and velocity, which the text log does
    /// not hold.
    /// </summary>
    public List<Collision> Hits { get; } = [];

    /// <summary>
    /// The name is copied into the text at the time of the callback, so the entry stays readable if
    /// the other object is destroyed later.
    /// </summary>
    protected internal override void OnTriggerEnter(Collider other) => Log.Add("enter " + other.SceneObject.Name);

    protected internal override void OnTriggerStay(Collider other) => Log.Add("stay " + other.SceneObject.Name);

    protected internal override void OnTriggerExit(Collider other) => Log.Add("exit " + other.SceneObject.Name);

    /// <summary>
    /// Adds to both lists, so Hits follows the order of the "hit" entries in Log.
    /// </summary>
    protected internal override void OnCollisionEnter(Collision collision)
    {
        Hits.Add(collision);
        Log.Add("hit " + collision.Other.Name);
    }

    /// <summary>
    /// Logged as "part" and not added to Hits, which therefore counts beginnings of contact alone.
    /// </summary>
    protected internal override void OnCollisionExit(Collision collision) => Log.Add("part " + collision.Other.Name);

    /// <summary>The log without the stays, in order.</summary>
    public List<string> Changes() => Log.Where(l => !l.StartsWith("stay", StringComparison.Ordinal)).ToList();
}
