using System.Collections;
using System.Numerics;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Vehicles.Air;

public sealed partial class AircraftTest
{
    /// <summary>Just past each multiple of this distance the bomber glances up at a point above the player.</summary>
    private const float GlanceEvery = 5f, GlanceWindow = 0.2f, GlanceHeight = 10f;

    // Game time the last fly-through step reached (the steps are a speed, not so much per call).
    private double lastFlyStep;

    /// <summary>
    /// One approach step: level again, then close the same share of the horizontal gap at constant height. The
    /// approach goes on while the player lies ahead and more than 20 m away; otherwise the fly-through begins.
    /// </summary>
    public void GotoTarget()
    {
        if (Player is null) return;
        var player = Player.Transform.Position;
        Aircraft_Direction = player - Transform.Position;
        Transform.LocalRotation = Quaternion.Identity;
        float step = Aircraft_Speed * Clock.DeltaTime;
        Transform.Translate(new Vector3(Aircraft_Direction.X * step, 0f, Aircraft_Direction.Z * step), worldSpace: true);
        Distance = AirMath.Flat(player, Transform.Position);
        if (Distance % GlanceEvery <= GlanceWindow) Transform.LookAt(player + new Vector3(0f, GlanceHeight, 0f));
        if (Vector3.Dot(Aircraft_Direction, Transform.Forward) > 0f && Distance > PassDistance) return;
        InvokeRepeating(GotoTargetOffset, StepPeriod, StepPeriod);
        lastFlyStep = Clock.Time;
        CancelInvoke(nameof(GotoTarget));
    }

    /// <summary>
    /// One fly-through step toward the target point, <see cref="Aircraft_Speed"/> each 1/60 s (the step it made
    /// once a frame at 60 frames a second); near the point, the hang and return begin.
    /// </summary>
    public void GotoTargetOffset()
    {
        if (TargetPoint is null) return;
        double now = Clock.Time;
        float step = Aircraft_Speed * Core.FramePace.Frames((float)(now - lastFlyStep));
        lastFlyStep = now;
        Transform.Position = AirMath.MoveTowards(Transform.Position, TargetPoint.Transform.Position, step);
        // Local positions: the bomber and its target point share a parent.
        if (Vector3.Distance(Transform.LocalPosition, TargetPoint.Transform.LocalPosition) > ArrivalDistance) return;
        goingBase = StartRoutine(GotoBase());
        CancelInvoke(nameof(GotoTargetOffset));
    }

    /// <summary>The return: a second at the target point, then back to the spawn point, level, for the next pass.</summary>
    public IEnumerator GotoBase()
    {
        yield return Wait.Seconds(HangTime);
        Transform.Position = SpawnPoints;
        Transform.LocalRotation = Quaternion.Identity;
        InvokeRepeating(GotoTarget, StepPeriod, StepPeriod);
    }
}
