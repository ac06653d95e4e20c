using System.Numerics;
using ZephMissions.Platform.Physics;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Player;

/// <summary>
/// Keeps the shoulder camera out of walls and the ground: when something solid stands between the commando's
/// shoulder line and the camera's resting place, the camera moves in along the line of sight (at once), and it
/// eases back out once the way is clear. Only its depth changes, so it keeps to the side of him and the view
/// centre, where shots go, never passes through his body.
/// </summary>
public sealed class CameraPullIn : Component
{
    /// <summary>How far the camera keeps from what it would sink into.</summary>
    public const float Clearance = 0.2f;

    /// <summary>Nearest the camera comes to its pivot.</summary>
    public const float MinimumDepth = 0.4f;

    /// <summary>The camera's place under its pivot when nothing is in the way.</summary>
    public Vector3 RestOffset { get; set; }

    /// <summary>Share of the remaining way back out covered per second.</summary>
    public float EaseOut { get; set; } = 6f;

    private static readonly int Solids = Layers.GetMask("Barrier", "Ground");

    protected override void Awake() => RestOffset = Transform.LocalPosition;

    protected override void LateUpdate()
    {
        if (Transform.Parent is not { } pivot) return;
        float rest = -RestOffset.Z;
        var shoulder = pivot.TransformPoint(RestOffset with { Z = 0f });
        var back = -pivot.Forward;
        float depth = rest;
        if (PhysicsWorld.Of(World).SphereCast(shoulder, Clearance, back, out var hit, rest, Solids,
                QueryTriggerInteraction.Ignore))
        {
            depth = MathF.Max(MinimumDepth, hit.Distance);
        }

        float current = -Transform.LocalPosition.Z;
        float next = depth < current
            ? depth
            : current + (depth - current) * Math.Clamp(EaseOut * Clock.DeltaTime, 0f, 1f);
        Transform.LocalPosition = RestOffset with { Z = -next };
    }
}
