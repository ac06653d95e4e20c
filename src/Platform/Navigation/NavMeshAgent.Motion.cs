/*
 * Walks the agent along its route, one step per Update. Update halts when there is nothing to
 * walk, otherwise takes a speed from NextSpeed, a point from Advance and a heading from Face, and
 * ends the route through Arrive. SetDestination resets nextCorner and arrived, but currentSpeed
 * carries over to a new route unless the agent is already there.
 */
using System.Numerics;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Platform.Navigation;

public sealed partial class NavMeshAgent
{
    /// <summary>Braking never slows the approach below this share of the top speed.</summary>
    private const float MinApproachShare = 0.15f;

    protected internal override void Update()
    {
        float dt = Clock.DeltaTime;
        if (dt <= 0f) return;
        if (!HasPath || arrived || stopped)
        {
            Halt();
            return;
        }

        var position = Transform.Position;
        float toGo = RemainingDistance - StoppingDistance;
        if (toGo <= ArriveTolerance)
        {
            Arrive();
            return;
        }

        currentSpeed = NextSpeed(toGo, dt);
        float step = currentSpeed * dt;
        // A step ending within the tolerance counts as arrival and is cut to toGo, so the agent
        // does not overrun its stopping distance.
        bool arriving = step >= toGo - ArriveTolerance;
        var moved = Advance(position, arriving ? toGo : step);
        // Lands exactly on the end, without rounding error; the next line restores the agent's own
        // height.
        if (arriving && StoppingDistance <= 0f) moved = path.End;
        moved.Y = position.Y;
        Transform.Position = moved;
        var delta = moved - position;
        Face(delta, dt);
        if (arriving) Arrive();
        else Velocity = delta / dt;
    }

    private float NextSpeed(float toGo, float dt)
    {
        float target = MathF.Max(0f, Speed);
        if (AutoBraking && Acceleration > 0f)
        {
            // Speed from which this deceleration stops in toGo: 8 m/s² over 0.25 m gives 2 m/s.
            // The minimum share keeps the last stretch from crawling.
            float braking = MathF.Sqrt(2f * Acceleration * toGo);
            target = MathF.Min(target, MathF.Max(braking, target * MinApproachShare));
        }

        // Only speeding up is gradual; a lower target applies at once.
        if (Acceleration <= 0f || currentSpeed >= target) return target;
        return MathF.Min(target, currentSpeed + Acceleration * dt);
    }

    /// <summary>Walks <paramref name="distance"/> along the route, passing corners as it reaches them.</summary>
    private Vector3 Advance(Vector3 position, float distance)
    {
        var p = position;
        while (nextCorner < path.Count)
        {
            var corner = path.Corners[nextCorner];
            float d = NavPath.GroundDistance(p, corner);
            // A zero-length leg fails this test and is passed, so the division below never sees d
            // = 0.
            if (distance < d)
            {
                var dir = new Vector3(corner.X - p.X, 0f, corner.Z - p.Z) / d;
                return p + dir * distance;
            }

            distance -= d;
            p = new Vector3(corner.X, p.Y, corner.Z);
            nextCorner++;
        }

        return p;
    }

    private void Face(Vector3 delta, float dt)
    {
        if (!UpdateRotation) return;
        delta.Y = 0f;
        // Too short a move has no usable direction, so the old facing stays.
        if (delta.LengthSquared() < 1e-10f) return;
        float current = Transform.EulerAngles.Y;
        float wanted = EulerMath.YawOf(delta);
        float yaw = AngularSpeed > 0f ? EulerMath.MoveTowardsAngle(current, wanted, AngularSpeed * dt) : current;
        Transform.Rotation = EulerMath.FromEuler(0f, yaw, 0f);
    }

    private void Arrive()
    {
        arrived = true;
        nextCorner = path.Count;
        Halt();
    }
}
