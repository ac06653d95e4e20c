using System.Collections;
using System.Numerics;
using ZephMissions.Game.Core;
using ZephMissions.Game.Player;
using ZephMissions.Game.Player.Weapons;
using ZephMissions.Platform.Physics;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Tweens;
using static ZephMissions.Game.Enemies.EnemyStatus;
using static ZephMissions.Game.Player.TPS_Controls;

namespace ZephMissions.Game.Enemies;

public sealed partial class EnemyShooting
{
    /// <summary>How far a soldier's shot reaches, metres.</summary>
    public const float ShotRange = 100f;

    /// <summary>Health a hit takes on top of <see cref="HurtValue"/> inside <see cref="DamageHighRange"/>.</summary>
    public const int CloseRangeExtra = 25;

    /// <summary>
    /// Metres above his collider's point a soldier aims at a player crouched in cover (his crouched chest, below the
    /// top of the cover he kneels behind); at a player up on his feet it aims 1 m above it.
    /// </summary>
    public const float InCoverAimHeight = 0.6f;

    /// <summary>Rounds in every magazine after a reload.</summary>
    public const int MagazineSize = 10;

    /// <summary>Seconds the tracer takes from the muzzle to where the shot landed.</summary>
    public const float TracerFlight = 0.1f;

    /// <summary>Seconds a shot's flash and tracer stay.</summary>
    public const float ShotEffectLife = 1f;

    /// <summary>The soldier's own tracer, used while the player holds no gun with one.</summary>
    public Template? Tracer;

    /// <summary>Game time of the latest shot (the fire poses kick from it).</summary>
    public double LastShotTime { get; private set; } = double.NegativeInfinity;

    /// <summary>One shot at the player (a repeating timed call); it fires only in the firing states.</summary>
    public void ShootPlayer()
    {
        if (PlayerManager.myScript is not { } health || health.PlayerHealth <= 0) return;
        if (!EnemyStateSets.IsFiring(State) || !player.IsAlive()) return;

        LastShotTime = Clock.Time;
        var from = Transform.Position;
        var controls = TPS_Controls.myScript;
        float height = controls is { IsInCover: true } ? InCoverAimHeight : 1f;
        var aim = Vector3.Normalize(player!.Transform.Position + Vector3.UnitY * height - from);
        // The scatter slides the ray sideways without turning it.
        var origin = from + Vector3.UnitX * Random.Range(-Player_Offset, Player_Offset);
        bool hit = PhysicsWorld.Of(World).Raycast(origin, aim, out var info, ShotRange);
        if (hit && info.SceneObject.CompareTag("Player") && controls is not { PlayerState: PlayerStates.Crouch })
        {
            if (health.PlayerHealth > 0)
                health.PlayerDamage(Dist_bw_Player < DamageHighRange ? HurtValue + CloseRangeExtra : HurtValue, from);
            // The player's own death already ends the level; a second call would open the lost panel again.
            if (health.PlayerHealth <= 0 && GameManager.myScript is { IsLevelOver: false } game) game.LevelFail_Call();
        }

        ShowShot(hit ? info.Point : origin + aim * ShotRange);

        No_of_Bullets--;
        if (EnemyStatus_Script is not { No_of_Bullets: <= 0 } status) return;
        if (status.CurrentEnemyState == EnemyState.G_StndFire) status.No_of_Bullets = MagazineSize;
        else StartRoutine(EnemyReloadGun());
    }

    private int No_of_Bullets
    {
        get => EnemyStatus_Script?.No_of_Bullets ?? 0;
        set
        {
            if (EnemyStatus_Script is { } status) status.No_of_Bullets = value;
        }
    }

    /// <summary>Flash at the muzzle and a tracer from it to <paramref name="landing"/>.</summary>
    private void ShowShot(Vector3 landing)
    {
        if (Bullet_Pos is not { } muzzle) return;
        var at = muzzle.Transform;
        if (Fire_Particle is not null)
        {
            _obj = Instantiate(Fire_Particle, at.Position, at.Rotation, at);
            _obj.Transform.LocalPosition = Vector3.Zero;
            Destroy(_obj, ShotEffectLife);
        }

        if ((WeaponManger.myScript?.BulletLine ?? Tracer) is { } line)
        {
            var tracer = Instantiate(line, at.Position, at.Rotation, at);
            tracer.Transform.LocalPosition = Vector3.Zero;
            World.Tweens().Move(tracer.Transform, landing, TracerFlight).SetEase(Ease.Linear);
            Destroy(tracer, ShotEffectLife);
        }

        Invoke(Disable_ShootEffect, ShotEffectLife);
    }

    /// <summary>Hides the latest muzzle flash.</summary>
    public void Disable_ShootEffect()
    {
        if (_obj.IsAlive()) _obj!.SetActive(false);
    }

    /// <summary>The reload: the firing state turns into its reload for <see cref="ReloadTime"/> s, then back.</summary>
    public IEnumerator EnemyReloadGun()
    {
        State = State switch
        {
            EnemyState.StandandFire => EnemyState.StandReload,
            EnemyState.StandFireforFR => EnemyState.StandReloadforFR,
            EnemyState.CrouchFire => EnemyState.CrouchReload,
            var s => s,
        };
        CancelShootInvoke();
        No_of_Bullets = MagazineSize;

        yield return Wait.Seconds(ReloadTime);

        // A soldier hurt meanwhile (or recovered early) keeps whatever it is doing now.
        State = State switch
        {
            EnemyState.StandReload => EnemyState.StandandFire,
            EnemyState.CrouchReload => EnemyState.CrouchFire,
            EnemyState.StandReloadforFR => EnemyState.FiretoRun,
            var s => s,
        };
    }
}
