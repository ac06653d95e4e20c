using System.Numerics;

namespace ZephMissions.Platform.Navigation;

/// <summary>
/// Weighted A* over a <see cref="NavGrid"/>: 8 neighbours (no cutting past a blocked corner), octile estimate, a
/// binary heap and buffers kept between searches. The raw cell route is pulled tight with line-of-sight checks. A
/// destination that cannot be reached (or lies inside an obstacle) is replaced by the nearest point the start can
/// reach.
/// </summary>
public sealed class NavPathfinder
{
    private const float Diagonal = 1.41421356f;
    private const float HeuristicWeight = 1.2f;

    // The search runs on a copy of the grid framed by one ring of blocked cells, so neighbours need no bounds checks.
    private readonly bool[] passable;
    private readonly int stride;
    private readonly int[] neighbour;
    private readonly int[] sideX;
    private readonly int[] sideZ;
    private readonly Node[] nodes;
    private readonly NavOpenList open = new();
    private readonly List<int> cells = [];
    private readonly List<Vector3> turns = [];
    private int stamp;

    public NavPathfinder(NavGrid grid)
    {
        Grid = grid;
        stride = grid.Width + 2;
        int size = stride * (grid.Depth + 2);
        passable = new bool[size];
        for (int z = 0; z < grid.Depth; z++)
        {
            for (int x = 0; x < grid.Width; x++) passable[(z + 1) * stride + x + 1] = grid.IsWalkable(x, z);
        }

        // Sides first, then diagonals (see Search).
        neighbour = [1, -1, stride, -stride, stride + 1, stride - 1, -stride + 1, -stride - 1];
        sideX = [1, -1, 1, -1];
        sideZ = [stride, stride, -stride, -stride];
        nodes = new Node[size];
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

    private int Padded(int cell) => (cell / Grid.Width + 1) * stride + cell % Grid.Width + 1;

    private int Unpadded(int padded) => (padded / stride - 1) * Grid.Width + padded % stride - 1;

    private void Search(int startCell, int endCell)
    {
        if (++stamp == int.MaxValue)
        {
            Array.Clear(nodes);
            stamp = 1;
        }

        int start = Padded(startCell), goal = Padded(endCell);
        int gx = goal % stride, gz = goal / stride;
        open.Clear();
        nodes[start] = new Node { Cost = 0f, Parent = -1, Seen = stamp };
        open.Push(start, Estimate(start % stride, start / stride, gx, gz));
        while (open.Count > 0)
        {
            int current = open.Pop();
            ref var here = ref nodes[current];
            if (here.Closed == stamp) continue;
            here.Closed = stamp;
            LastExpanded++;
            if (current == goal) return;
            float baseCost = here.Cost;
            for (int s = 0; s < 8; s++)
            {
                int next = current + neighbour[s];
                if (!passable[next]) continue;
                ref var there = ref nodes[next];
                if (there.Closed == stamp) continue;
                // No cutting past a blocked corner: both side cells of a diagonal step must be free.
                if (s >= 4 && (!passable[current + sideX[s - 4]] || !passable[current + sideZ[s - 4]])) continue;

                float g = baseCost + (s >= 4 ? Diagonal : 1f);
                if (there.Seen == stamp && there.Cost <= g) continue;
                there.Seen = stamp;
                there.Cost = g;
                there.Parent = current;
                open.Push(next, g + Estimate(next % stride, next / stride, gx, gz));
            }
        }

        throw new InvalidOperationException("The destination cell was chosen in the start's region but not reached.");
    }

    /// <summary>
    /// Octile distance, weighted up: the search heads for the goal first and expands a small share of the cells a
    /// strict search would, for routes at most a fifth longer before pulling tight (and nearly the shortest after).
    /// </summary>
    private static float Estimate(int x, int z, int ex, int ez)
    {
        int dx = Math.Abs(ex - x), dz = Math.Abs(ez - z);
        float h = dx + dz + (Diagonal - 2f) * Math.Min(dx, dz);
        return h * HeuristicWeight;
    }

    /// <summary>Adds the cells where the raw route changes direction (as cell centres) between start and end.</summary>
    private void CollectTurns(int endCell)
    {
        cells.Clear();
        for (int c = Padded(endCell); c >= 0; c = nodes[c].Parent) cells.Add(Unpadded(c));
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

    /// <summary>One cell's search state, kept together so a step touches one place in memory.</summary>
    private struct Node
    {
        public float Cost;
        public int Parent;
        public int Seen;
        public int Closed;
    }
}
