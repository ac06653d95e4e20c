using System.Collections;
using ZephMissions.Game.Player;
using ZephMissions.Game.Ui.Hud;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Explosives;

/// <summary>The player's grenade thrower: one grenade in the air at a time, ready again once it has gone off.</summary>
public sealed class GrenadeManager : PlayerThrower
{
    public static GrenadeManager? myScript { get; private set; }

    /// <summary>A grenade may be thrown; cleared at activation, set by the grenade's explosion.</summary>
    public bool Is_GrenadeReady = true;

    /// <summary>The grenade template (a trail and a <see cref="GrenadeExposion"/>).</summary>
    public Template? GrenadeObj;

    /// <summary>Where the copy is made.</summary>
    public SceneObject? GrenadePos;

    /// <summary>The hand the copy is held in until it leaves.</summary>
    public SceneObject? GrenadeParent;

    /// <summary>The grenade in flight.</summary>
    public SceneObject? CloneGrenadeObj;

    protected override bool Ready { get => Is_GrenadeReady; set => Is_GrenadeReady = value; }

    protected override Template? Projectile => GrenadeObj;

    protected override SceneObject? CreationPoint => GrenadePos;

    protected override SceneObject? Hand => GrenadeParent;

    protected override SceneObject? InFlight { get => CloneGrenadeObj; set => CloneGrenadeObj = value; }

    protected override void Enlist(bool on)
    {
        var partners = CombatPartners.Of(World);
        if (on)
        {
            myScript = this;
            partners.GrenadeThrower = this;
            return;
        }

        if (myScript == this) myScript = null;
        if (partners.GrenadeThrower == this) partners.GrenadeThrower = null;
    }

    protected override void Hook(bool on)
    {
        var hooks = PlayerHooks.Of(World);
        if (on) hooks.GrenadeThrowRequested += GrenadeActivate;
        else hooks.GrenadeThrowRequested -= GrenadeActivate;
    }

    /// <summary>Starts a throw: the grenade appears in the hand and leaves it 0.6 s later.</summary>
    public void GrenadeActivate() => Activate(CheckGrenadeDestination);

    public void CheckGrenadeDestination() => Release(SimulateProjectile);

    public IEnumerator SimulateProjectile() => Fly(g => g.GetComponent<GrenadeExposion>()?.Explosion_Call());
}
