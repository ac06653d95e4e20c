using System.Numerics;

namespace ZephMissions.Platform.Navigation;

/// <summary>
/// The walkable ground of one level as square cells on the X-Z plane. Obstacle footprints are grown by the agents'
/// radius, so a cell is free exactly when an agent's centre may stand on it. Cells joined side by side form regions;
/// two points in different regions cannot reach each other.
/// </summary>
public sealed partial class NavGrid
{
    private readonly bool[] blocked;
    private readonly int[] regions;

    private NavGrid(Vector2 origin, int width, int depth, float cellSize, float agentRadius)
    {
        Origin = origin;
        Width = width;
        Depth = depth;
        CellSize = cellSize;
        AgentRadius = agentRadius;
        blocked = new bool[width * depth];
        regions = new int[width * depth];
    }

    /// <summary>World X and Z of the grid's lower corner.</summary>
    public Vector2 Origin { get; }

    /// <summary>Cells along world X.</summary>
    public int Width { get; }

    /// <summary>Cells along world Z.</summary>
    public int Depth { get; }

    public float CellSize { get; }

    /// <summary>The clearance every obstacle was grown by.</summary>
    public float AgentRadius { get; }

    public int CellCount => blocked.Length;

    /// <summary>
    /// Builds the grid over the ground rectangle from <paramref name="min"/> to <paramref name="max"/> (X and Z used)
    /// with <paramref name="obstacles"/> grown by <paramref name="agentRadius"/>.
    /// </summary>
    public static NavGrid Build(Vector3 min, Vector3 max, IEnumerable<NavObstacle> obstacles, float cellSize = 0.4f,
        float agentRadius = 0.4f)
    {
        if (cellSize <= 0f) throw new ArgumentOutOfRangeException(nameof(cellSize), "Cell size must be positive.");
        var lo = new Vector2(MathF.Min(min.X, max.X), MathF.Min(min.Z, max.Z));
        var hi = new Vector2(MathF.Max(min.X, max.X), MathF.Max(min.Z, max.Z));
        int width = Math.Max(1, (int)MathF.Ceiling((hi.X - lo.X) / cellSize - 1e-4f));
        int depth = Math.Max(1, (int)MathF.Ceiling((hi.Y - lo.Y) / cellSize - 1e-4f));
        var grid = new NavGrid(lo, width, depth, cellSize, MathF.Max(0f, agentRadius));
        foreach (var o in obstacles) grid.Rasterize(o);
        grid.LabelRegions();
        return grid;
    }

    public bool InBounds(int x, int z) => (uint)x < (uint)Width && (uint)z < (uint)Depth;

    public int Index(int x, int z) => z * Width + x;

    public bool IsWalkable(int x, int z) => InBounds(x, z) && !blocked[z * Width + x];

    internal bool IsWalkableIndex(int index) => !blocked[index];

    /// <summary>Whether an agent's centre may stand at <paramref name="point"/> (its height is ignored).</summary>
    public bool IsWalkable(Vector3 point)
    {
        var (x, z) = CellOf(point);
        return IsWalkable(x, z);
    }

    /// <summary>The cell containing a point; outside the grid the coordinates fall outside too.</summary>
    public (int X, int Z) CellOf(Vector3 point) =>
        ((int)MathF.Floor((point.X - Origin.X) / CellSize), (int)MathF.Floor((point.Z - Origin.Y) / CellSize));

    /// <summary>The centre of a cell on the ground plane, at height <paramref name="y"/>.</summary>
    public Vector3 CellCenter(int x, int z, float y = 0f) =>
        new(Origin.X + (x + 0.5f) * CellSize, y, Origin.Y + (z + 0.5f) * CellSize);

    /// <summary>The region a free cell belongs to (1, 2, …), or 0 for a blocked or outside cell.</summary>
    public int RegionOf(int x, int z) => InBounds(x, z) ? regions[z * Width + x] : 0;

    internal int RegionOfIndex(int index) => regions[index];

    private void Rasterize(NavObstacle obstacle)
    {
        var (min, max) = obstacle.Bounds(AgentRadius);
        int x0 = Math.Max(0, (int)MathF.Floor((min.X - Origin.X) / CellSize));
        int z0 = Math.Max(0, (int)MathF.Floor((min.Y - Origin.Y) / CellSize));
        int x1 = Math.Min(Width - 1, (int)MathF.Floor((max.X - Origin.X) / CellSize));
        int z1 = Math.Min(Depth - 1, (int)MathF.Floor((max.Y - Origin.Y) / CellSize));
        for (int z = z0; z <= z1; z++)
        {
            float cz = Origin.Y + (z + 0.5f) * CellSize;
            for (int x = x0; x <= x1; x++)
            {
                float cx = Origin.X + (x + 0.5f) * CellSize;
                if (obstacle.SignedDistance(new Vector2(cx, cz)) < AgentRadius) blocked[z * Width + x] = true;
            }
        }
    }

    private void LabelRegions()
    {
        var stack = new Stack<int>();
        int next = 0;
        for (int start = 0; start < blocked.Length; start++)
        {
            if (blocked[start] || regions[start] != 0) continue;
            int label = ++next;
            regions[start] = label;
            stack.Push(start);
            while (stack.Count > 0)
            {
                int i = stack.Pop();
                int x = i % Width, z = i / Width;
                Visit(x - 1, z, label, stack);
                Visit(x + 1, z, label, stack);
                Visit(x, z - 1, label, stack);
                Visit(x, z + 1, label, stack);
            }
        }
    }

    private void Visit(int x, int z, int label, Stack<int> stack)
    {
        if (!InBounds(x, z)) return;
        int i = z * Width + x;
        if (blocked[i] || regions[i] != 0) return;
        regions[i] = label;
        stack.Push(i);
    }
}
