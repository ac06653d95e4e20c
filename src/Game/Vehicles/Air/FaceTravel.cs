using System.Numerics;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Vehicles.Air;

/// <summary>
/// Turns a bomber's model to face the way the bomber travels, smoothly, and banks it into its turns: the bomber
/// itself flies level and snaps its rotation now and then, which the model should not show. Once the bomber is
/// down the model stays as it is on the tumbling wreck.
/// </summary>
public sealed class FaceTravel : Component
{
    /// <summary>How quickly the model comes round to its heading (per second).</summary>
    public float Turning = 2.5f;

    /// <summary>Degrees of bank per degree of turn per second.</summary>
    public float Bank = 0.6f;

    public IAirframe? Airframe;

    /// <summary>Moves longer than this in one frame are jumps back to the spawn point, not travel.</summary>
    private const float MaxStep = 10f;

    private Vector3 last;
    private Quaternion facing = Quaternion.Identity;
    private float yaw;
    private bool started;

    protected override void LateUpdate()
    {
        if (Airframe is { IsDown: true } || Transform.Parent is not { } carrier) return;
        float dt = Clock.DeltaTime;
        var now = carrier.Position;
        var moved = new Vector2(now.X - last.X, now.Z - last.Z);
        last = now;
        if (!started)
        {
            started = true;
            yaw = EulerMath.YawOf(carrier.Forward);
            facing = EulerMath.FromEuler(0f, yaw, 0f);
        }
        else if (dt > 0f && moved.LengthSquared() > 1e-6f && moved.LengthSquared() < MaxStep * MaxStep)
        {
            float heading = MathF.Atan2(moved.X, moved.Y) * 180f / MathF.PI;
            float turn = EulerMath.DeltaAngle(yaw, heading) * (1f - MathF.Exp(-Turning * dt));
            yaw += turn;
            float bank = Math.Clamp(-turn / dt * Bank, -30f, 30f);
            facing = Quaternion.Slerp(facing, EulerMath.FromEuler(0f, yaw, bank), 1f - MathF.Exp(-4f * dt));
        }

        Transform.Rotation = facing;
    }
}
