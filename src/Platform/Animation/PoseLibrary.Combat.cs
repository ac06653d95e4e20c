/*
 * Fills the library's slots for firing, reloading, throwing and being hit. Each lambda draws a
 * whole frame for a time t in seconds: hips first, then feet, torso and hands, because feet are
 * solved against the hips and hands against the chest as already turned. Keyframe tracks are built
 * once per library and captured by the lambdas, so changing a key shifts each clip that shares the
 * track. Joint turns overwrite rather than add up.
 */
using System.Numerics;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Platform.Animation;

public sealed partial class PoseLibrary
{
    /// <summary>Seconds into a throw when the hand lets go.</summary>
    public const float ThrowRelease = 0.6f;

    /// <summary>
    /// Seconds of both firing loops and of the kick curve, so at playback speed 1 a kick starts
    /// every 0.15 s; changing it changes all three together.
    /// </summary>
    private const float Recoil = 0.15f;

    private void AddCombat()
    {
        Add(PoseId.FireStand, Recoil, true, (s, t) =>
        {
            float kick = Kick(t);
            s.Hips(new Vector3(0f, -0.03f, 0f), 0f, 10f);
            s.Stand(0.16f, 0.13f, -0.1f);
            Torso(s, 4f - 1.5f * kick, 20f);
            Shoulder(s, kick);
        });

        Add(PoseId.FireCrouch, Recoil, true, (s, t) =>
        {
            float kick = Kick(t);
            CrouchLegs(s);
            Torso(s, 8f - 1.5f * kick, 20f);
            Shoulder(s, kick);
        });

        var reloadHand = ReloadHandTrack();
        Add(PoseId.ReloadStand, 1f, false, (s, t) =>
        {
            StandLegs(s);
            Torso(s, 6f, 14f);
            Reload(s, reloadHand, t);
        });

        Add(PoseId.ReloadCrouch, 1f, false, (s, t) =>
        {
            CrouchLegs(s);
            Torso(s, 20f, 14f);
            Reload(s, reloadHand, t);
        });

        AddThrows();
        AddHits();
    }

    /// <summary>Recoil shape of one shot: a sharp push that settles over the shot period.</summary>
    private static float Kick(float t)
    {
        // Gives 1 at t = 0, 0.25 at 0.075 s and 0 at 0.15 s; the loop's wrap then jumps straight
        // back to 1, which makes the sharp push.
        float u = 1f - t / Recoil;
        return u * u;
    }

    /// <summary>The left hand's way in a reload, relative to the grip: off the rifle to the belt and back.</summary>
    private static Track3 ReloadHandTrack() => new(
        (0f, new Vector3(-0.06f, -0.05f, 0.23f)),
        (0.2f, new Vector3(-0.05f, -0.13f, 0.07f)),
        (0.42f, new Vector3(-0.2f, -0.3f, -0.05f)),
        (0.65f, new Vector3(-0.05f, -0.13f, 0.07f)),
        (0.78f, new Vector3(-0.04f, -0.1f, 0.08f)),
        (1f, new Vector3(-0.06f, -0.05f, 0.23f)));

    private void Reload(PoseSketch s, Track3 leftHand, float t)
    {
        var grip = new Vector3(0.1f, ChestY - 0.08f, 0.22f);
        var aim = Vector3.Normalize(new Vector3(-0.35f, -0.1f, 1f));
        var facing = EulerMath.LookRotation(aim);
        s.Hand(Side.Right, grip, facing, new Vector3(1f, -1f, -0.3f));
        s.Hand(Side.Left, grip + leftHand.At(t), facing, new Vector3(-0.5f, -1f, 0f));
        // Has to come after the torso, whose levelling head turn it replaces, so that the head
        // looks down at the rifle.
        s.Turn(HumanoidJoint.Head, 14f, -8f);
    }

    private void AddThrows()
    {
        float r = ThrowRelease;
        // With r = 0.6 the keys fall at 0.33 s (drawn back), 0.6 s (release) and 0.95 s
        // (follow-through).
        var lean = new Track((0f, 2f), (r * 0.55f, -12f), (r, 22f), (r + 0.35f, 8f), (1.2f, 2f));
        var yaw = new Track((0f, 14f), (r * 0.55f, 38f), (r, -18f), (r + 0.35f, -6f), (1.2f, 12f));
        // Starts and ends on the grip point of the low-ready pose, so the hand leaves from and
        // returns to where the rifle is held.
        var right = new Track3(
            (0f, new Vector3(0.1f, ChestY - 0.14f, 0.17f)),
            (r * 0.55f, new Vector3(0.32f, ChestY + 0.36f, -0.22f)),
            (r, new Vector3(0.12f, ChestY + 0.34f, 0.42f)),
            (r + 0.3f, new Vector3(-0.06f, ChestY - 0.1f, 0.36f)),
            (1.2f, new Vector3(0.1f, ChestY - 0.14f, 0.17f)));
        var left = new Track3(
            (0f, new Vector3(0.02f, ChestY - 0.25f, 0.38f)),
            (r * 0.55f, new Vector3(-0.14f, ChestY + 0.16f, 0.45f)),
            (r, new Vector3(-0.28f, ChestY - 0.14f, 0.08f)),
            (1.2f, new Vector3(-0.12f, ChestY - 0.3f, 0.15f)));

        void Arms(PoseSketch s, float t)
        {
            Torso(s, lean.At(t), yaw.At(t));
            s.Hand(Side.Right, right.At(t), Quaternion.Identity, new Vector3(1f, -0.4f, -0.6f));
            s.Hand(Side.Left, left.At(t), Quaternion.Identity, new Vector3(-1f, -1f, 0f));
        }

        Add(PoseId.Throw, 1.2f, false, (s, t) =>
        {
            // The hips add 0.3 of the yaw to the torso's full share: at the wind-up the chest
            // turns about 38 + 11.4 = 49°, while the feet stay planted.
            s.Hips(new Vector3(0f, -0.05f, 0f), 0f, yaw.At(t) * 0.3f);
            s.Stand(0.15f, 0.25f, -0.2f);
            Arms(s, t);
        });

        // The hips are back in the full crouch at 1 s, where this clip ends; only the standing
        // throw reaches the shared arm keys at 1.2 s.
        var rise = new Track((0f, 0f), (r * 0.6f, 0.2f), (r + 0.1f, 0.22f), (1f, 0f));
        Add(PoseId.ThrowCrouch, 1f, false, (s, t) =>
        {
            CrouchLegs(s, rise.At(t));
            Arms(s, t);
        });
    }

    private void AddHits()
    {
        // At k = 0 hips, feet and torso match the idle stance without its breathing, so both hits
        // start and end there, with the peak at 0.08 s.
        var jolt = new Track((0f, 0f), (0.08f, 1f), (0.5f, 0f));
        Add(PoseId.Hit1, 0.5f, false, (s, t) =>
        {
            float k = jolt.At(t);
            s.Hips(new Vector3(0f, -0.015f - 0.05f * k, -0.06f * k), -6f * k);
            s.Stand(0.13f, 0.07f, -0.05f);
            Torso(s, 3f - 20f * k, 15f);
            s.Turn(HumanoidJoint.Head, -18f * k, -6f);
            LowReady(s, 0.08f * k);
        });

        Add(PoseId.Hit2, 0.5f, false, (s, t) =>
        {
            float k = jolt.At(t);
            s.Hips(new Vector3(0.04f * k, -0.015f - 0.09f * k, 0f), 0f, -10f * k, 6f * k);
            s.Stand(0.13f, 0.07f, -0.05f);
            Torso(s, 3f + 12f * k, 15f - 40f * k, 14f * k);
            s.Turn(HumanoidJoint.Head, 8f * k, -6f, 12f * k);
            LowReady(s, -0.04f * k);
        });
    }
}
