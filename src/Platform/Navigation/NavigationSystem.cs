using System.Numerics;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Platform.Navigation;

/// <summary>
/// Holds the walkable grid of the level being played, so that every <see cref="NavMeshAgent"/> plans on it.
/// The grid belongs to the scene: it is dropped when the scene unloads.
/// </summary>
public sealed class NavigationSystem : IWorldSystem
{
    private NavPathfinder? pathfinder;

    public NavGrid? Grid => pathfinder?.Grid;

    /// <summary>Builds and installs the grid for the current level.</summary>
    public NavGrid Build(Vector3 min, Vector3 max, IEnumerable<NavObstacle> obstacles, float cellSize = 0.4f,
        float agentRadius = 0.4f)
    {
        var grid = NavGrid.Build(min, max, obstacles, cellSize, agentRadius);
        SetGrid(grid);
        return grid;
    }

    public void SetGrid(NavGrid? grid) => pathfinder = grid is null ? null : new NavPathfinder(grid);

    /// <summary>
    /// A route from <paramref name="from"/> toward <paramref name="to"/> on the grid; without a grid, the straight
    /// line. False only when the grid has no free cell.
    /// </summary>
    public bool FindPath(Vector3 from, Vector3 to, NavPath into)
    {
        if (pathfinder is not null) return pathfinder.FindPath(from, to, into);
        into.SetStraight(from, to);
        return true;
    }

    public void SceneUnloading() => SetGrid(null);
}
