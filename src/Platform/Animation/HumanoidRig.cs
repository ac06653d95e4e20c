using ZephMissions.Platform.Scene;

namespace ZephMissions.Platform.Animation;

/// <summary>
/// The joint objects of a humanoid model. Each joint is a child scene object named after its
/// <see cref="HumanoidJoint"/> ("Hips", "UpperArmL", …); meshes and colliders attached under a joint follow it as
/// poses turn the joints. At rest every joint has no rotation: the body stands straight, arms hanging, facing +Z.
/// </summary>
public sealed class HumanoidRig : Component
{
    private readonly Transform[] joints = new Transform[HumanoidJoints.Count];

    public HumanoidProportions Proportions { get; private set; } = HumanoidProportions.Default;

    public Transform this[HumanoidJoint joint] => joints[(int)joint];

    public Transform Joint(HumanoidJoint joint) => joints[(int)joint];

    /// <summary>
    /// Creates the joint hierarchy under <paramref name="owner"/> with the given measures and adds the rig to it.
    /// </summary>
    public static HumanoidRig Build(SceneObject owner, HumanoidProportions? proportions = null)
    {
        var rig = new HumanoidRig { Proportions = proportions ?? HumanoidProportions.Default };
        for (int i = 0; i < HumanoidJoints.Count; i++)
        {
            var joint = (HumanoidJoint)i;
            var parent = HumanoidProportions.ParentOf(joint) is { } p ? rig.joints[(int)p] : owner.Transform;
            var obj = owner.World.CreateObject(joint.ToString(), parent);
            obj.Transform.LocalPosition = rig.Proportions.RestPosition(joint);
            rig.joints[i] = obj.Transform;
        }

        owner.AddComponent(rig);
        return rig;
    }

    /// <summary>Turns every joint to <paramref name="pose"/> (turns from rest, plus the hip offset).</summary>
    public void Apply(Pose pose)
    {
        for (int i = 0; i < HumanoidJoints.Count; i++)
        {
            var q = pose.Rotations[i];
            if (joints[i].LocalRotation != q) joints[i].LocalRotation = q;
        }

        var hips = Proportions.RestPosition(HumanoidJoint.Hips) + pose.HipOffset;
        if (joints[0].LocalPosition != hips) joints[0].LocalPosition = hips;
    }
}
