/*
 * Builds a seeded world for navigation timing: obstacles first, then the grid made from them, then
 * agents dropped on walkable points of that grid. Each agent shares its object with a Wanderer,
 * which picks a new destination on the world's frame updates, so a caller only has to step World.
 * Obstacles and Grid stay exposed so that a caller can rebuild the grid or search it directly.
 */
using System.Numerics;
using ZephMissions.Platform.Navigation;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Time;

namespace ZephMissions.Benchmarks;

/// <summary>
/// A 100 m × 100 m level strewn with 500 crates, walls (some turned) and pillars, and 40 soldiers that walk to a
/// random point, then to another as soon as they arrive.
/// </summary>
internal sealed class NavLevel
{
    public static readonly Vector3 Min = new(0f, 0f, 0f);
    public static readonly Vector3 Max = new(100f, 0f, 100f);

    public NavLevel(int agents = 40, int obstacles = 500, int seed = 7)
    {
        World = new World(new GameRandom(seed));
        var random = new GameRandom(seed);
        Obstacles = new List<NavObstacle>(obstacles);
        for (int i = 0; i < obstacles; i++)
        {
            var at = new Vector3(random.Range(3f, 97f), 0f, random.Range(3f, 97f));
            // The kind cycles with the index, so 500 obstacles give 167 pillars, 167 upright boxes
            // and 166 turned thin walls.
            Obstacles.Add((i % 3) switch
            {
                0 => NavObstacle.Circle(at, random.Range(0.3f, 1.2f)),
                1 => NavObstacle.Box(at, new Vector3(random.Range(0.8f, 2.5f), 1f, random.Range(0.8f, 2.5f))),
                _ => NavObstacle.Box(at, new Vector3(random.Range(3f, 8f), 2f, 0.4f), random.Range(0f, 180f)),
            });
        }

        Navigation = World.AddSystem(new NavigationSystem());
        Grid = Navigation.Build(Min, Max, Obstacles, 0.4f, 0.4f);
        for (int i = 0; i < agents; i++)
        {
            var soldier = World.CreateObject($"Soldier{i}", RandomFreePoint(random));
            var agent = soldier.AddComponent<NavMeshAgent>();
            agent.Speed = random.Range(1.5f, 4f);
            soldier.AddComponent<Wanderer>();
        }
    }

    public World World { get; }

    public List<NavObstacle> Obstacles { get; }

    public NavigationSystem Navigation { get; }

    public NavGrid Grid { get; }

    /// <summary>
    /// Draws points until one is walkable, with no limit on tries, so Grid must already be built
    /// and have free ground at least 1 m inside the edges.
    /// </summary>
    public Vector3 RandomFreePoint(GameRandom random)
    {
        while (true)
        {
            var p = new Vector3(random.Range(1f, 99f), 0f, random.Range(1f, 99f));
            if (Grid.IsWalkable(p)) return p;
        }
    }

    /// <summary>Sends its agent to a new random point of the level whenever it has arrived.</summary>
    internal sealed class Wanderer : Component
    {
        /// <summary>
        /// Both corners are on the ground plane: their Y is the world's Z. A level centred on the
        /// origin sets its own, such as -48 to 48.
        /// </summary>
        public Vector2 Min { get; set; } = new(1f, 1f);

        public Vector2 Max { get; set; } = new(99f, 99f);

        private NavMeshAgent agent = null!;
        private NavGrid grid = null!;

        public int Repaths { get; private set; }

        protected override void Start()
        {
            agent = GetComponent<NavMeshAgent>()!;
            grid = World.GetSystem<NavigationSystem>()!.Grid!;
        }

        protected override void Update()
        {
            // An agent with no path counts as idle too, which is what gives it its first
            // destination.
            if (agent.HasPath && !agent.HasArrived) return;
            Vector3 p;
            do p = new Vector3(Random.Range(Min.X, Max.X), 0f, Random.Range(Min.Y, Max.Y));
            while (!grid.IsWalkable(p));
            agent.SetDestination(p);
            Repaths++;
        }
    }
}
