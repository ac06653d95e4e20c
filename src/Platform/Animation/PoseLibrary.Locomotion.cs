/*
 * Fills the library's slots for standing, crouching and the moving gaits. A gait turns time into a
 * phase from 0 to 1, sets the hips, lets the stride helper place both feet, and then poses torso
 * and rifle. The hips go first because the stride reads their offset. Each gait's nominal speed
 * comes from the same constants as its stride, so feet and ground speed stay matched when one is
 * changed.
 */
using System.Numerics;

namespace ZephMissions.Platform.Animation;

public sealed partial class PoseLibrary
{
    /// <summary>
    /// Cycle is in seconds, range is the length of a foot's slide, and stance is the share of the
    /// cycle a foot is down. Walking gives 0.7 / (0.6 × 0.8) ≈ 1.46 m/s. A stance above 0.5
    /// overlaps the steps; the run's 0.38 leaves moments with both feet in the air.
    /// </summary>
    private const float WalkCycle = 0.8f, WalkRange = 0.7f, WalkStance = 0.6f;
    private const float RunCycle = 0.62f, RunRange = 0.8f, RunStance = 0.38f;
    private const float BackCycle = 0.9f, BackRange = 0.5f, BackStance = 0.62f;
    private const float CrouchCycle = 0.9f, CrouchRange = 0.4f, CrouchStance = 0.65f;

    private void AddLocomotion()
    {
        Add(PoseId.Idle, 3.2f, true, (s, t) =>
        {
            // The sine's period has to equal the clip's duration, or the loop would jump at its
            // seam.
            float breathe = 1.5f * MathF.Sin(2f * MathF.PI * t / 3.2f);
            StandLegs(s);
            Torso(s, 3f, 15f, 0f, breathe);
            LowReady(s, 0.004f * breathe);
        });

        Add(PoseId.Walk, WalkCycle, true, (s, t) =>
        {
            float phase = t / WalkCycle;
            // Highest when a foot is under the body: at phase 0.3 for the left and 0.8 for the
            // right.
            float bob = 0.015f * MathF.Cos(4f * MathF.PI * (phase - WalkStance * 0.5f));
            s.Hips(new Vector3(0f, -0.075f + bob, 0f), 0f, 4f * MathF.Sin(2f * MathF.PI * phase));
            Stride(s, phase, WalkRange, 0.1f, WalkStance, 0.11f);
            // Cancels the hips' 4° swing, so the chest keeps facing about 15° while walking.
            Torso(s, 5f, 15f - 4f * MathF.Sin(2f * MathF.PI * phase));
            LowReady(s);
        }, nominalSpeed: GaitSpeed(WalkRange, WalkStance, WalkCycle));

        Add(PoseId.Run, RunCycle, true, (s, t) =>
        {
            float phase = t / RunCycle;
            // Subtracted below, unlike the walk's bob: the hips are lowest at mid-stance and
            // highest in mid-flight.
            float bounce = 0.03f * MathF.Cos(4f * MathF.PI * (phase - RunStance * 0.5f));
            s.Hips(new Vector3(0f, -0.1f - bounce, 0.03f), 4f, 6f * MathF.Sin(2f * MathF.PI * phase));
            Stride(s, phase, RunRange, 0.25f, RunStance, 0.1f);
            Torso(s, 14f, 12f - 8f * MathF.Sin(2f * MathF.PI * phase));
            s.Rifle(new Vector3(0.1f, ChestY - 0.06f, 0.22f), new Vector3(-0.15f, -0.2f, 1f));
        }, nominalSpeed: GaitSpeed(RunRange, RunStance, RunCycle));

        Add(PoseId.BackOff, BackCycle, true, (s, t) =>
        {
            float phase = t / BackCycle;
            float bob = 0.01f * MathF.Cos(4f * MathF.PI * (phase - BackStance * 0.5f));
            s.Hips(new Vector3(0f, -0.07f + bob, 0f));
            // Direction -1 reverses the slide and the foot pitch; the nominal speed stays
            // positive.
            Stride(s, phase, BackRange, 0.08f, BackStance, 0.12f, -1f);
            Torso(s, 2f, 18f);
            Shoulder(s);
        }, nominalSpeed: GaitSpeed(BackRange, BackStance, BackCycle));

        Add(PoseId.CrouchIdle, 3.6f, true, (s, t) =>
        {
            float breathe = 1.2f * MathF.Sin(2f * MathF.PI * t / 3.6f);
            CrouchLegs(s);
            Torso(s, 22f, 15f, 0f, breathe);
            LowReady(s);
        });

        Add(PoseId.CrouchWalk, CrouchCycle, true, (s, t) =>
        {
            float phase = t / CrouchCycle;
            float bob = 0.012f * MathF.Cos(4f * MathF.PI * (phase - CrouchStance * 0.5f));
            s.Hips(new Vector3(0f, -0.36f + bob, 0f));
            Stride(s, phase, CrouchRange, 0.09f, CrouchStance, 0.14f);
            Torso(s, 25f, 12f);
            LowReady(s);
        }, nominalSpeed: GaitSpeed(CrouchRange, CrouchStance, CrouchCycle));
    }
}
