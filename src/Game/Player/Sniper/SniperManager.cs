using ZephMissions.Game.Core;
using ZephMissions.Game.Player.Weapons;
using ZephMissions.Game.Ui.Hud;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Player.Sniper;

/// <summary>
/// The sniper rifle of a level that hands the player one. It takes over the fire button: nothing fires until the
/// scope has been opened once, and from then on every press and every frame of held fire shoots the rifle
/// whenever it is ready, scoped or not. One per level scene.
/// </summary>
public sealed class SniperManager : Component, ISniperRifle
{
    public static SniperManager? myScript { get; private set; }

    /// <summary>The rifle: its <see cref="WeaponManger"/> has the sniper flag set.</summary>
    public SceneObject? SniperGun;

    /// <summary>Set by the first opening of the scope; it stays set for the level.</summary>
    public bool Is_SniperFire { get; set; }

    private WeaponManger? Rifle => SniperGun.IsAlive() ? SniperGun!.GetComponent<WeaponManger>() : null;

    protected override void Awake()
    {
        myScript = this;
        CombatPartners.Of(World).Sniper = this;
    }

    protected override void Start()
    {
        SniperRifleCarry.PutInHands(SniperGun);
        var hud = PlayAreaManager.myScript;
        SniperScopeOverlay.Fill(hud?.SniperScope, hud?.CrossHair);
    }

    protected override void OnDestroy()
    {
        if (myScript == this) myScript = null;
        var partners = CombatPartners.Of(World);
        if (partners.Sniper == this) partners.Sniper = null;
    }

    public void SniperActivate() => Is_SniperFire = true;

    /// <summary>Closing the scope leaves the rifle able to fire: once opened, it fires with or without it.</summary>
    public void SniperDeactivate() => Is_SniperFire = true;

    /// <summary>Fire pressed or held: one shot whenever the rifle is ready, at its own fire interval, while the level is on.</summary>
    public void SniperFire()
    {
        if (GameManager.LevelIsOver) return;
        if (Rifle is { Is_ReadyToFire: true } rifle) rifle.Firing();
    }

    public void SniperFireOut()
    {
    }
}
