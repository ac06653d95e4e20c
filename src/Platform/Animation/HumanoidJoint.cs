namespace ZephMissions.Platform.Animation;

/// <summary>The joints of a humanoid rig. Left is the character's own left (world −X when it faces +Z).</summary>
public enum HumanoidJoint
{
    Hips,
    Spine,
    Chest,
    Neck,
    Head,
    UpperArmL,
    ForearmL,
    HandL,
    UpperArmR,
    ForearmR,
    HandR,
    ThighL,
    ShinL,
    FootL,
    ThighR,
    ShinR,
    FootR,
}

/// <summary>Which side a limb is on.</summary>
public enum Side
{
    Left,
    Right,
}

internal static class HumanoidJoints
{
    public const int Count = (int)HumanoidJoint.FootR + 1;

    public static HumanoidJoint UpperArm(Side s) => s == Side.Left ? HumanoidJoint.UpperArmL : HumanoidJoint.UpperArmR;

    public static HumanoidJoint Forearm(Side s) => s == Side.Left ? HumanoidJoint.ForearmL : HumanoidJoint.ForearmR;

    public static HumanoidJoint Hand(Side s) => s == Side.Left ? HumanoidJoint.HandL : HumanoidJoint.HandR;

    public static HumanoidJoint Thigh(Side s) => s == Side.Left ? HumanoidJoint.ThighL : HumanoidJoint.ThighR;

    public static HumanoidJoint Shin(Side s) => s == Side.Left ? HumanoidJoint.ShinL : HumanoidJoint.ShinR;

    public static HumanoidJoint Foot(Side s) => s == Side.Left ? HumanoidJoint.FootL : HumanoidJoint.FootR;

    /// <summary>−1 for the left side, +1 for the right (world X when facing +Z).</summary>
    public static float Sign(Side s) => s == Side.Left ? -1f : 1f;
}
