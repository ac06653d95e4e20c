using System.Numerics;
using ZephMissions.Game.Player;
using ZephMissions.Game.Ui.Hud;

namespace ZephMissions.Game.App.Autoplay;

public sealed partial class AutoplayBot
{
    /// <summary>Within this distance a steady head is aimed at rather than the chest.</summary>
    private const float HeadshotRange = 25f;

    /// <summary>Seconds the crosshair may leave the target before the fire button is let go.</summary>
    private const float OffTargetGrace = 0.15f;

    private readonly List<Sighting> sightings = [];
    private bool inBurst;
    private float burstEnd;
    private float lastOnTarget;
    private float duckUntil;

    /// <summary>The enemy last lost from sight while it was the target, and until when it may not take over again.</summary>
    private EnemyTrack? lostTarget;

    private float lostTargetUntil;

    /// <summary>Seconds an enemy lost from sight as the target stays behind a target in sight.</summary>
    private const float LostTargetWait = 3f;

    private EnemyTrack? ChooseTarget(float now)
    {
        var enemies = senses.Enemies;
        sightings.Clear();
        int current = -1, lost = -1;
        for (int i = 0; i < enemies.Count; i++)
        {
            sightings.Add(new Sighting(enemies[i].Distance, enemies[i].Visible));
            if (enemies[i] == target) current = i;
            if (enemies[i] == lostTarget && now < lostTargetUntil) lost = i;
        }

        int chosen = TargetChoice.Choose(sightings, current, lost);
        var next = chosen < 0 ? null : enemies[chosen];
        if (target is { Visible: false } gone && next != target)
        {
            lostTarget = gone;
            lostTargetUntil = now + LostTargetWait;
        }

        return next;
    }

    /// <summary>The part of an enemy to aim at: a steady head when near enough, else the chest.</summary>
    private static Vector3 AimPoint(EnemyTrack enemy)
    {
        bool head = enemy.HeadVisible && (!enemy.ChestVisible || enemy.IsSteady && enemy.Distance < HeadshotRange);
        return head ? enemy.HeadPoint : enemy.ChestPoint;
    }

    private void AimAt(EnemyTrack enemy) => AimAt(AimPoint(enemy), enemy.Velocity);

    /// <summary>Turns the view toward a point moving at <paramref name="velocity"/>.</summary>
    private void AimAt(Vector3 point, Vector3 velocity)
    {
        var rig = senses.Rig!;
        var aim = senses.AimFor(point);
        var ahead = senses.AimFor(point + velocity * world.Clock.DeltaTime);
        float yawError = Platform.Scene.EulerMath.DeltaAngle(rig.lookAngle, aim.Yaw);
        float tiltError = aim.Tilt - rig.tiltAngle;
        float yawDrift = Platform.Scene.EulerMath.DeltaAngle(aim.Yaw, ahead.Yaw);
        float tiltDrift = ahead.Tilt - aim.Tilt;
        float turn = rig.turnSpeed;
        float x = AimControl.Axis(yawError, rig.smoothX * turn, yawDrift, turn);
        // A positive vertical input lowers the tilt.
        float y = -AimControl.Axis(tiltError, -rig.smoothY * turn, tiltDrift, turn);
        pad.Look(new Vector2(x, y) / LookScale());
    }

    /// <summary>Turns the view along a ground heading, levelling it.</summary>
    private void LookAlong(Vector3 heading) =>
        AimAt(senses.PlayerPosition + heading * 20f + new Vector3(0f, 1.6f, 0f), Vector3.Zero);

    /// <summary>Look input per unit of stick: the look pad's stick scale and sensitivity.</summary>
    private float LookScale()
    {
        var touchPad = TouchControls.Pad(senses.Player?.SwipeJoyStick);
        float scale = touchPad is null ? 2f : touchPad.StickScale * touchPad.Sensitivity;
        return scale > 1e-3f ? scale : 2f;
    }

    /// <summary>
    /// The fire button: held while the crosshair is on an enemy, let go when it slips off or the burst is over,
    /// and not pressed again before the duck after a burst has passed. Standing, a burst has no end.
    /// </summary>
    private void Trigger(float now, bool allowed, bool fromCover)
    {
        bool onTarget = senses.UnderCrosshair is not null;
        if (onTarget) lastOnTarget = now;
        if (pad.FireHeld)
        {
            bool over = fromCover && now > burstEnd;
            if (allowed && !over && now - lastOnTarget <= OffTargetGrace) return;
            pad.HoldFire(false);
            if (inBurst && fromCover) duckUntil = now + random.Range(0.4f, 0.8f);
            inBurst = false;
            return;
        }

        if (!allowed || !onTarget || now < duckUntil || IsReloading) return;
        pad.HoldFire(true);
        inBurst = true;
        burstEnd = now + random.Range(1.2f, 2f);
    }

    /// <summary>The fire button is on screen (the first level's tutorial keeps it back until cover is taken).</summary>
    private static bool CanFire => PlayAreaManager.myScript?.Btn_ScreenFire is not { } button || button.ActiveInHierarchy;

    private bool IsReloading => senses.Player?.PlayerState is TPS_Controls.PlayerStates.CrouchReloading
        or TPS_Controls.PlayerStates.Reloading;

    /// <summary>Rounds left in the gun in hand, and its magazine.</summary>
    private (int Left, int Size) Rounds()
    {
        var gun = PlayAreaManager.CurrentGun;
        return gun is null ? (0, 0) : (gun.RoundsLeft, gun.MagazineSize);
    }
}
