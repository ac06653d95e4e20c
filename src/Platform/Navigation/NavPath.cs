using System.Numerics;

namespace ZephMissions.Platform.Navigation;

/// <summary>A walkable route as straight legs between corners, from the start point to the end point.</summary>
public sealed class NavPath
{
    private readonly List<Vector3> corners = [];
    private readonly List<float> lengthFrom = [];

    /// <summary>Start, turning points, end.</summary>
    public IReadOnlyList<Vector3> Corners => corners;

    public int Count => corners.Count;

    /// <summary>Whether the end is the point asked for (false: the nearest reachable point instead).</summary>
    public bool IsComplete { get; internal set; }

    /// <summary>Ground length of the whole route.</summary>
    public float Length => corners.Count == 0 ? 0f : lengthFrom[0];

    public Vector3 End => corners.Count == 0 ? Vector3.Zero : corners[^1];

    /// <summary>Ground length from corner <paramref name="index"/> to the end.</summary>
    public float LengthFrom(int index) => index >= corners.Count ? 0f : lengthFrom[index];

    public void Clear()
    {
        corners.Clear();
        lengthFrom.Clear();
        IsComplete = false;
    }

    internal void Add(Vector3 corner)
    {
        if (corners.Count > 0 && GroundDistance(corners[^1], corner) < 1e-5f)
        {
            corners[^1] = corner;
            return;
        }

        corners.Add(corner);
    }

    /// <summary>Fills in the lengths once all corners are in.</summary>
    internal void Seal()
    {
        lengthFrom.Clear();
        for (int i = 0; i < corners.Count; i++) lengthFrom.Add(0f);
        for (int i = corners.Count - 2; i >= 0; i--)
        {
            lengthFrom[i] = lengthFrom[i + 1] + GroundDistance(corners[i], corners[i + 1]);
        }
    }

    /// <summary>The plain straight line (used where no grid is known).</summary>
    internal void SetStraight(Vector3 from, Vector3 to)
    {
        Clear();
        Add(from);
        Add(to);
        IsComplete = true;
        Seal();
    }

    public void CopyFrom(NavPath other)
    {
        corners.Clear();
        corners.AddRange(other.corners);
        lengthFrom.Clear();
        lengthFrom.AddRange(other.lengthFrom);
        IsComplete = other.IsComplete;
    }

    /// <summary>Distance on the ground plane; agents keep their own height.</summary>
    public static float GroundDistance(Vector3 a, Vector3 b)
    {
        float dx = b.X - a.X, dz = b.Z - a.Z;
        return MathF.Sqrt(dx * dx + dz * dz);
    }
}
