using System.Numerics;

namespace ZephMissions.Platform.Navigation;

/// <summary>
/// A* over a <see cref="NavGrid"/>: 8 neighbours (no cutting past a blocked corner), octile estimate, a binary heap
/// and buffers kept between searches. The raw cell route is pulled tight with line-of-sight checks. A destination
/// that cannot be reached (or lies inside an obstacle) is replaced by the nearest point the start can reach.
/// </summary>
public sealed class NavPathfinder
{
    private const float Diagonal = 1.41421356f;
    private static readonly (int Dx, int Dz)[] Steps =
        [(1, 0), (-1, 0), (0, 1), (0, -1), (1, 1), (1, -1), (-1, 1), (-1, -1)];

    private readonly float[] cost;
    private readonly int[] parent;
    private readonly int[] seenStamp;
    private readonly int[] closedStamp;
    private readonly NavOpenList open = new();
    private readonly List<int> cells = [];
    private readonly List<Vector3> turns = [];
    private int stamp;

    public NavPathfinder(NavGrid grid)
    {
        Grid = grid;
        cost = new float[grid.CellCount];
        parent = new int[grid.CellCount];
        seenStamp = new int[grid.CellCount];
        closedStamp = new int[grid.CellCount];
    }

    public NavGrid Grid { get; }

    /// <summary>Cells the last search expanded.</summary>
    public int LastExpanded { get; private set; }

    /// <summary>
    /// Fills <paramref name="into"/> with a route from <paramref name="from"/> toward <paramref name="to"/>. False
    /// only when the grid has no free cell at all (the route is then the start point alone).
    /// </summary>
    public bool FindPath(Vector3 from, Vector3 to, NavPath into)
    {
        into.Clear();
        into.Add(from);
        LastExpanded = 0;
        if (!Grid.TryNearestPoint(from, 0, out var start, out int startCell))
        {
            into.Seal();
            return false;
        }

        int region = Grid.RegionOfIndex(startCell);
        Grid.TryNearestPoint(to, region, out var end, out int endCell);
        into.IsComplete = NavPath.GroundDistance(end, to) < 1e-5f;
        end.Y = to.Y;

        turns.Clear();
        turns.Add(start);
        if (endCell != startCell)
        {
            Search(startCell, endCell);
            CollectTurns(endCell);
        }

        turns.Add(end);
        PullTight(into);
        into.Seal();
        return true;
    }

    private void Search(int startCell, int endCell)
    {
        if (++stamp == int.MaxValue)
        {
            Array.Clear(seenStamp);
            Array.Clear(closedStamp);
            stamp = 1;
        }

        int width = Grid.Width;
        int ex = endCell % width, ez = endCell / width;
        open.Clear();
        cost[startCell] = 0f;
        parent[startCell] = -1;
        seenStamp[startCell] = stamp;
        open.Push(startCell, Estimate(startCell % width, startCell / width, ex, ez));
        while (open.Count > 0)
        {
            int current = open.Pop();
            if (closedStamp[current] == stamp) continue;
            closedStamp[current] = stamp;
            LastExpanded++;
            if (current == endCell) return;
            int x = current % width, z = current / width;
            float baseCost = cost[current];
            for (int s = 0; s < Steps.Length; s++)
            {
                var (dx, dz) = Steps[s];
                int nx = x + dx, nz = z + dz;
                if (!Grid.IsWalkable(nx, nz)) continue;
                bool diagonal = dx != 0 && dz != 0;
                if (diagonal && (!Grid.IsWalkable(x + dx, z) || !Grid.IsWalkable(x, z + dz))) continue;
                int next = nz * width + nx;
                if (closedStamp[next] == stamp) continue;
                float g = baseCost + (diagonal ? Diagonal : 1f);
                if (seenStamp[next] == stamp && cost[next] <= g) continue;
                seenStamp[next] = stamp;
                cost[next] = g;
                parent[next] = current;
                open.Push(next, g + Estimate(nx, nz, ex, ez));
            }
        }

        throw new InvalidOperationException("The destination cell was chosen in the start's region but not reached.");
    }

    /// <summary>Octile distance, nudged up a little so that ties favour cells nearer the goal.</summary>
    private static float Estimate(int x, int z, int ex, int ez)
    {
        int dx = Math.Abs(ex - x), dz = Math.Abs(ez - z);
        float h = dx + dz + (Diagonal - 2f) * Math.Min(dx, dz);
        return h * 1.001f;
    }

    /// <summary>Adds the cells where the raw route changes direction (as cell centres) between start and end.</summary>
    private void CollectTurns(int endCell)
    {
        cells.Clear();
        for (int c = endCell; c >= 0; c = parent[c]) cells.Add(c);
        cells.Reverse();
        int width = Grid.Width;
        float y = turns[0].Y;
        for (int i = 1; i < cells.Count - 1; i++)
        {
            if (cells[i + 1] - cells[i] != cells[i] - cells[i - 1])
            {
                turns.Add(Grid.CellCenter(cells[i] % width, cells[i] / width, y));
            }
        }
    }

    /// <summary>Greedy string pulling: from each kept corner, skip every turn that is in plain sight.</summary>
    private void PullTight(NavPath into)
    {
        int anchor = 0;
        into.Add(turns[0]);
        for (int i = 1; i < turns.Count - 1; i++)
        {
            if (!Grid.HasLineOfSight(turns[anchor], turns[i + 1]))
            {
                into.Add(turns[i]);
                anchor = i;
            }
        }

        into.Add(turns[^1]);
    }
}
