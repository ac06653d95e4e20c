/*
 * Fills the library's slots for deaths. Limb joints are turned directly instead of being solved
 * for planted feet and held hands, so arms and legs go along with the tipping hips. Each frame
 * sets hips, torso and limbs from tracks, puts a special turn after the general one it replaces,
 * and ends by lifting the body clear of the ground. The distance fallen lives only in the pose's
 * hip offset. Each clip is marked as final, and as one-shots clamp their time, its last frame is
 * what shows from then on.
 */
using System.Numerics;

namespace ZephMissions.Platform.Animation;

public sealed partial class PoseLibrary
{
    /// <summary>Hip height above the ground of a body lying flat.</summary>
    private const float LyingHipHeight = 0.14f;

    /// <summary>
    /// A hip offset, not a height: negative, and added to the rest height it leaves 0.14. Hips that
    /// rest at 0.94, for example, get -0.8.
    /// </summary>
    private float Lying => -(Proportions.HipHeight - LyingHipHeight);

    private void AddFalls()
    {
        AddFallBackward();
        AddFallForward();
        AddHeadshot();
        AddCrouchDeath();
        AddBlastDeath();
    }

    /// <summary>Both legs' hip and knee angles (knee + bends the shin back), arms mirrored, hands limp.</summary>
    private static void Limbs(PoseSketch s, float thigh, float knee, float armForward, float armOut, float elbow,
        float legOut = 0f)
    {
        // A negative X turn swings a limb forward. The right side gets slightly different factors
        // so that the body does not fall in perfect symmetry: thigh 40 and knee 80 become 34 and
        // 88 there.
        s.Turn(HumanoidJoint.ThighL, -thigh, 0f, -legOut);
        s.Turn(HumanoidJoint.ThighR, -thigh * 0.85f, 0f, legOut);
        s.Turn(HumanoidJoint.ShinL, knee);
        s.Turn(HumanoidJoint.ShinR, knee * 1.1f);
        s.Turn(HumanoidJoint.UpperArmL, -armForward, 0f, -armOut);
        s.Turn(HumanoidJoint.UpperArmR, -armForward * 0.8f, 0f, armOut * 1.1f);
        s.Turn(HumanoidJoint.ForearmL, -elbow);
        s.Turn(HumanoidJoint.ForearmR, -elbow * 0.8f);
        // Limp hands: whatever they hold lies along the forearm instead of sticking out of the body's front.
        s.Turn(HumanoidJoint.HandL, 90f);
        s.Turn(HumanoidJoint.HandR, 90f);
    }

    private void AddFallBackward()
    {
        var hip = new Track3((0f, Vector3.Zero), (0.25f, new Vector3(0f, -0.12f, -0.12f)),
            (0.9f, new Vector3(0f, Lying, -0.8f)), (1.3f, new Vector3(0f, Lying, -0.85f)));
        // Negative tilts backward. The body is flat at 0.9 s, rebounds by 4° and settles at -88°,
        // which reads as an impact.
        var tilt = new Track((0f, 0f), (0.25f, -12f), (0.9f, -90f), (1.05f, -86f), (1.3f, -88f));
        var thigh = new Track((0f, 0f), (0.25f, 20f), (0.7f, 35f), (1.1f, 6f));
        var knee = new Track((0f, 0f), (0.25f, 35f), (0.7f, 55f), (1.1f, 12f));
        var arms = new Track((0f, 10f), (0.5f, 60f), (1.1f, 75f));
        Add(PoseId.DeathBackward, 1.3f, false, (s, t) =>
        {
            s.Hips(hip.At(t), tilt.At(t));
            Torso(s, tilt.At(t) * -0.05f, 5f);
            Limbs(s, thigh.At(t), knee.At(t), 25f, arms.At(t), 30f);
            s.Turn(HumanoidJoint.Head, 0f, 25f * Ease.Smooth(t - 0.5f), 0f);
            // Has to be last: it follows the joint chain as posed so far and raises the hips by
            // the largest shortfall. A hand at height 0.01 with a clearance of 0.04 lifts the
            // whole body by 0.03.
            s.KeepAboveGround();
        }, holds: true);
    }

    private void AddFallForward()
    {
        // The knees give way first: at 0.35 s the hips are 0.38 down and the knees bent 100°, but
        // the tilt is only 12°. The pitch onto the face follows.
        var hip = new Track3((0f, Vector3.Zero), (0.35f, new Vector3(0f, -0.38f, 0.12f)),
            (1f, new Vector3(0f, Lying, 0.75f)));
        var tilt = new Track((0f, 0f), (0.35f, 12f), (1f, 90f), (1.2f, 87f));
        var thigh = new Track((0f, 0f), (0.35f, 55f), (1f, 4f));
        var knee = new Track((0f, 0f), (0.35f, 100f), (1f, 15f));
        var armOut = new Track((0f, 10f), (0.35f, 20f), (1f, 70f));
        var elbow = new Track((0f, 20f), (0.5f, 40f), (1f, 15f));
        var armForward = new Track((0f, 10f), (0.5f, 30f), (1f, -15f));
        Add(PoseId.DeathForward, 1.2f, false, (s, t) =>
        {
            s.Hips(hip.At(t), tilt.At(t));
            Torso(s, 4f, 0f);
            Limbs(s, thigh.At(t), knee.At(t), armForward.At(t), armOut.At(t), elbow.At(t));
            // Replaces the torso's head turn; the roll to one side runs from 0.7 s to 1.1 s,
            // around the time the body meets the ground.
            s.Turn(HumanoidJoint.Head, -10f, 0f, 60f * Ease.Smooth((t - 0.7f) / 0.4f));
            s.KeepAboveGround();
        }, holds: true);
    }

    private void AddHeadshot()
    {
        // Peaks at 0.1 s but stays at 0.7, so the last frame still has the neck 21° and the head
        // 17.5° back.
        var snap = new Track((0f, 0f), (0.1f, 1f), (0.3f, 0.7f));
        var hip = new Track3((0f, Vector3.Zero), (0.15f, new Vector3(0f, -0.05f, -0.04f)),
            (0.75f, new Vector3(0.15f, Lying, -0.45f)));
        var tilt = new Track((0f, 0f), (0.15f, -6f), (0.75f, -82f), (1f, -86f));
        var roll = new Track((0f, 0f), (0.75f, 28f));
        var thigh = new Track((0f, 0f), (0.35f, 40f), (0.75f, 30f), (1f, 18f));
        var knee = new Track((0f, 0f), (0.35f, 80f), (0.75f, 60f), (1f, 40f));
        var arms = new Track((0f, 20f), (0.12f, 40f), (0.75f, 55f));
        Add(PoseId.DeathHeadshot, 1f, false, (s, t) =>
        {
            float k = snap.At(t);
            s.Hips(hip.At(t), tilt.At(t), 0f, roll.At(t));
            Torso(s, -10f * k, 8f);
            // Neck and head are set after the torso, which bends them against its lean to keep the
            // head level and would undo the snap.
            s.Turn(HumanoidJoint.Neck, -30f * k, 0f);
            s.Turn(HumanoidJoint.Head, -25f * k, 20f * Ease.Smooth(t - 0.4f));
            Limbs(s, thigh.At(t), knee.At(t), 30f * k, arms.At(t), 40f);
            s.KeepAboveGround();
        }, holds: true);
    }

    private void AddCrouchDeath()
    {
        // Starts at the hip offset of the crouching legs, so the fall continues from cover.
        // Positive roll topples the body to its left, hence the move toward −X.
        var hip = new Track3((0f, new Vector3(0f, -0.42f, -0.08f)), (0.7f, new Vector3(-0.3f, Lying + 0.02f, -0.1f)));
        var roll = new Track((0f, 0f), (0.2f, 8f), (0.7f, 92f), (1f, 88f));
        var tilt = new Track((0f, 0f), (0.7f, 12f));
        var thigh = new Track((0f, 80f), (0.7f, 70f), (1f, 60f));
        var knee = new Track((0f, 110f), (0.7f, 95f), (1f, 85f));
        var armReach = new Track((0f, 40f), (0.7f, 75f), (1f, 80f));
        Add(PoseId.DeathCrouch, 1f, false, (s, t) =>
        {
            s.Hips(hip.At(t), tilt.At(t), 0f, roll.At(t));
            Torso(s, 20f, 10f, 4f * Ease.Smooth(t / 0.7f));
            Limbs(s, thigh.At(t), knee.At(t), armReach.At(t), 5f, 40f);
            // The arm the body falls onto ends stretched out ahead along the ground.
            s.Turn(HumanoidJoint.UpperArmL, -armReach.At(t) - 10f, 0f, 10f);
            s.Turn(HumanoidJoint.ForearmL, -10f);
            s.Turn(HumanoidJoint.Head, 25f, 0f, 20f * Ease.Smooth(t / 0.8f));
            s.KeepAboveGround();
        }, holds: true);
    }

    private void AddBlastDeath()
    {
        // The hips peak 0.7 above rest at 0.35 s and are down at 0.8 s; the last 0.15 backward is
        // a slide along the ground.
        var hip = new Track3((0f, Vector3.Zero), (0.35f, new Vector3(0f, 0.7f, -1.3f)),
            (0.8f, new Vector3(0f, Lying, -2.6f)), (1.4f, new Vector3(0f, Lying, -2.75f)));
        // Goes past flat to -100° on landing, so the shoulders come down lower than the hips
        // before the body levels out.
        var tilt = new Track((0f, 0f), (0.35f, -45f), (0.8f, -100f), (1.1f, -86f), (1.4f, -88f));
        // One factor opens all limbs together: the arms are 95° out at 0.3 s and still 57° out at
        // the end.
        var spread = new Track((0f, 0f), (0.3f, 1f), (0.8f, 0.8f), (1.4f, 0.6f));
        Add(PoseId.DeathExplosion, 1.4f, false, (s, t) =>
        {
            float k = spread.At(t);
            s.Hips(hip.At(t), tilt.At(t));
            Torso(s, -12f * k, 0f);
            Limbs(s, 30f * k, 45f * k, 45f * k, 95f * k, 35f * k, 20f * k);
            s.Turn(HumanoidJoint.Neck, -20f * k, 0f);
            s.KeepAboveGround();
        }, holds: true);
    }
}
