using System.Numerics;

namespace ZephMissions.Platform.Animation;

/// <summary>
/// Body measures of a humanoid rig in metres. The rig stands on its origin, facing +Z: hips above the origin,
/// spine, chest, neck and head stacked upward, arms hanging from the shoulders, legs down to the ankles.
/// </summary>
public sealed record HumanoidProportions
{
    /// <summary>A commando about 1.8 m tall.</summary>
    public static HumanoidProportions Default { get; } = new();

    public float HipHeight { get; init; } = 0.95f;

    /// <summary>Half the distance between the two hip joints.</summary>
    public float HipHalfWidth { get; init; } = 0.1f;

    public float ThighLength { get; init; } = 0.45f;

    public float ShinLength { get; init; } = 0.43f;

    /// <summary>Height of the ankle joint above the sole.</summary>
    public float AnkleHeight { get; init; } = 0.07f;

    public float SpineLength { get; init; } = 0.12f;

    public float ChestLength { get; init; } = 0.2f;

    /// <summary>From the chest joint up to the base of the neck.</summary>
    public float NeckOffset { get; init; } = 0.24f;

    public float NeckLength { get; init; } = 0.1f;

    /// <summary>Height of the shoulder joints above the chest joint.</summary>
    public float ShoulderHeight { get; init; } = 0.19f;

    /// <summary>Sideways distance of each shoulder joint from the body's middle.</summary>
    public float ShoulderHalfWidth { get; init; } = 0.19f;

    public float UpperArmLength { get; init; } = 0.3f;

    public float ForearmLength { get; init; } = 0.27f;

    /// <summary>Where each joint sits in its parent's space when the rig stands at rest.</summary>
    public Vector3 RestPosition(HumanoidJoint joint) => joint switch
    {
        HumanoidJoint.Hips => new Vector3(0f, HipHeight, 0f),
        HumanoidJoint.Spine => new Vector3(0f, SpineLength, 0f),
        HumanoidJoint.Chest => new Vector3(0f, ChestLength, 0f),
        HumanoidJoint.Neck => new Vector3(0f, NeckOffset, 0f),
        HumanoidJoint.Head => new Vector3(0f, NeckLength, 0f),
        HumanoidJoint.UpperArmL => new Vector3(-ShoulderHalfWidth, ShoulderHeight, 0f),
        HumanoidJoint.UpperArmR => new Vector3(ShoulderHalfWidth, ShoulderHeight, 0f),
        HumanoidJoint.ForearmL or HumanoidJoint.ForearmR => new Vector3(0f, -UpperArmLength, 0f),
        HumanoidJoint.HandL or HumanoidJoint.HandR => new Vector3(0f, -ForearmLength, 0f),
        HumanoidJoint.ThighL => new Vector3(-HipHalfWidth, 0f, 0f),
        HumanoidJoint.ThighR => new Vector3(HipHalfWidth, 0f, 0f),
        HumanoidJoint.ShinL or HumanoidJoint.ShinR => new Vector3(0f, -ThighLength, 0f),
        HumanoidJoint.FootL or HumanoidJoint.FootR => new Vector3(0f, -ShinLength, 0f),
        _ => throw new ArgumentOutOfRangeException(nameof(joint)),
    };

    /// <summary>The joint each joint hangs from (the hips hang from the rig's own object).</summary>
    public static HumanoidJoint? ParentOf(HumanoidJoint joint) => joint switch
    {
        HumanoidJoint.Hips => null,
        HumanoidJoint.Spine or HumanoidJoint.ThighL or HumanoidJoint.ThighR => HumanoidJoint.Hips,
        HumanoidJoint.Chest => HumanoidJoint.Spine,
        HumanoidJoint.Neck or HumanoidJoint.UpperArmL or HumanoidJoint.UpperArmR => HumanoidJoint.Chest,
        HumanoidJoint.Head => HumanoidJoint.Neck,
        HumanoidJoint.ForearmL => HumanoidJoint.UpperArmL,
        HumanoidJoint.ForearmR => HumanoidJoint.UpperArmR,
        HumanoidJoint.HandL => HumanoidJoint.ForearmL,
        HumanoidJoint.HandR => HumanoidJoint.ForearmR,
        HumanoidJoint.ShinL => HumanoidJoint.ThighL,
        HumanoidJoint.ShinR => HumanoidJoint.ThighR,
        HumanoidJoint.FootL => HumanoidJoint.ShinL,
        HumanoidJoint.FootR => HumanoidJoint.ShinR,
        _ => throw new ArgumentOutOfRangeException(nameof(joint)),
    };
}
