using System.Numerics;
using ZephMissions.Game.Core;
using ZephMissions.Game.Player;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Vehicles.Ground;

public abstract partial class ArmedVehicle
{
    /// <summary>
    /// One aim step of <paramref name="part"/> toward the player: it turns by about <see cref="AimTurnRate"/> ×
    /// frame time degrees and snaps onto the aim once the rest is within a step. The aim's vertical part is held
    /// within ±<paramref name="verticalLimit"/>, so a player far above or below is shot at almost level.
    /// True when the part is on target.
    /// </summary>
    protected bool TurnToward(SceneObject part, float verticalLimit)
    {
        if (Player is null) return false;
        var direction = Player.Transform.Position - part.Transform.Position;
        if (direction.LengthSquared() < 1e-12f) return false;
        direction = Vector3.Normalize(direction);
        direction.Y = Math.Clamp(direction.Y, -verticalLimit, verticalLimit);
        Shoot_Direction = direction;
        AimDirection = EulerMath.LookRotation(Shoot_Direction, Vector3.UnitY);
        var current = part.Transform.Rotation;
        ShootAngle = EulerMath.Angle(current, AimDirection);
        TimetoAim = ShootAngle / AimTurnRate;
        donePercentage = TimetoAim > 0f ? MathF.Min(1f, Clock.DeltaTime / TimetoAim) : 1f;
        part.Transform.Rotation = Quaternion.Slerp(current, AimDirection, donePercentage);
        return donePercentage == 1f;
    }

    /// <summary>A shot falls due: it is fired only while the level runs and the player lives.</summary>
    protected static bool MayFire() =>
        GameManager.myScript is { CurrentGameState: GameManager.GameStates.At_InGame } &&
        TPS_Controls.myScript is not { PlayerState: TPS_Controls.PlayerStates.Dead };

    /// <summary>
    /// A clone of <paramref name="template"/> attached to the muzzle point at its origin, turned by
    /// <paramref name="localRotation"/> against the muzzle, or keeping the template's own rotation when none.
    /// </summary>
    protected SceneObject? AtMuzzle(Template? template, Quaternion? localRotation)
    {
        if (template is null || Bullet_Pos is null) return null;
        var muzzle = Bullet_Pos.Transform;
        var clone = World.Instantiate(template);
        clone.Transform.Position = muzzle.Position;
        clone.Transform.SetParent(muzzle, worldPositionStays: true);
        clone.Transform.LocalPosition = Vector3.Zero;
        if (localRotation is { } turn) clone.Transform.LocalRotation = turn;
        return clone;
    }
}
