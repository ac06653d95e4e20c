using System.Numerics;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.App.Autoplay;

/// <summary>
/// Turns an aim error into look input for the camera rig. The rig smooths its input and turns by the smoothed
/// value × its turn speed every frame, so the input pushes toward the error and brakes against the turn already
/// under way; a moving target adds the turn that keeps up with it.
/// </summary>
public static class AimControl
{
    /// <summary>Rig input per degree of error.</summary>
    public const float Gain = 0.3f;

    /// <summary>Rig input taken off per degree per frame of turn already under way.</summary>
    public const float Damping = 1.2f;

    /// <summary>
    /// The rig input along one axis. <paramref name="error"/> is how far the view must still turn (degrees),
    /// <paramref name="rate"/> how far it turned last frame and <paramref name="targetRate"/> how far the target
    /// moves across the view per frame, both in the error's sense.
    /// </summary>
    public static float Axis(float error, float rate, float targetRate, float turnSpeed) =>
        Gain * error - Damping * (rate - targetRate) + targetRate / turnSpeed;

    /// <summary>Yaw of a direction in degrees (0 along +Z, 90 along +X).</summary>
    public static float YawOf(Vector3 direction) => MathF.Atan2(direction.X, direction.Z) * (180f / MathF.PI);

    /// <summary>The rig's pitch that looks along a direction: positive looks down.</summary>
    public static float TiltOf(Vector3 direction)
    {
        float flat = MathF.Sqrt(direction.X * direction.X + direction.Z * direction.Z);
        return MathF.Atan2(-direction.Y, flat) * (180f / MathF.PI);
    }

    /// <summary>How far the view's yaw must turn to look along <paramref name="direction"/> (−180 … 180).</summary>
    public static float YawError(float lookAngle, Vector3 direction) => EulerMath.DeltaAngle(lookAngle, YawOf(direction));
}
