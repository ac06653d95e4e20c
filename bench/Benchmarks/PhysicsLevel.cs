using System.Numerics;
using ZephMissions.Platform.Navigation;
using ZephMissions.Platform.Physics;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Benchmarks;

/// <summary>
/// A 100 m × 100 m level for the physics figures: ground, 500 static obstacles, 50 trigger volumes (cover
/// points), 30 crates, and 10 walkers (kinematic bodies with a trigger child) that cross the level every frame, and 40 navigation agents
/// that walk to random points.
/// </summary>
internal sealed class PhysicsLevel : IDisposable
{
    public const int Rays = 1000;
    public const int Overlaps = 100;

    private readonly List<SceneObject> walkers = [];
    private readonly Vector3[] rayOrigins = new Vector3[Rays];
    private readonly Vector3[] rayDirections = new Vector3[Rays];
    private readonly Vector3[] overlapCentres = new Vector3[Overlaps];
    private readonly List<Collider> overlapResults = [];
    private readonly List<NavObstacle> obstacles = [];
    private int frame;

    public PhysicsLevel()
    {
        var random = new Random(7);
        float R(float min, float max) => min + (float)random.NextDouble() * (max - min);
        Physics = World.AddSystem(new PhysicsWorld());

        Box("Ground", new Vector3(0, -0.5f, 0), new Vector3(100, 1, 100), 0f, false);
        for (int i = 0; i < 500; i++)
        {
            var size = new Vector3(R(0.5f, 3f), R(0.5f, 3f), R(0.5f, 3f));
            Box("Obstacle" + i, new Vector3(R(-49, 49), size.Y / 2f, R(-49, 49)), size, R(0, 360), false);
        }

        for (int i = 0; i < 50; i++) Box("CrouchPoint" + i, new Vector3(R(-45, 45), 1f, R(-45, 45)), new Vector3(2, 2, 2), 0f, true);

        for (int i = 0; i < 30; i++)
        {
            var crate = Box("Crate" + i, new Vector3(R(-45, 45), R(0.6f, 3f), R(-45, 45)), Vector3.One, R(0, 360), false);
            crate.AddComponent<Rigidbody>();
        }

        for (int i = 0; i < 10; i++)
        {
            var walker = World.CreateObject("Walker" + i);
            walker.Transform.Position = new Vector3(R(-40, 40), 0, R(-40, 40));
            walker.AddComponent<Rigidbody>().IsKinematic = true;
            var body = walker.AddComponent<CapsuleCollider>();
            body.Center = new Vector3(0, 0.9f, 0);
            body.Radius = 0.35f;
            body.Height = 1.8f;
            var sense = walker.CreateChild("PlayerCollider", new Vector3(0, 0.9f, 0));
            var trigger = sense.AddComponent<SphereCollider>();
            trigger.Radius = 0.6f;
            trigger.IsTrigger = true;
            walkers.Add(walker);
        }

        AddAgents(World);

        for (int i = 0; i < Rays; i++)
        {
            rayOrigins[i] = new Vector3(R(-45, 45), R(0.5f, 2f), R(-45, 45));
            rayDirections[i] = Vector3.Normalize(new Vector3(R(-1, 1), R(-0.2f, 0.1f), R(-1, 1)));
        }

        for (int i = 0; i < Overlaps; i++) overlapCentres[i] = new Vector3(R(-45, 45), 0.5f, R(-45, 45));

        // Let the crates land and fall asleep, as they have in a level being played.
        for (int i = 0; i < 150; i++) Frame();
    }

    public World World { get; } = new();

    public PhysicsWorld Physics { get; }

    /// <summary>
    /// The hook for the navigation agents: add the level's soldiers here and they step inside <see cref="Frame"/>
    /// with everything else, so the figure covers physics and navigation together.
    /// </summary>
    private void AddAgents(World world)
    {
        var nav = world.AddSystem(new NavigationSystem());
        var grid = nav.Build(new Vector3(-50, 0, -50), new Vector3(50, 0, 50), obstacles, 0.4f, 0.4f);
        var random = new Random(11);
        for (int i = 0; i < 40; i++)
        {
            Vector3 p;
            do p = new Vector3(random.Next(-48, 48), 0f, random.Next(-48, 48));
            while (!grid.IsWalkable(p));
            var soldier = world.CreateObject("Soldier" + i, p);
            soldier.AddComponent<NavMeshAgent>().Speed = 3f;
            soldier.AddComponent(new NavLevel.Wanderer { Min = new Vector2(-48, -48), Max = new Vector2(48, 48) });
        }
    }

    /// <summary>Walkers take a step, then one frame with exactly one fixed step (physics, triggers, contacts).</summary>
    public void Frame()
    {
        frame++;
        for (int i = 0; i < walkers.Count; i++)
        {
            float a = (frame + i * 37) * 0.01f;
            walkers[i].Transform.Position += new Vector3(MathF.Cos(a), 0f, MathF.Sin(a)) * 0.08f;
        }

        World.Frame(0.02f);
    }

    public int CastRays()
    {
        int hits = 0;
        for (int i = 0; i < Rays; i++)
        {
            if (Physics.Raycast(rayOrigins[i], rayDirections[i], out _, 50f)) hits++;
        }

        return hits;
    }

    public int OverlapSpheres()
    {
        int found = 0;
        for (int i = 0; i < Overlaps; i++) found += Physics.OverlapSphere(overlapCentres[i], 5f, overlapResults);
        return found;
    }

    public void Dispose() => World.Dispose();

    private SceneObject Box(string name, Vector3 position, Vector3 size, float yaw, bool trigger)
    {
        var obj = World.CreateObject(name);
        obj.Transform.Position = position;
        obj.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        if (!trigger && name != "Ground") obstacles.Add(NavObstacle.Box(position, size, yaw));
        return obj;
    }
}
