using System.Numerics;
using ZephMissions.Platform.Animation;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Platform.Tests.Animation;

/// <summary>A rig at the world origin facing +Z, posed straight from the library, to read joint positions.</summary>
internal sealed class RigProbe
{
    private readonly Pose pose = new();

    public RigProbe()
    {
        World = new World();
        Root = World.CreateObject("Commando");
        Rig = HumanoidRig.Build(Root);
    }

    public World World { get; }

    public SceneObject Root { get; }

    public HumanoidRig Rig { get; }

    public HumanoidProportions P => Rig.Proportions;

    public PoseLibrary Library => PoseLibrary.For(P);

    public void Show(PoseId id, float time)
    {
        Library[id].Sample(time, pose);
        Rig.Apply(pose);
    }

    public Vector3 At(HumanoidJoint joint) => Rig[joint].Position;

    /// <summary>
    /// How far the knee stands in front of the straight hip-to-ankle line (in the leg's up-forward plane); positive
    /// when the knee bends forward.
    /// </summary>
    public float KneeForward(Side side)
    {
        var hip = At(side == Side.Left ? HumanoidJoint.ThighL : HumanoidJoint.ThighR);
        var knee = At(side == Side.Left ? HumanoidJoint.ShinL : HumanoidJoint.ShinR);
        var ankle = At(side == Side.Left ? HumanoidJoint.FootL : HumanoidJoint.FootR);
        var a = ankle - hip;
        var k = knee - hip;
        float len = MathF.Sqrt(a.Y * a.Y + a.Z * a.Z);
        return (a.Z * k.Y - a.Y * k.Z) / len;
    }
}
