/*
 * Tests obstacle footprints, the walkable grid built from them and the routes found across it.
 * Most tests follow one path: make obstacles, build a NavGrid with a cell size and agent radius,
 * let a NavPathfinder fill a NavPath, then inspect its corners and end. Where the right answer is
 * not plain, it is worked out separately, by geometry or by a search through every cell. Ground
 * points are (X, Z) pairs, and Sample walks a finished route so that its legs are checked as well
 * as its corners.
 */
using System.Numerics;
using ZephMissions.Platform.Navigation;

namespace ZephMissions.Platform.Tests.Navigation;

public class NavGridTests
{
    /// <summary>
    /// A 20 m square centred on the origin, shared by most tests, so coordinates beyond ±10 are off
    /// the level.
    /// </summary>
    private static readonly Vector3 Min = new(-10f, 0f, -10f);
    private static readonly Vector3 Max = new(10f, 0f, 10f);

    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(2.3f, 0f, true)] // turned 90°, the 5 m long side runs along world X
    [InlineData(0f, 0.7f, false)]
    [InlineData(2.6f, 0f, false)]
    public void TurnedBoxCoversItsTurnedFootprint(float x, float z, bool inside)
    {
        // The 90° turn swaps the 1 m and 5 m sides, leaving half sizes of 2.5 along X and 0.5
        // along Z. So x = 2.3 is inside, while x = 2.6 and z = 0.7 are outside.
        var box = NavObstacle.Box(Vector3.Zero, new Vector3(1f, 2f, 5f), 90f);
        // The distance is negative inside the footprint and takes world X and Z as the two parts
        // of a Vector2.
        Assert.Equal(inside, box.SignedDistance(new Vector2(x, z)) < 0f);
    }

    [Theory]
    [InlineData(0.5f, 0.5f, 0f, true)]
    [InlineData(0.5f, 0.5f, 45f, true)]
    [InlineData(2.3f, 0f, 45f, true)] // a 45° turn reaches out to ~2.83 along the diagonal axes
    [InlineData(2.3f, 0f, 0f, false)]
    public void BoxFootprintsFollowTheirYaw(float x, float z, float yaw, bool inside)
    {
        // Unturned, the box reaches 2 m along X, so 2.3 is outside. At 45° a corner points that
        // way and reaches 2 × √2 ≈ 2.83.
        var box = NavObstacle.Box(Vector3.Zero, new Vector3(4f, 1f, 4f), yaw);
        Assert.Equal(inside, box.SignedDistance(new Vector2(x, z)) < 0f);
    }

    [Fact]
    public void ObstaclesAreGrownByTheAgentRadius()
    {
        // The circle's 1 m and the agent's 0.5 m make 1.5 m blocked round the centre: a point
        // about 1.3 m out is refused and one 1.7 m out is free.
        var grid = NavGrid.Build(Min, Max, [NavObstacle.Circle(Vector3.Zero, 1f)], cellSize: 0.25f,
            agentRadius: 0.5f);
        Assert.False(grid.IsWalkable(new Vector3(1.3f, 0f, 0.1f))); // within radius + clearance
        Assert.True(grid.IsWalkable(new Vector3(1.7f, 0f, 0.1f)));
        Assert.False(grid.IsWalkable(new Vector3(-0.1f, 0f, -1.3f)));
        Assert.False(grid.IsWalkable(new Vector3(30f, 0f, 0f))); // off the level
    }

    [Fact]
    public void LineThroughTheCornerOfTwoDiagonalBlocksIsBlocked()
    {
        // Two cells touching only at their corner (0, 0): no agent fits through that point.
        var grid = NavGrid.Build(new Vector3(-2f, 0f, -2f), new Vector3(2f, 0f, 2f),
            [NavObstacle.Box(new Vector3(0.5f, 0f, -0.5f), new Vector3(1f, 1f, 1f)),
             NavObstacle.Box(new Vector3(-0.5f, 0f, 0.5f), new Vector3(1f, 1f, 1f))], cellSize: 1f, agentRadius: 0f);
        // The cells on this diagonal are free themselves; only the shared corner at (0, 0) blocks
        // the line.
        Assert.False(grid.HasLineOfSight(new Vector3(-1.5f, 0f, -1.5f), new Vector3(1.5f, 0f, 1.5f)));
        // A line along the free column at x = -1.5 must stay open, which shows that the grid does
        // not simply refuse every line.
        Assert.True(grid.HasLineOfSight(new Vector3(-1.5f, 0f, -1.5f), new Vector3(-1.5f, 0f, -0.2f)));
    }

    [Fact]
    public void RouteAroundAWallNeverEntersItsCells()
    {
        // A wall across the middle with a gap at the north end only.
        var wall = NavObstacle.Box(new Vector3(0f, 0f, -2f), new Vector3(1f, 2f, 16f));
        // The wall covers z from -10 to 6 and grows by the 0.4 m radius to 6.4, so the way round
        // lies between there and the edge at 10.
        var grid = NavGrid.Build(Min, Max, [wall], cellSize: 0.25f, agentRadius: 0.4f);
        var path = new NavPath();
        var from = new Vector3(-5f, 0f, -3f);
        var to = new Vector3(5f, 0f, -3f);

        Assert.True(new NavPathfinder(grid).FindPath(from, to, path));

        Assert.True(path.IsComplete);
        Assert.Equal(from, path.Corners[0]);
        Assert.Equal(to, path.End);
        Assert.True(path.Count >= 3, "the route must turn round the wall end");
        // Points every 5 cm are checked because a leg can cut through a blocked cell even when
        // both its corners are free.
        foreach (var p in Sample(path, 0.05f))
        {
            Assert.True(grid.IsWalkable(p), $"route point {p} lies on a blocked cell");
            // Asks for 0.2 m rather than the full 0.4 m radius, leaving slack for the grid's 0.25
            // m cells.
            Assert.True(wall.SignedDistance(new Vector2(p.X, p.Z)) > 0.2f, $"route point {p} touches the wall");
        }

        // The shortest way passes the grown wall end's corners (±0.9, 6.4): 2 × √(4.1² + 9.4²) + 1.8.
        float shortest = 2f * MathF.Sqrt(4.1f * 4.1f + 9.4f * 9.4f) + 1.8f;
        // The bound is about 22.3 m. A shorter route would have cut into the clearance; a longer
        // one may exceed it by 3% at most.
        Assert.InRange(path.Length, shortest, shortest * 1.03f);
    }

    [Fact]
    public void RouteOnOpenGroundIsOneStraightLeg()
    {
        var grid = NavGrid.Build(Min, Max, [], cellSize: 0.25f, agentRadius: 0.4f);
        var path = new NavPath();
        var from = new Vector3(-7.1f, 0f, -6.3f);
        var to = new Vector3(6.7f, 0f, 1.9f);

        new NavPathfinder(grid).FindPath(from, to, path);

        // The ends must come back exactly as given, not moved to cell centres, with no corners
        // between them.
        Assert.Equal([from, to], path.Corners);
        Assert.Equal(Vector3.Distance(from, to), path.Length, 3);
    }

    [Fact]
    public void DestinationInsideAnObstacleEndsAtItsNearestFreePoint()
    {
        var block = NavObstacle.Box(new Vector3(3f, 0f, 0f), new Vector3(3f, 1f, 3f));
        var grid = NavGrid.Build(Min, Max, [block], cellSize: 0.25f, agentRadius: 0.4f);
        var path = new NavPath();

        // The goal lies inside the block, which covers x from 1.5 to 4.5, so the route has to stop
        // short on the near side.
        new NavPathfinder(grid).FindPath(new Vector3(-5f, 0f, 0f), new Vector3(2.5f, 0f, 0.2f), path);

        Assert.False(path.IsComplete);
        Assert.True(grid.IsWalkable(path.End));
        // The nearest face is at x = 1.5; its grown edge at 1.1. The end waits just outside it.
        Assert.InRange(path.End.X, 0.8f, 1.1f);
        // The end moves out along X only and keeps the goal's Z to one decimal.
        Assert.Equal(0.2f, path.End.Z, 1);
    }

    [Fact]
    public void UnreachableDestinationEndsAtTheNearestReachablePoint()
    {
        // A closed pen of four walls round (5, 0); the goal inside it cannot be reached from outside.
        NavObstacle[] pen =
        [
            NavObstacle.Box(new Vector3(5f, 0f, 2f), new Vector3(5f, 1f, 0.5f)),
            NavObstacle.Box(new Vector3(5f, 0f, -2f), new Vector3(5f, 1f, 0.5f)),
            NavObstacle.Box(new Vector3(2.75f, 0f, 0f), new Vector3(0.5f, 1f, 4.5f)),
            NavObstacle.Box(new Vector3(7.25f, 0f, 0f), new Vector3(0.5f, 1f, 4.5f)),
        ];
        var grid = NavGrid.Build(Min, Max, pen, cellSize: 0.25f, agentRadius: 0.4f);
        var goal = new Vector3(5.5f, 0f, 0.5f);
        // The goal's own cell is free, so the route falls short because the pen cuts it off, not
        // because the goal is blocked.
        Assert.True(grid.IsWalkable(goal));
        var path = new NavPath();
        var from = new Vector3(-5f, 0f, 0f);

        new NavPathfinder(grid).FindPath(from, goal, path);

        Assert.False(path.IsComplete);
        var (sx, sz) = grid.CellOf(from);
        var (ex, ez) = grid.CellOf(path.End);
        // Cells with the same region number can reach each other, so the end must share the
        // start's region.
        Assert.Equal(grid.RegionOf(sx, sz), grid.RegionOf(ex, ez));
        float reached = NavPath.GroundDistance(path.End, goal);
        // Goes through every cell the start can reach and proves that none has a point nearer the
        // goal than the route's end. The 1e-3 allows for rounding.
        for (int z = 0; z < grid.Depth; z++)
        {
            for (int x = 0; x < grid.Width; x++)
            {
                if (grid.RegionOf(x, z) != grid.RegionOf(sx, sz)) continue;
                float d = NavPath.GroundDistance(grid.ClosestPointInCell(x, z, goal), goal);
                Assert.True(d >= reached - 1e-3f, $"cell ({x}, {z}) is nearer the goal than the route's end");
            }
        }

        foreach (var p in Sample(path, 0.05f)) Assert.True(grid.IsWalkable(p));
    }

    [Theory]
    [InlineData(40f, 0f, 3f)] // far beyond the east edge
    [InlineData(-13f, 0f, 14f)] // off a corner
    [InlineData(9.6f, 0f, -9.5f)] // on the level, inside the corner crate
    public void NearestPointMatchesASearchOfEveryCell(float x, float y, float z)
    {
        var crate = NavObstacle.Box(new Vector3(8.5f, 0f, -8.5f), new Vector3(3f, 1f, 3f), 30f);
        var grid = NavGrid.Build(Min, Max, [crate, NavObstacle.Circle(new Vector3(9f, 0f, 3f), 1f)], 0.25f, 0.4f);
        var target = new Vector3(x, y, z);

        Assert.True(grid.TryNearestPoint(target, 0, out var found, out _));

        // The expected distance comes from trying every walkable cell, whatever its region.
        // Starting at infinity lets the first one found set the value.
        float best = float.PositiveInfinity;
        for (int cz = 0; cz < grid.Depth; cz++)
        {
            for (int cx = 0; cx < grid.Width; cx++)
            {
                if (!grid.IsWalkable(cx, cz)) continue;
                best = MathF.Min(best, NavPath.GroundDistance(grid.ClosestPointInCell(cx, cz, target), target));
            }
        }

        Assert.True(grid.IsWalkable(found));
        // Compares distances rather than points, since two different points can be equally near.
        Assert.Equal(best, NavPath.GroundDistance(found, target), 3);
    }

    [Fact]
    public void StartJustInsideTheClearanceWalksOutFirst()
    {
        var wall = NavObstacle.Box(Vector3.Zero, new Vector3(1f, 1f, 6f));
        var grid = NavGrid.Build(Min, Max, [wall], cellSize: 0.25f, agentRadius: 0.5f);
        var from = new Vector3(-0.8f, 0f, 0f); // 0.3 m from the wall face, inside the 0.5 m clearance
        var path = new NavPath();

        new NavPathfinder(grid).FindPath(from, new Vector3(-5f, 0f, 4f), path);

        // The start stays the first corner though it is too close to the wall, and the second
        // corner must already be on free ground. A blocked start therefore does not make the route
        // incomplete.
        Assert.Equal(from, path.Corners[0]);
        Assert.True(grid.IsWalkable(path.Corners[1]));
        Assert.True(path.IsComplete);
    }

    /// <summary>Points every <paramref name="spacing"/> metres along the route (corners included).</summary>
    internal static IEnumerable<Vector3> Sample(NavPath path, float spacing)
    {
        // A path with fewer than two corners has no legs and yields nothing, so a loop over it
        // would check nothing.
        for (int i = 0; i + 1 < path.Count; i++)
        {
            var a = path.Corners[i];
            var b = path.Corners[i + 1];
            // At least one step, so a leg shorter than the spacing does not divide by zero below.
            // Rounding down can widen the gap a little: a 0.12 m leg at 0.05 gives n = 2 and steps
            // of 0.06.
            int n = Math.Max(1, (int)(NavPath.GroundDistance(a, b) / spacing));
            // k runs from 0 to n, so both ends of a leg are included and a corner shared by two
            // legs comes out twice.
            for (int k = 0; k <= n; k++) yield return Vector3.Lerp(a, b, k / (float)n);
        }
    }
}
