using System.Numerics;
using ZephMissions.Game.Core;
using ZephMissions.Platform.Physics;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Enemies;

public sealed partial class EnemyShooting
{
    /// <summary>
    /// The patrol's look-out: a player in front, within sight and inside the field of view, with nothing of the
    /// guns, soldiers or barriers between eye and eye, alerts the wave.
    /// </summary>
    public void Investigate()
    {
        if (!player.IsAlive()) return;
        var from = Transform.Position;
        var to = player!.Transform.Position;
        var toPlayer = to - from;
        if (toPlayer.LengthSquared() < 1e-12f) return;
        TargetDir = Vector3.Normalize(toPlayer);
        var forward = Transform.Forward;
        if (Vector3.Dot(TargetDir, forward) <= 0f) return;

        Enemy_Player_Dist = toPlayer.Length();
        if (Enemy_Player_Dist > Sight_Distance) return;
        Enemy_FOV_Angle = EulerMath.Angle(TargetDir, forward);
        if (Enemy_FOV_Angle >= Enemy_DetectAngle) return;

        var eye = Vector3.UnitY * Height_Damp;
        if (PhysicsWorld.Of(World).Linecast(from + eye, to + eye, out var hit, Layer_mask) &&
            hit.SceneObject.CompareTag("Player"))
        {
            Level_Info.myScript?.MakingAlertEnemy();
        }
    }
}
