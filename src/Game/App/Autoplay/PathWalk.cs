using System.Numerics;
using ZephMissions.Platform.Navigation;

namespace ZephMissions.Game.App.Autoplay;

/// <summary>
/// A walk to a goal along the level's walkable grid: the heading to the next turning point, the distance left,
/// and whether the walk has stalled (a soldier or a corner in the way), which asks for a new route.
/// </summary>
public sealed class PathWalk
{
    /// <summary>A turning point counts as passed this near.</summary>
    public const float CornerRadius = 0.35f;

    /// <summary>Seconds without the commando getting anywhere before the walk counts as stalled.</summary>
    public const float StallTime = 1.2f;

    /// <summary>A goal the grid's route ends farther than this from cannot be walked to (a roof, a closed yard).</summary>
    public const float ReachSlack = 1.5f;

    private const float Progress = 0.3f;

    private readonly NavPath path = new();
    private readonly List<Vector3> points = [];
    private int next;
    private Vector3 anchor;
    private float movedAt;

    public Vector3 Goal { get; private set; }

    /// <summary>New routes asked for since the walk began.</summary>
    public int Replans { get; private set; }

    /// <summary>Ground distance left at the last step.</summary>
    public float Remaining { get; private set; }

    /// <summary>Ground length of the route at its start.</summary>
    public float Length { get; private set; }

    public void Begin(NavigationSystem? navigation, Vector3 from, Vector3 goal, float now)
    {
        Replans = 0;
        Plan(navigation, from, goal, now);
    }

    /// <summary>Plans again from where the commando stands, counting the attempt.</summary>
    public void Replan(NavigationSystem? navigation, Vector3 from, float now)
    {
        Replans++;
        Plan(navigation, from, Goal, now);
    }

    /// <summary>The walk is paused (the commando stopped to fire): the time standing does not count as stalling.</summary>
    public void Hold(float now) => movedAt = now;

    /// <summary>
    /// The ground length of the best route between two points (straight without a grid); infinite when the route
    /// cannot get near the goal.
    /// </summary>
    public static float WalkLength(NavigationSystem? navigation, NavPath scratch, Vector3 from, Vector3 to)
    {
        if (navigation is null || !navigation.FindPath(from, to, scratch)) return Flat(to - from).Length();
        float rest = Flat(to - scratch.End).Length();
        return rest > ReachSlack ? float.PositiveInfinity : scratch.Length + rest;
    }

    /// <summary>
    /// Where to head from <paramref name="position"/>: the ground direction to the next turning point and the
    /// ground distance left to the goal. False once the walk has stalled.
    /// </summary>
    public bool Step(Vector3 position, float now, out Vector3 heading, out float remaining)
    {
        while (next < points.Count - 1 && Flat(points[next] - position).Length() < CornerRadius) next++;
        var toNext = Flat(points[next] - position);
        remaining = toNext.Length();
        for (int i = next; i < points.Count - 1; i++) remaining += Flat(points[i + 1] - points[i]).Length();
        Remaining = remaining;
        heading = toNext.LengthSquared() > 1e-8f ? Vector3.Normalize(toNext) : Vector3.Zero;
        if (Flat(position - anchor).Length() > Progress)
        {
            anchor = position;
            movedAt = now;
        }

        return now - movedAt < StallTime;
    }

    private void Plan(NavigationSystem? navigation, Vector3 from, Vector3 goal, float now)
    {
        Goal = goal;
        points.Clear();
        if (navigation is not null && navigation.FindPath(from, goal, path))
        {
            for (int i = 1; i < path.Count; i++) points.Add(path.Corners[i]);
        }

        if (points.Count == 0 || Flat(points[^1] - goal).Length() > 0.01f) points.Add(goal);
        next = 0;
        Length = WalkedLength(from);
        anchor = from;
        movedAt = now;
    }

    private float WalkedLength(Vector3 from)
    {
        float length = Flat(points[0] - from).Length();
        for (int i = 0; i + 1 < points.Count; i++) length += Flat(points[i + 1] - points[i]).Length();
        return length;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
