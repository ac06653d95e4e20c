using System.Numerics;

namespace ZephMissions.Platform.Navigation;

public sealed partial class NavGrid
{
    /// <summary>
    /// Whether an agent can walk the straight line from <paramref name="from"/> to <paramref name="to"/>: every cell
    /// the line touches is free (where it passes exactly through a cell corner, both side cells must be free too).
    /// </summary>
    public bool HasLineOfSight(Vector3 from, Vector3 to)
    {
        float gx0 = (from.X - Origin.X) / CellSize, gz0 = (from.Z - Origin.Y) / CellSize;
        float gx1 = (to.X - Origin.X) / CellSize, gz1 = (to.Z - Origin.Y) / CellSize;
        int x = (int)MathF.Floor(gx0), z = (int)MathF.Floor(gz0);
        int ex = (int)MathF.Floor(gx1), ez = (int)MathF.Floor(gz1);
        if (!IsWalkable(x, z)) return false;
        float dx = gx1 - gx0, dz = gz1 - gz0;
        int stepX = Math.Sign(dx), stepZ = Math.Sign(dz);
        float tDeltaX = stepX != 0 ? 1f / MathF.Abs(dx) : float.PositiveInfinity;
        float tDeltaZ = stepZ != 0 ? 1f / MathF.Abs(dz) : float.PositiveInfinity;
        float tMaxX = stepX > 0 ? (x + 1 - gx0) * tDeltaX : stepX < 0 ? (gx0 - x) * tDeltaX : float.PositiveInfinity;
        float tMaxZ = stepZ > 0 ? (z + 1 - gz0) * tDeltaZ : stepZ < 0 ? (gz0 - z) * tDeltaZ : float.PositiveInfinity;
        int budget = Math.Abs(ex - x) + Math.Abs(ez - z);
        while ((x != ex || z != ez) && budget-- > 0)
        {
            if (MathF.Abs(tMaxX - tMaxZ) < 1e-5f)
            {
                if (!IsWalkable(x + stepX, z) || !IsWalkable(x, z + stepZ)) return false;
                x += stepX;
                z += stepZ;
                tMaxX += tDeltaX;
                tMaxZ += tDeltaZ;
                budget--;
            }
            else if (tMaxX < tMaxZ)
            {
                x += stepX;
                tMaxX += tDeltaX;
            }
            else
            {
                z += stepZ;
                tMaxZ += tDeltaZ;
            }

            if (!IsWalkable(x, z)) return false;
        }

        return true;
    }

    /// <summary>
    /// The point nearest to <paramref name="target"/> that lies on a free cell of <paramref name="region"/> (0: any
    /// free cell). The target itself when it already stands on such a cell. False when the region has no cell.
    /// </summary>
    public bool TryNearestPoint(Vector3 target, int region, out Vector3 point, out int cellIndex)
    {
        var (tx, tz) = CellOf(target);
        if (InBounds(tx, tz) && Accepts(Index(tx, tz), region))
        {
            point = target;
            cellIndex = Index(tx, tz);
            return true;
        }

        int cx = Math.Clamp(tx, 0, Width - 1), cz = Math.Clamp(tz, 0, Depth - 1);
        float outside = OutsideDistance(target);
        float best = float.PositiveInfinity;
        int bestCell = -1;
        int maxRing = Math.Max(Width, Depth);
        for (int r = 0; r <= maxRing; r++)
        {
            // Every cell of ring r lies r - ½ cells or more from the target along one grid axis, beyond any gap
            // between the target and the grid along the other.
            float along = (r - 0.5f) * CellSize;
            if (r > 0 && outside * outside + along * along > best * best) break;
            for (int dz = -r; dz <= r; dz++)
            {
                bool edgeRow = dz == -r || dz == r;
                for (int dx = -r; dx <= r; dx += edgeRow ? 1 : Math.Max(1, 2 * r))
                {
                    int x = cx + dx, z = cz + dz;
                    if (!InBounds(x, z)) continue;
                    int i = Index(x, z);
                    if (!Accepts(i, region)) continue;
                    float d = Vector2.DistanceSquared(Flat(ClosestPointInCell(x, z, target)), Flat(target));
                    if (d < best * best)
                    {
                        best = MathF.Sqrt(d);
                        bestCell = i;
                    }
                }
            }
        }

        cellIndex = bestCell;
        point = bestCell < 0 ? target : ClosestPointInCell(bestCell % Width, bestCell / Width, target);
        return bestCell >= 0;
    }

    /// <summary>The point of a cell nearest to <paramref name="target"/>, kept a hair inside the cell.</summary>
    public Vector3 ClosestPointInCell(int x, int z, Vector3 target)
    {
        float inset = CellSize * 0.02f;
        float minX = Origin.X + x * CellSize + inset, maxX = Origin.X + (x + 1) * CellSize - inset;
        float minZ = Origin.Y + z * CellSize + inset, maxZ = Origin.Y + (z + 1) * CellSize - inset;
        return new Vector3(Math.Clamp(target.X, minX, maxX), target.Y, Math.Clamp(target.Z, minZ, maxZ));
    }

    /// <summary>How far a point lies outside the grid's rectangle (0 inside).</summary>
    private float OutsideDistance(Vector3 p)
    {
        float dx = MathF.Max(0f, MathF.Max(Origin.X - p.X, p.X - (Origin.X + Width * CellSize)));
        float dz = MathF.Max(0f, MathF.Max(Origin.Y - p.Z, p.Z - (Origin.Y + Depth * CellSize)));
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    private bool Accepts(int index, int region) =>
        !blocked[index] && (region == 0 || regions[index] == region);

    internal static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
