using System.Numerics;
using ZephMissions.Platform.Hosting;
using ZephMissions.Platform.Navigation;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Platform.Tests.Navigation;

/// <summary>A 40 m square level with an optional set of obstacles and one walking agent.</summary>
internal sealed class AgentFixture : IDisposable
{
    public AgentFixture(Vector3 start, params NavObstacle[] obstacles)
    {
        World = new World();
        Navigation = World.AddSystem(new NavigationSystem());
        Grid = Navigation.Build(new Vector3(-20f, 0f, -20f), new Vector3(20f, 0f, 20f), obstacles, 0.25f, 0.4f);
        Host = new HeadlessHost(World);
        var soldier = World.CreateObject("Soldier", start);
        Agent = soldier.AddComponent<NavMeshAgent>();
        Host.Step(); // runs the agent's Start
    }

    public World World { get; }

    public NavigationSystem Navigation { get; }

    public NavGrid Grid { get; }

    public HeadlessHost Host { get; }

    public NavMeshAgent Agent { get; }

    public Vector3 Position => Agent.Transform.Position;

    /// <summary>Steps frames until the agent has arrived; false when it has not within the budget.</summary>
    public bool WalkUntilArrived(int maxFrames = 3000) => Host.StepUntil(() => Agent.HasArrived, maxFrames);

    public void Dispose() => World.Dispose();
}
