using System.Numerics;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Platform.Animation;

/// <summary>
/// Draws poses in body terms: turn joints by Euler degrees, move the hips, put a foot or a hand at a point of the
/// rig's own space (feet keep flat, knees bend forward, elbows out and down), hold a rifle along a direction.
/// Torso turns must be set before hands are placed: hand targets are met in the chest's current frame.
/// </summary>
internal sealed class PoseSketch
{
    private static readonly Vector3 KneeForward = Vector3.UnitZ;

    private readonly Pose pose;

    /// <summary>Starts drawing on <paramref name="into"/> from the rest pose.</summary>
    public PoseSketch(HumanoidProportions proportions, Pose into)
    {
        P = proportions;
        pose = into;
        pose.SetRest();
    }

    public HumanoidProportions P { get; }

    /// <summary>Rig-space height of the ankles when the feet stand on the ground.</summary>
    public float Ground => P.AnkleHeight;

    public void Turn(HumanoidJoint joint, float x, float y = 0f, float z = 0f) =>
        pose[joint] = EulerMath.FromEuler(x, y, z);

    public void Hips(Vector3 offset, float x = 0f, float y = 0f, float z = 0f)
    {
        pose.HipOffset = offset;
        Turn(HumanoidJoint.Hips, x, y, z);
    }

    public Vector3 HipOffset => pose.HipOffset;

    /// <summary>Puts an ankle at a rig-space point, the sole turned <paramref name="pitch"/>° (toe down +).</summary>
    public void Foot(Side side, Vector3 ankle, float pitch = 0f)
    {
        var hipsRot = pose[HumanoidJoint.Hips];
        var inverse = Quaternion.Inverse(hipsRot);
        var hips = P.RestPosition(HumanoidJoint.Hips) + pose.HipOffset;
        var target = Vector3.Transform(ankle - hips, inverse);
        var bend = Vector3.Transform(KneeForward + new Vector3(HumanoidJoints.Sign(side) * 0.15f, 0f, 0f), inverse);
        var thigh = HumanoidJoints.Thigh(side);
        var (upper, lower) = LimbSolver.Solve(P.RestPosition(thigh), target, bend, P.ThighLength, P.ShinLength);
        pose[thigh] = upper;
        pose[HumanoidJoints.Shin(side)] = lower;
        var sole = EulerMath.FromEuler(pitch, 0f, 0f);
        pose[HumanoidJoints.Foot(side)] = Quaternion.Inverse(hipsRot * upper * lower) * sole;
    }

    /// <summary>Both feet flat on the ground at ±<paramref name="halfWidth"/>, each the given step forward.</summary>
    public void Stand(float halfWidth, float leftForward, float rightForward)
    {
        Foot(Side.Left, new Vector3(-halfWidth, Ground, leftForward));
        Foot(Side.Right, new Vector3(halfWidth, Ground, rightForward));
    }

    /// <summary>
    /// Puts a hand's wrist at <paramref name="target"/>, given in the rig's space as if the chest stood where it stands
    /// at rest: the point travels with the chest when the hips move. The hand's frame is turned to
    /// <paramref name="facing"/> (rig space); the elbow is pushed toward <paramref name="bend"/> (rig space).
    /// </summary>
    public void Hand(Side side, Vector3 target, Quaternion facing, Vector3 bend)
    {
        var (chestPos, chestRot) = ChestFrame();
        var restChest = P.RestPosition(HumanoidJoint.Hips) + P.RestPosition(HumanoidJoint.Spine) +
                        P.RestPosition(HumanoidJoint.Chest);
        var inverse = Quaternion.Inverse(chestRot);
        var moved = target + (chestPos - restChest);
        var local = Vector3.Transform(moved - chestPos, inverse);
        var arm = HumanoidJoints.UpperArm(side);
        var (upper, lower) = LimbSolver.Solve(P.RestPosition(arm), local, Vector3.Transform(bend, inverse),
            P.UpperArmLength, P.ForearmLength);
        pose[arm] = upper;
        pose[HumanoidJoints.Forearm(side)] = lower;
        pose[HumanoidJoints.Hand(side)] = Quaternion.Inverse(chestRot * upper * lower) * facing;
    }

    /// <summary>
    /// Both hands on a rifle: the right wrist at the grip, the left one <paramref name="reach"/> metres along the
    /// barrel. A gun attached to the right hand with no turn of its own points along <paramref name="aim"/>.
    /// </summary>
    public void Rifle(Vector3 grip, Vector3 aim, float reach = 0.24f)
    {
        aim = Vector3.Normalize(aim);
        var facing = EulerMath.LookRotation(aim);
        Hand(Side.Right, grip, facing, new Vector3(1f, -1f, -0.3f));
        Hand(Side.Left, grip + aim * reach, facing, new Vector3(-0.5f, -1f, 0f));
    }

    /// <summary>An arm hanging from its shoulder, swung forward by <paramref name="swing"/> degrees.</summary>
    public void HangArm(Side side, float swing, float outward = 8f, float elbow = 15f)
    {
        float s = HumanoidJoints.Sign(side);
        Turn(HumanoidJoints.UpperArm(side), -swing, 0f, s * outward);
        Turn(HumanoidJoints.Forearm(side), -elbow);
    }

    /// <summary>Raises the hips just enough that no joint dips below the ground (falling bodies stop on it).</summary>
    public void KeepAboveGround()
    {
        Span<Vector3> at = stackalloc Vector3[HumanoidJoints.Count];
        Span<Quaternion> turn = stackalloc Quaternion[HumanoidJoints.Count];
        float lift = 0f;
        for (int i = 0; i < HumanoidJoints.Count; i++)
        {
            var joint = (HumanoidJoint)i;
            if (HumanoidProportions.ParentOf(joint) is { } parent)
            {
                at[i] = at[(int)parent] + Vector3.Transform(P.RestPosition(joint), turn[(int)parent]);
                turn[i] = turn[(int)parent] * pose[joint];
            }
            else
            {
                at[i] = P.RestPosition(joint) + pose.HipOffset;
                turn[i] = pose[joint];
            }

            lift = MathF.Max(lift, Clearance(joint) - at[i].Y);
        }

        if (lift > 0f) pose.HipOffset += new Vector3(0f, lift, 0f);
    }

    /// <summary>How high a joint stays above the ground: about the thickness of the body part around it.</summary>
    private static float Clearance(HumanoidJoint joint) => joint switch
    {
        HumanoidJoint.Head => 0.1f,
        HumanoidJoint.FootL or HumanoidJoint.FootR => 0.05f,
        HumanoidJoint.HandL or HumanoidJoint.HandR => 0.04f,
        _ => 0.06f,
    };

    /// <summary>Where the chest joint is and how it is turned, in the rig's space, for the turns set so far.</summary>
    public (Vector3 Position, Quaternion Rotation) ChestFrame()
    {
        var hipsRot = pose[HumanoidJoint.Hips];
        var hips = P.RestPosition(HumanoidJoint.Hips) + pose.HipOffset;
        var spineRot = hipsRot * pose[HumanoidJoint.Spine];
        var spine = hips + Vector3.Transform(P.RestPosition(HumanoidJoint.Spine), hipsRot);
        var chest = spine + Vector3.Transform(P.RestPosition(HumanoidJoint.Chest), spineRot);
        return (chest, spineRot * pose[HumanoidJoint.Chest]);
    }
}
