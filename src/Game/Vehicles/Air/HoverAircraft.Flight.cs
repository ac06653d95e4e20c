using System.Numerics;

namespace ZephMissions.Game.Vehicles.Air;

public abstract partial class HoverAircraft
{
    /// <summary>
    /// The approach steps due by now: one every 0.025 s, so a frame longer than that (below 40 frames a second)
    /// makes up the steps it would have missed and the approach keeps its pace.
    /// </summary>
    public void DroneFly()
    {
        int due = 1 + Math.Max(0, (int)Math.Floor((Clock.Time - nextApproachStep) / ApproachPeriod + 1e-4));
        nextApproachStep += due * ApproachPeriod;
        for (int i = 0; i < due && ShootingFlag; i++) ApproachStep();
    }

    /// <summary>
    /// One approach step: once the line is covered or the player is near, the attack is scheduled (this step
    /// still moves once); then the aircraft moves along the line from its start to the player's position of the
    /// moment, takes the band's extra push (and roll), and is swayed by the two curves.
    /// </summary>
    private void ApproachStep()
    {
        if (Moved is not { } moved || PlayerPos is null) return;
        Approaching(moved);
        Dist = Vector3.Distance(PlayerPosition, Transform.Position);
        if ((mfTime >= 1f || Dist <= OffsetDistance) && ShootingFlag)
        {
            InvokeRepeating(DroneShooting, ShotPeriod, ShotPeriod);
            InvokeRepeating(DroneFlywhenShoot, HoverPeriod, HoverPeriod);
            lastHoverStep = Clock.Time;
            ShootingFlag = false;
            CancelInvoke(nameof(DroneFly));
        }

        mfTime += Speed;
        if (mfTime > 1f) return;
        var onLine = mvStartPos + (PlayerPosition - mvStartPos) * mfTime;
        moved.Transform.Position = onLine;
        mvTempPos = onLine;

        var band = ApproachBands.At(mfTime);
        mfTime += band.Increment;
        Roll(band.Roll);

        // Curve 1 (up and down) is read before curve 0 (side to side).
        mvTempPos.Y += Sway(1) * SwayScale;
        mvTempPos.X += Sway(0) * SwayScale;
        mfCurvetime1 += CurveStep;
        moved.Transform.Position = mvTempPos;
    }

    /// <summary>
    /// One hover step: face the player and swing along the arch around the last approach point. The hover angle
    /// turns by <see cref="ShootHoverspeed"/> × 1/60 each 0.1 s (its pace at 60 frames a second), counted from
    /// the time since the last step, so a slow frame rate neither slows the swing nor quickens it.
    /// </summary>
    public void DroneFlywhenShoot()
    {
        if (Moved is not { } moved || PlayerPos is null) return;
        moved.Transform.LookAt(PlayerPosition);
        startPosition = mvTempPos;
        double now = Clock.Time;
        counter += ShootHoverspeed * HoverTurnShare * (float)(now - lastHoverStep);
        lastHoverStep = now;
        currentPosition = HoverArch.Offset(counter, SideHoverMovementOffset, ForwardHoverMovementOffset);
        moved.Transform.Position = startPosition + currentPosition;
    }

    /// <summary>The kind's turn before each approach step (the helicopter faces the player).</summary>
    protected virtual void Approaching(Platform.Scene.SceneObject moved)
    {
    }

    /// <summary>The kind's roll by <paramref name="degreesPerSecond"/> (right +) for this step; none by default.</summary>
    protected virtual void Roll(float degreesPerSecond)
    {
    }

    /// <summary>A sway curve read where the approach has got to; a missing curve does not sway.</summary>
    private float Sway(int curve) => curve < mAnimationCurves.Count ? mAnimationCurves[curve].Evaluate(mfCurvetime1) : 0f;
}
