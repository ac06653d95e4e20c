using ZephMissions.Game.Core;
using ZephMissions.Game.Services;
using ZephMissions.Platform.Scene;
using PlayerStates = ZephMissions.Game.Player.TPS_Controls.PlayerStates;

namespace ZephMissions.Game.Player.Weapons;

/// <summary>
/// One gun the player can hold: it paces the trigger pulls, counts the magazine, hands an empty magazine to the
/// controller's reload, and resolves each shot with one ray from the centre of the view.
/// </summary>
public sealed partial class WeaponManger : Component
{
    /// <summary>Seconds a shot from cover waits while the player rises out of it.</summary>
    public const float CoverRiseDelay = 0.25f;

    /// <summary>Seconds from a refilled magazine until the gun may fire.</summary>
    public const float RefillReadyDelay = 1f;

    /// <summary>The gun whose object became active last (the one in the player's hands).</summary>
    public static WeaponManger? myScript { get; private set; }

    public bool Is_ReadyToFire = true;

    public int MagazineSize;

    /// <summary>Seconds from a shot until the gun is ready again.</summary>
    public float BulletDelay;

    /// <summary>The animation controller's weapon number for this gun.</summary>
    public float WeaponType;

    public Template? MuzzleSplash;

    public SceneObject? MuzzleSplashPos;

    public SceneObject? MuzzleSplashClone;

    public SceneObject? ImpactClone;

    public SceneObject? BulletLineClone;

    public Template? Imapact_SoftBody;

    public Template? Imapact_Iron;

    /// <summary>Made for no surface: kept so every gun carries the full set.</summary>
    public Template? Imapact_Wood;

    public Template? Imapact_Concrete;

    /// <summary>Blood effects: entry 0 for head hits, entry 5 for body and limb hits.</summary>
    public Template?[] Impacts_Blood = [];

    public Template? BulletLine;

    /// <summary>Shots since the last refill.</summary>
    public int FiredBullets;

    public bool Is_Sniper;

    /// <summary>
    /// A gun fixed on a mount (the rotary gun): the commando's reloads are for his own gun, so an empty magazine
    /// here hands nothing to them; the gun just stays dry.
    /// </summary>
    public bool Is_Mounted;

    /// <summary>The clip each trigger pull plays.</summary>
    public string ShotSound = SoundPaths.Bullet;

    private bool registered;

    /// <summary>Rounds left in the magazine, as the HUD shows them.</summary>
    public int RoundsLeft => MagazineSize - FiredBullets;

    private static TPS_Controls? Player => TPS_Controls.myScript;

    private static PlayerStates PlayerState => Player?.PlayerState ?? PlayerStates.Idle;

    protected override void OnEnable()
    {
        if (registered) return;
        registered = true;
        myScript = this;
    }

    protected override void OnDestroy()
    {
        if (myScript == this) myScript = null;
    }

    /// <summary>One trigger pull: the shot sound at once, the shot itself now or after rising from cover.</summary>
    public void Firing()
    {
        Is_ReadyToFire = false;
        BKMusic.instance?.PlaySound(ShotSound);
        if (FiredBullets < MagazineSize)
        {
            if (PlayerState == PlayerStates.CrouchFiring) Invoke(Call_Fire, CoverRiseDelay);
            else Call_Fire();
            return;
        }

        // Pulled on an empty magazine: reload unless the player is already busy shooting or reloading.
        if (Is_Mounted) return;
        switch (PlayerState)
        {
            case PlayerStates.Firing or PlayerStates.CrouchFiring or PlayerStates.CrouchReloading or PlayerStates.Reloading:
                return;
            case PlayerStates.Crouch:
                Player?.ReloadCall_In(2);
                return;
            default:
                Player?.ReloadCall_In(1);
                return;
        }
    }

    public void FiringTrue() => Is_ReadyToFire = true;

    /// <summary>The end of a reload: a full magazine, ready to fire a second later.</summary>
    public void MagazineFill()
    {
        FiredBullets = 0;
        Invoke(FiringTrue, RefillReadyDelay);
    }

    /// <summary>The magazine ran dry with this shot: the reload that suits the player's pose.</summary>
    private void HandOffReload()
    {
        if (Is_Mounted) return;
        switch (PlayerState)
        {
            case PlayerStates.CrouchFiring or PlayerStates.Crouch:
                Player?.ReloadCall_In(2);
                break;
            case PlayerStates.CrouchReloading or PlayerStates.Reloading:
                break;
            default:
                Player?.ReloadCall_In(1);
                break;
        }
    }

    private static void CountShot()
    {
        if (GameManager.myScript is { } game) game.ShootedBulletCount++;
    }
}
