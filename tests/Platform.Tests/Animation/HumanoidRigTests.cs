/*
 * Checks the joint tree HumanoidRig builds and how it carries other objects. RigProbe supplies the
 * rig with its root and world, poses it through Show and reads joint positions through At.
 */
using System.Numerics;
using ZephMissions.Platform.Animation;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Platform.Tests.Animation;

public class HumanoidRigTests
{
    [Fact]
    public void BuilderMakesTheNamedJointTreeStandingOnTheOrigin()
    {
        var probe = new RigProbe();
        var p = probe.P;

        // Find walks child names from the root, so these paths fix both the joints' names and
        // their parents; renaming or reparenting a joint breaks them.
        Assert.Same(probe.Rig[HumanoidJoint.Hips], probe.Root.Transform.Find("Hips"));
        Assert.Same(probe.Rig[HumanoidJoint.HandR],
            probe.Root.Transform.Find("Hips/Spine/Chest/UpperArmR/ForearmR/HandR"));
        Assert.Same(probe.Rig[HumanoidJoint.FootL], probe.Root.Transform.Find("Hips/ThighL/ShinL/FootL"));
        Assert.Equal(p.AnkleHeight, probe.At(HumanoidJoint.FootL).Y, 4);
        Assert.True(probe.At(HumanoidJoint.UpperArmL).X < 0f, "the left shoulder is on the character's left (−X)");
        Assert.True(probe.At(HumanoidJoint.Head).Y > 1.5f);
    }

    [Fact]
    public void ObjectsAttachedToAJointFollowThePosedLimb()
    {
        var probe = new RigProbe();
        var forearm = probe.Rig[HumanoidJoint.ForearmR];
        var sleeve = probe.World.CreateObject("ForearmCollider", forearm);
        // The offset is local to the forearm, so the sleeve's world position changes through its
        // parent alone.
        sleeve.Transform.LocalPosition = new Vector3(0f, -0.13f, 0f);

        probe.Show(PoseId.Idle, 0f);
        var low = sleeve.Transform.Position;
        probe.Show(PoseId.FireStand, 0f);
        var raised = sleeve.Transform.Position;

        Assert.True(Vector3.Distance(low, raised) > 0.1f, $"forearm moved only from {low} to {raised}");
        Assert.True(raised.Y > low.Y, "the forearm rises to shoulder the rifle");
    }

    [Fact]
    public void TheRigMovesWithItsObject()
    {
        var probe = new RigProbe();
        probe.Show(PoseId.Idle, 0f);
        var before = probe.At(HumanoidJoint.HandL);
        probe.Root.Transform.Position = new Vector3(3f, 0f, -2f);
        probe.Root.Transform.EulerAngles = new Vector3(0f, 90f, 0f);

        var after = probe.At(HumanoidJoint.HandL);

        // Rotating the old hand position and adding the new root position is right only because
        // the root starts unrotated at the origin. No pose is shown again after the move, so the
        // hand must follow through the hierarchy.
        var expected = new Vector3(3f, 0f, -2f) + Vector3.Transform(before, EulerMath.FromEuler(0f, 90f, 0f));
        Assert.True(Vector3.Distance(expected, after) < 1e-4f);
    }
}
