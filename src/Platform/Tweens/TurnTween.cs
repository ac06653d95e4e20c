using System.Numerics;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Platform.Tweens;

/// <summary>
/// Turns a transform about its own axes by Euler degrees added to the rotation it has when the tween starts;
/// unlike a rotation to a target it can spin through whole turns (a prize wheel's five turns and a bit).
/// </summary>
public sealed class TurnTween : Tween
{
    private readonly Transform transform;
    private readonly Vector3 degrees;
    private Quaternion startRotation;

    internal TurnTween(Transform transform, Vector3 degrees, float duration)
    {
        this.transform = transform;
        this.degrees = degrees;
        Duration = Math.Max(duration, 0f);
        SetTargetCore(transform);
    }

    /// <summary>The turn in Euler degrees.</summary>
    public Vector3 Degrees => degrees;

    private protected override void CaptureStart() => startRotation = transform.LocalRotation;

    private protected override void Apply(float eased) =>
        transform.LocalRotation = startRotation * EulerMath.FromEuler(degrees * eased);
}
