using System.Numerics;
using BenchmarkDotNet.Attributes;
using ZephMissions.Platform.Navigation;

namespace ZephMissions.Benchmarks;

/// <summary>Frame cost of 40 walking soldiers on a cluttered 100 m level, and single routes across it.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class NavBenchmarks
{
    private NavLevel level = null!;
    private NavPathfinder pathfinder = null!;
    private readonly NavPath path = new();

    [GlobalSetup]
    public void Setup()
    {
        level = new NavLevel();
        pathfinder = new NavPathfinder(level.Grid);
        for (int i = 0; i < 120; i++) level.World.Frame(1f / 60f); // everyone under way, some already re-routed
    }

    [GlobalCleanup]
    public void Cleanup() => level.World.Dispose();

    /// <summary>One 60 fps frame: 40 agents' moves plus the new routes of those that arrived.</summary>
    [Benchmark]
    public void FrameWith40Agents() => level.World.Frame(1f / 60f);

    /// <summary>A route from one corner of the level to the opposite one.</summary>
    [Benchmark]
    public int RouteAcrossTheLevel()
    {
        pathfinder.FindPath(new Vector3(1.5f, 0f, 1.5f), new Vector3(98.5f, 0f, 98.5f), path);
        return path.Count;
    }

    /// <summary>A route toward a point no one can reach: the nearest reachable point is found instead.</summary>
    [Benchmark]
    public int RouteToAnUnreachablePoint()
    {
        pathfinder.FindPath(new Vector3(1.5f, 0f, 1.5f), new Vector3(150f, 0f, 50f), path);
        return path.Count;
    }

    /// <summary>Building the level's grid from its 500 obstacles (once per level load).</summary>
    [Benchmark]
    public NavGrid BuildGrid() => NavGrid.Build(NavLevel.Min, NavLevel.Max, level.Obstacles, 0.4f, 0.4f);
}
