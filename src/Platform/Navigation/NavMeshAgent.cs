using System.Numerics;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Platform.Navigation;

/// <summary>
/// Walks its object over the level's ground toward a destination along a planned route: speeds up and brakes with
/// <see cref="Acceleration"/>, slows into the destination when <see cref="AutoBraking"/> is on, turns to face where
/// it goes, and can be stopped and resumed without losing the route. It moves on the ground plane only and keeps
/// its object's height. Plans are made at once (<see cref="PathPending"/> is always false).
/// </summary>
public sealed partial class NavMeshAgent : Component
{
    /// <summary>Closer than this to the end (beyond the stopping distance) counts as there.</summary>
    public const float ArriveTolerance = 1e-3f;

    private readonly NavPath path = new();
    private NavGrid? plannedOn;
    private int nextCorner;
    private bool arrived;
    private bool stopped;
    private float currentSpeed;

    /// <summary>Top speed, metres per second.</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>Metres per second gained (and lost braking) each second; 0 or less changes speed at once.</summary>
    public float Acceleration { get; set; } = 8f;

    /// <summary>Degrees per second the agent turns to face its travel.</summary>
    public float AngularSpeed { get; set; } = 120f;

    /// <summary>The agent stops this far (along the route) short of the destination.</summary>
    public float StoppingDistance { get; set; }

    /// <summary>Slow down so as to come to rest at the destination instead of arriving at full speed.</summary>
    public bool AutoBraking { get; set; } = true;

    /// <summary>Whether the agent turns its object to face its travel.</summary>
    public bool UpdateRotation { get; set; } = true;

    /// <summary>The destination last set (the route may end at the nearest reachable point instead).</summary>
    public Vector3 Destination { get; private set; }

    public bool HasPath => path.Count > 0;

    public bool PathPending => false;

    /// <summary>Whether the route ends at the destination itself rather than the nearest reachable point.</summary>
    public bool IsPathComplete => path.IsComplete;

    public IReadOnlyList<Vector3> PathCorners => path.Corners;

    /// <summary>Where the route ends.</summary>
    public Vector3 PathEnd => path.End;

    /// <summary>The corner the agent is heading for now.</summary>
    public Vector3 SteeringTarget =>
        path.Count == 0 ? Transform.Position : path.Corners[Math.Min(nextCorner, path.Count - 1)];

    /// <summary>Ground velocity of the last frame's move.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Halted by <see cref="Stop"/>; the route is kept. Setting false resumes.</summary>
    public bool IsStopped
    {
        get => stopped;
        set
        {
            if (value) Stop();
            else Resume();
        }
    }

    /// <summary>Whether the agent has reached the end of its route (within the stopping distance).</summary>
    public bool HasArrived => HasPath && arrived;

    /// <summary>Route length left to walk; exactly 0 once arrived, and without a route.</summary>
    public float RemainingDistance
    {
        get
        {
            if (!HasPath || arrived || nextCorner >= path.Count) return 0f;
            return NavPath.GroundDistance(Transform.Position, path.Corners[nextCorner]) + path.LengthFrom(nextCorner);
        }
    }

    /// <summary>
    /// Plans a route to <paramref name="target"/> from where the agent stands. Setting the destination it already
    /// has keeps the current route. A stopped agent stays stopped. False when no route can be planned at all.
    /// </summary>
    public bool SetDestination(Vector3 target)
    {
        var navigation = World.GetSystem<NavigationSystem>();
        var grid = navigation?.Grid;
        if (HasPath && grid == plannedOn && NavPath.GroundDistance(target, Destination) < 1e-4f &&
            Math.Abs(target.Y - Destination.Y) < 1e-4f)
        {
            return true;
        }

        Destination = target;
        plannedOn = grid;
        bool found;
        if (navigation is null)
        {
            path.SetStraight(Transform.Position, target);
            found = true;
        }
        else
        {
            found = navigation.FindPath(Transform.Position, target, path);
        }

        nextCorner = 1;
        arrived = path.Length - StoppingDistance <= ArriveTolerance;
        if (arrived) Halt();
        return found;
    }

    /// <summary>Halts at once and keeps the route.</summary>
    public void Stop()
    {
        stopped = true;
        Halt();
    }

    /// <summary>Carries on along the kept route.</summary>
    public void Resume() => stopped = false;

    /// <summary>Forgets the route; the agent stands.</summary>
    public void ResetPath()
    {
        path.Clear();
        plannedOn = null;
        nextCorner = 0;
        arrived = false;
        Halt();
    }

    /// <summary>Puts the agent at <paramref name="position"/> and forgets its route; false off the grid.</summary>
    public bool Warp(Vector3 position)
    {
        Transform.Position = position;
        ResetPath();
        return World.GetSystem<NavigationSystem>()?.Grid?.IsWalkable(position) ?? true;
    }

    protected override void OnDisable() => Halt();

    private void Halt()
    {
        currentSpeed = 0f;
        Velocity = Vector3.Zero;
    }
}
