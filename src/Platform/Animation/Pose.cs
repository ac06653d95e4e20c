using System.Numerics;

namespace ZephMissions.Platform.Animation;

/// <summary>
/// One body posture: each joint's local rotation relative to rest, and how far the hips are moved from their rest
/// place (in the rig's own space; e.g. down when crouching, back and down when falling).
/// </summary>
public sealed class Pose
{
    public Pose() => Array.Fill(Rotations, Quaternion.Identity);

    /// <summary>Indexed by <see cref="HumanoidJoint"/>.</summary>
    public Quaternion[] Rotations { get; } = new Quaternion[HumanoidJoints.Count];

    public Vector3 HipOffset { get; set; }

    public Quaternion this[HumanoidJoint joint]
    {
        get => Rotations[(int)joint];
        set => Rotations[(int)joint] = value;
    }

    public void SetRest()
    {
        Array.Fill(Rotations, Quaternion.Identity);
        HipOffset = Vector3.Zero;
    }

    public void CopyFrom(Pose other)
    {
        Array.Copy(other.Rotations, Rotations, Rotations.Length);
        HipOffset = other.HipOffset;
    }

    /// <summary>Writes the blend from <paramref name="a"/> (t = 0) to <paramref name="b"/> (t = 1) here.</summary>
    public void Blend(Pose a, Pose b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        for (int i = 0; i < Rotations.Length; i++)
        {
            Rotations[i] = Quaternion.Normalize(Quaternion.Slerp(a.Rotations[i], b.Rotations[i], t));
        }

        HipOffset = Vector3.Lerp(a.HipOffset, b.HipOffset, t);
    }

    /// <summary>Largest angle in degrees by which any joint differs from <paramref name="other"/>.</summary>
    public float MaxAngleTo(Pose other)
    {
        float max = 0f;
        for (int i = 0; i < Rotations.Length; i++)
        {
            max = MathF.Max(max, Scene.EulerMath.Angle(Rotations[i], other.Rotations[i]));
        }

        return max;
    }
}
