using System.Numerics;
using ZephMissions.Game.Core;
using ZephMissions.Game.Ui.Hud;
using ZephMissions.Platform.Physics;
using ZephMissions.Platform.Rendering;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Tweens;

namespace ZephMissions.Game.Player.Weapons;

public sealed partial class WeaponManger
{
    /// <summary>How far a shot reaches from the camera.</summary>
    public const float ShotRange = 1000f;

    /// <summary>Seconds the tracer takes from the gun to the hit point.</summary>
    public const float TracerTime = 0.1f;

    /// <summary>
    /// Shots pass through the player's own body (the camera sits behind him: his collider is tagged "Player") and
    /// through trigger volumes such as cover points, which are invisible.
    /// </summary>
    private static readonly int ShotMask = ~Layers.GetMask("Player", "Ignore Raycast");

    private const string PlayerTag = "Player";

    private static readonly List<RaycastHit> RayHits = [];

    /// <summary>One shot: count it, flash, cast the ray from the view centre and let the hit do its damage.</summary>
    public void Call_Fire()
    {
        FiredBullets++;
        CountShot();
        if (MuzzleSplash is not null && MuzzleSplashPos is not null)
        {
            var muzzle = MuzzleSplashPos.Transform;
            MuzzleSplashClone = Instantiate(MuzzleSplash, muzzle.Position, muzzle.Rotation, muzzle);
        }

        if (Is_Sniper) PlayAreaManager.myScript?.ShowReloadRing();

        bool empty = FiredBullets >= MagazineSize;
        if (CastShot(out var hit))
        {
            Level_Info.myScript?.MakingAlertEnemy();
            ResolveHit(hit);
            DrawTracer(hit.Point);
        }

        if (empty)
        {
            // The reload's refill makes the gun ready again, hit or miss.
            HandOffReload();
            return;
        }

        Invoke(FiringTrue, BulletDelay);
    }

    private bool CastShot(out RaycastHit hit)
    {
        hit = default;
        if (Camera.GetMain(World) is not { } camera) return false;
        var view = camera.Transform;
        PhysicsWorld.Of(World).RaycastAll(view.Position, view.Forward, RayHits, ShotRange, ShotMask,
            QueryTriggerInteraction.Ignore);
        foreach (var h in RayHits)
        {
            if (h.SceneObject.Tag == PlayerTag) continue;
            hit = h;
            return true;
        }

        return false;
    }

    private void DrawTracer(Vector3 hitPoint)
    {
        if (BulletLine is null) return;
        var rotation = MuzzleSplashPos?.Transform.Rotation ?? Transform.Rotation;
        BulletLineClone = Instantiate(BulletLine, Transform.Position, rotation);
        World.Tweens().Move(BulletLineClone.Transform, hitPoint, TracerTime).SetEase(Ease.Linear)
            .SetTarget(BulletLineClone.Transform);
    }
}
